using System.Text.RegularExpressions;
using PassAround.Engine.Scene;

namespace PassAround.Game.Tests.Support;

/// <summary>
/// The words of drinking in each content language (sip, drink, beer, wine, shot, tipsy and their forms; not "alcohol",
/// which the alcohol-free chip and switch say), as whole words, and what a screen shows: written to be read and reviewed, not generated.
/// </summary>
internal static class DrinkWords
{
    public static readonly Dictionary<string, Regex> ByLanguage = new()
    {
        ["en"] = Words(@"sips?", @"sipping", @"drink\w*", @"drunk", @"beers?", @"wines?", @"shots?", @"tipsy", @"booze"),
        ["de"] = Words(@"schl[uü]cke?n?", @"\w*trink\w*", @"getrunken", @"bier\w*", @"(rot|weiß|schaum|glüh)?wein(e|es|s)?", @"shots?", @"kurze[nr]?",
            @"beschwipst\w*"),
        ["nl"] = Words(@"slok\w*", @"\w*drink\w*", @"dronken", @"bier\w*", @"wijn\w*", @"shots?", @"tipsy", @"aangeschoten"),
        ["es"] = Words(@"tragos?", @"sorbos?", @"beb(er|e|ed|en|an|a|o|ida|idas|ido)", @"cervez\w*", @"vinos?", @"chupitos?", @"achispad[oa]s?"),
        ["fr"] = Words(@"gorgées?", @"boi(re|s|t|vent)", @"buv\w*", @"bières?", @"vins?", @"shots?", @"pompette"),
        ["pt"] = Words(@"goles?", @"beb(er|e|am|a|o|ida|idas|ido)", @"cervej\w*", @"vinhos?", @"shots?", @"tocad[oa]s?"),
        ["it"] = Words(@"sors[oi]", @"bev\w*", @"bere", @"birr[ae]", @"vin[oi]", @"shots?", @"brill[oi]"),
        ["ru"] = Words(@"глот\w*", @"пь[её]\w*", @"пей\w*", @"пить\w*", @"вып[иье]\w*", @"пив[оау]\w*", @"вин[оау]\w*", @"шот\w*", @"навеселе"),
        ["da"] = Words(@"slurk\w*", @"drik\w*", @"øl", @"vin(en)?", @"shots?", @"lalleglad"),
        ["sv"] = Words(@"klunk\w*", @"drick\w*", @"druck\w*", @"öl", @"vin(et|er)?", @"shots?", @"på snusen"),
        ["nb"] = Words(@"slurk\w*", @"drikk\w*", @"øl", @"vin(en)?", @"shots?", @"brisen"),
    };

    private static Regex Words(params string[] words) =>
        new(@"(?<![\p{L}])(" + string.Join("|", words) + @")(?![\p{L}])", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>
    /// Every text on screen now: the labels shown on the canvas (not faded out, not parked off it) and on the side
    /// panels.
    /// </summary>
    public static List<string> ShownTexts(GameHarness game)
    {
        var canvas = game.Root.Descendants().Where(n => Visible(n) && OnCanvas(n));
        var sides = new[] { game.Session.Sides.Players.Card, game.Session.Sides.Progress.Card }.OfType<Node>()
            .SelectMany(card => card.Descendants().Prepend(card)).Where(Visible);
        return [.. canvas.Concat(sides).Where(n => n.Label is { Text.Length: > 0 }).Select(n => n.Label!.Text.Trim()).Distinct()];
    }

    /// <summary>Fails naming the texts on screen that speak of drinking in <paramref name="language"/>.</summary>
    public static void AssertNoneShown(GameHarness game, string language, string where)
    {
        var found = ShownTexts(game).Where(t => ByLanguage[language].IsMatch(t)).ToList();
        Assert.True(found.Count == 0, $"{where} ({language}) speaks of drinking: " + string.Join(" | ", found));
    }

    private static bool Visible(Node node)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return false;
        for (var n = node; n != null; n = n.Parent)
            if (n.Opacity <= 0 || n.MotionFade <= 0) return false;
        return true;
    }

    private static bool OnCanvas(Node node)
    {
        var centre = Transform2D.WorldCentre(node);
        return Math.Abs(centre.X) < GameSession.CanvasWidth / 2f && Math.Abs(centre.Y) < GameSession.CanvasHeight / 2f;
    }
}
