using System.Text.RegularExpressions;
using PassAround.Engine.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>
/// The drinking words of <see cref="DrinkWords"/> looked for in what one screen shows, for the screens outside a game.
/// </summary>
internal static class DrinkingWords
{
    public static IEnumerable<string> Languages => DrinkWords.ByLanguage.Keys;

    /// <summary>The language whose list a translation table reads: the American one shares English's.</summary>
    public static Regex For(string table) => DrinkWords.ByLanguage[table == "en-US" ? "en" : table];

    /// <summary>Every text a screen shows while it is up: its labels with a letter in them, each active up to the screen.</summary>
    public static List<string> Shown(Node screen) =>
        [.. screen.Descendants().Where(n => n.Label is { } l && l.Text.Any(char.IsLetter) && ActiveUpTo(n, screen)).Select(n => n.Label!.Text)];

    private static bool ActiveUpTo(Node node, Node screen)
    {
        for (var at = node; at != null && at != screen; at = at.Parent)
            if (!at.Active) return false;
        return true;
    }

    /// <summary>Each drinking word found in the texts, with its text.</summary>
    public static List<string> Found(IEnumerable<string> texts, Regex words) =>
        [.. from text in texts
            from Match hit in words.Matches(text)
            select $"{hit.Value}: {text}"];
}
