using System.Globalization;
using PassAround.Engine.Platform;
using PassAround.Game.Content;
using PassAround.Game.Language;

namespace PassAround.Game.Modes.Team;

/// <summary>
/// The team game's texts, built from translated terms in the current language; a theme played without drinks
/// (<see cref="Penalty.Point"/>) is told of points, never of sips.
/// </summary>
public sealed class TeamTexts(ILocalization localization, Penalty penalty = Penalty.Sip)
{
    /// <summary>"Team 1" and "Team 2" are the game's own names and are translated; names the players typed are not.</summary>
    public string TeamDisplayName(string name) => Roster.TeamDisplayNames.Of(name, T);

    /// <summary>"Ann from Red, are you ready?"</summary>
    public string ReadyText(string playerName, string teamName) =>
        playerName + " " + T(GameTerms.From) + " " + TeamDisplayName(teamName) + ", " + T(GameTerms.AreYouReady);

    /// <summary>The round as the players count it, from 1.</summary>
    public string RoundLabel(int roundNo) => T(GameTerms.Round) + " " + Number(roundNo + 1);

    /// <summary>
    /// How many sips the team may hand out for <paramref name="points"/>, after its name (in a theme without drinks,
    /// the points it won). A team that scored nothing is cheered up with the next complement instead of being named,
    /// and told it has no points this time.
    /// </summary>
    public string SipsText(string teamName, int points, ComplementCycle complements) => points switch
    {
        0 => T(complements.Next()) + " " + T(GameTerms.NoPointsThisTime),
        _ when penalty == Penalty.Point => TeamDisplayName(teamName) + ", " + AfterComma(localization.TranslateCount(GameTerms.PointsForTheTeam, points)),
        // Counted terms, so the sips take each language's plural form (Russian 1, 3 and 5 differ).
        1 => TeamDisplayName(teamName) + ", " + AfterComma(localization.TranslateCount(GameTerms.HandOutSips, 1)),
        _ => TeamDisplayName(teamName) + ", " + AfterComma(localization.TranslateCount(GameTerms.GiveAwaySips, points)),
    };

    // The sips and points terms read as sentences of their own; after the team's name and a comma they go on in lower case.
    private static string AfterComma(string text) =>
        text.Length > 0 && char.IsUpper(text[0]) ? char.ToLowerInvariant(text[0]) + text[1..] : text;

    public string WinnerText(string teamName) => TeamDisplayName(teamName) + " " + T(GameTerms.WinsTheGame);

    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private string T(string term) => localization.Translate(term);
}
