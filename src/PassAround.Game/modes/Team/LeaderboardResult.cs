using PassAround.Game.Roster;

namespace PassAround.Game.Modes.Team;

/// <summary>The leaderboard of a won game, taken before the scores are reset.</summary>
public sealed record LeaderboardResult(TeamData Winner, string WinnerText, IReadOnlyList<StandingRow> Rows);
