namespace PassAround.Game.Modes.Team;

/// <summary>A task row sliding to row slot <paramref name="Slot"/> (0 at the top).</summary>
public readonly record struct RowMove(int id, int Slot);
