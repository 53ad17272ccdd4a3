using PassAround.Game.Roster;

namespace PassAround.Game.Modes.Team;

/// <summary>What the interim score screen shows after a turn: the sips text and the standings.</summary>
public sealed record InterimScore(TeamData Team, int Points, string SipsText, IReadOnlyList<StandingRow> Rows);
