/*
 * Checks a roster's counts and names rule by rule and returns a message for the first one broken,
 * with names escaped.
 */
using PassAround.Game.Roster;

namespace PassAround.Monkey;

/// <summary>The roster's rules: how many players and teams, how large a team, and no name twice.</summary>
public static class RosterLimits
{
    /// <summary>The first rule the roster breaks, or null.</summary>
    public static string? Broken(Mydata roster)
    {
        var players = roster._otherplayerName.Select(p => p.PlayerName).ToList();
        if (players.Count > RosterState.MaxPlayers) return $"{players.Count} players in the roster";
        if (Twice(players) is { } twice) return $"the roster holds '{Escaped(twice)}' twice";
        if (roster._TeamData.Count > RosterState.MaxTeams) return $"{roster._TeamData.Count} teams";
        // Adds up memberships, not distinct names: one name in two teams counts twice.
        var members = roster._TeamData.Sum(t => t._TeamPlayers.Count);
        if (members > RosterState.MaxPlayers) return $"{members} players over all teams";
        foreach (var team in roster._TeamData)
        {
            if (team._TeamPlayers.Count > RosterState.MaxTeamMembers) return $"team '{Escaped(team.TeamName)}' has {team._TeamPlayers.Count} members";
            // Looks within one team only, so a name shared by two teams passes here.
            if (Twice(team._TeamPlayers.Select(m => m.PlayerName)) is { } member) return $"team '{Escaped(team.TeamName)}' holds '{Escaped(member)}' twice";
        }
        if (Twice(roster._TeamData.Select(t => t.TeamName)) is { } teamName) return $"two teams are named '{Escaped(teamName)}'";
        return null;
    }

    /// <summary>
    /// Ordinal comparison keeps "Ann", "ann" and "Ann " apart; an empty name held twice comes back
    /// as "", which is still not null.
    /// </summary>
    private static string? Twice(IEnumerable<string> names) =>
        names.GroupBy(n => n, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1)?.Key;

    public static string Escaped(string text) =>
        string.Concat(text.Take(40).Select(c => char.IsControl(c) || char.IsSurrogate(c) || c > 0x7e ? $"\\u{(int)c:X4}" : c.ToString()));
}
