using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game.Modes.Team;

/// <summary>
/// One row of the standings: place from 1, the team's shown name, its score when the row was made, and the row colour.
/// The score is a copy so that the leaderboard keeps the final scores after they are reset.
/// </summary>
public sealed record StandingRow(int Place, TeamData Team, string TeamName, int Score, Rgba Color);
