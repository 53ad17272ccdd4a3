namespace PassAround.Game.Modes.Team;

/// <summary>
/// The result of a tap on a task row: whether it ticked or unticked, which slots the rows now belong in (they slide
/// there once the player stops tapping), and whether every task is now ticked (and, on the task screen, the turn
/// therefore ends).
/// </summary>
public sealed record TaskTick(int id, bool Ticked, IReadOnlyList<RowMove> Moves, bool AllTicked, bool EndsTurn);
