using System.Text.RegularExpressions;
using PassAround.Engine.Scene;

namespace PassAround.Game.Tests.Content;

/// <summary>
/// The words for sip, drink, beer, wine, shot and tipsy in each language the game speaks, as patterns for the starts
/// of words (so "drinking" and "Schlücke" are found, "upshot" is not; "\b" where a longer word means something
/// else, as Swedish "vinna"), and a finder for them in what a screen shows.
/// </summary>
internal static class DrinkingWords
{
    public static readonly IReadOnlyDictionary<string, string[]> Stems = new Dictionary<string, string[]>
    {
        ["en"] = ["sip", "drink", "drank", "drunk", "beer", "wine", "shot", "tipsy", "booze"],
        ["de"] = ["schluck", "schlück", "trink", "getrunken", "betrunken", "bier", @"wein\b", "shot", "beschwipst"],
        ["nl"] = ["slok", "drink", "drank", "dronken", "bier", "wijn", "shot", "borrel", "tipsy", "aangeschoten"],
        ["es"] = ["trago", "sorbo", "beb", "cerveza", @"vino\b", "chupito", "achispad", "borrach"],
        ["fr"] = ["gorgée", "boire", @"bois\b", "buv", "boisson", "bière", @"vins?\b", "shot", "pompette", @"ivre\b"],
        ["pt"] = ["gole", "beb", "cerveja", "vinho", "shot", "tocad", "bêbad"],
        ["it"] = ["sors", @"bere\b", "bev", "birra", @"vino\b", "shot", @"brill[oaie]\b", "ubriac"],
        ["ru"] = ["глот", "пить", "пей", "пьёт", "пьют", "выпи", "выпе", "напит", "пив", "вино", "шот", "навесел", "пьян"],
        ["da"] = ["slurk", "drik", "druk", @"øl\b", @"vin\b", "shot", "lalleglad", "beruset"],
        ["sv"] = ["klunk", "drick", "drack", "druck", @"öl\b", @"vin\b", "shot", "snusen", "berusad"],
        ["nb"] = ["slurk", "drikk", "drakk", "drukk", @"øl\b", @"vin\b", "shot", "brisen", "beruset"],
    };

    /// <summary>The language whose list a translation table reads: the American one shares English's.</summary>
    public static string[] For(string table) => Stems[table == "en-US" ? "en" : table];

    /// <summary>Every text a screen shows while it is up: its labels with a letter in them, each active up to the screen.</summary>
    public static List<string> Shown(Node screen) =>
        [.. screen.Descendants().Where(n => n.Label is { } l && l.Text.Any(char.IsLetter) && ActiveUpTo(n, screen)).Select(n => n.Label!.Text)];

    private static bool ActiveUpTo(Node node, Node screen)
    {
        for (var at = node; at != null && at != screen; at = at.Parent)
            if (!at.Active) return false;
        return true;
    }

    /// <summary>The listed words found in the texts, each with its text.</summary>
    public static List<string> Found(IEnumerable<string> texts, string[] stems) =>
        [.. from text in texts
            from stem in stems
            where Regex.IsMatch(text, $@"(?<!\p{{L}}){stem}", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)
            select $"{stem}: {text}"];
}
