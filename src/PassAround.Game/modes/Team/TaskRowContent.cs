namespace PassAround.Game.Modes.Team;

/// <summary>What a task row shows: the slot it stands for, its text with the player filled in, and its points.</summary>
public sealed record TaskRowContent(int id, string Text, int taskPoint);
