using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game.Modes.Team;

/// <summary>The standings order, the winner check and the standings rows.</summary>
public static class TeamScoring
{
    /// <summary>
    /// Highest score first. Among equal scores the team later in the roster comes first: the teams are sorted
    /// ascending with a stable sort and the list is then reversed.
    /// </summary>
    public static List<TeamData> sordata(IEnumerable<TeamData> teams)
    {
        var sorted = teams.OrderBy(t => t.Score).ToList();
        sorted.Reverse();
        return sorted;
    }

    /// <summary>
    /// True when a team has at least <paramref name="winningPoints"/>. Without a usable winning score no team wins,
    /// and the game goes on until the players leave it.
    /// </summary>
    public static bool checkforHigestScore(IEnumerable<TeamData> teams, int? winningPoints) =>
        winningPoints is { } target && teams.Any(t => t.Score >= target);

    /// <summary>
    /// One row per team in <paramref name="standings"/> order, each in its own team's colour (its place in
    /// <paramref name="teams"/>), so a colour keeps naming one team as the places change.
    /// </summary>
    public static List<StandingRow> Rows(IReadOnlyList<TeamData> standings, IReadOnlyList<TeamData> teams, IReadOnlyList<Rgba> teamColor, TeamTexts texts) =>
        standings.Select((team, p) =>
            new StandingRow(p + 1, team, texts.TeamDisplayName(team.TeamName), team.Score, StandingsColorCycle.ColorOf(teamColor, IndexOf(teams, team)))).ToList();

    private static int IndexOf(IReadOnlyList<TeamData> teams, TeamData team)
    {
        for (int i = 0; i < teams.Count; i++)
            if (ReferenceEquals(teams[i], team)) return i;
        return 0;
    }
}
