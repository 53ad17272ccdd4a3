using PassAround.Game.Language;

namespace PassAround.Game.Roster;

/// <summary>How a team's name is shown: "Team 1" and "Team 2" are the game's own names and are translated; names the players typed are not.</summary>
public static class TeamDisplayNames
{
    public static string Of(string name, Func<string, string> translate) =>
        name is GameTerms.Team1 or GameTerms.Team2 ? translate(name) : name;

    /// <summary>Whether two stored names read as one when shown: the edge spaces and the case do not tell them apart.</summary>
    public static bool LookAlike(string name, string other, Func<string, string> shown) =>
        string.Equals(shown(name).Trim(), shown(other).Trim(), StringComparison.OrdinalIgnoreCase);
}
