/*
 * Writes a small content pack to disk whose expected wording a test can compute for any language.
 * Create writes three themes, then the information and rules texts for each language and last the
 * glossary, and returns the pack's root folder. The public arrays hold the English source, and Say
 * is the same method the files are built with, so passing an array entry through Say gives the
 * text to expect. Theme takes a function from language code to JSON, which lets card decks and
 * team rounds share one way of writing.
 */
using System.Text.Json.Nodes;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>
/// A tiny pack written on the fly with every content language complete: one theme per mode, both text kinds and
/// a glossary. A translation is the English text behind its language code, so no text reads as English.
/// </summary>
internal static class TranslatedPack
{
    public static readonly (string Level, string Text)[] Cards = [("Easy", "[player], name three fruits."), ("Tovla", "Everyone claps twice.")];

    public static readonly (string Level, string Text)[] Spins = [("Easy", "[player], swap seats with [player]."), ("Fire", "[player], hum a song.")];

    public static readonly int[] Points = [1, 2, 3, 4, 5];

    public static readonly string[] Information = ["Pass the phone.", "Read each card aloud."];

    public static readonly string[] Rules = ["Make two teams.", "Most points wins."];

    public static string Create(TempFolder temp)
    {
        var root = Path.Combine(temp.Path, "translated");
        Theme(root, "normal/01-cards", "normal-cards", 0, code => Deck(code, "Cards", Cards));
        Theme(root, "wheel/01-spin", "wheel-spin", 0, code => Deck(code, "Spin", Spins));
        Theme(root, "team/01-rounds", "team-rounds", 10, Rounds);
        foreach (var code in ContentLanguages.All)
        {
            Write(root, $"texts/information.{code}.json", new JsonObject { ["rows"] = Texts(code, Information) });
            Write(root, $"texts/rules.{code}.json", new JsonObject { ["rows"] = Texts(code, Rules) });
        }
        Write(root, "glossary.json", Glossary());
        return root;
    }

    /// <summary>What <paramref name="english"/> reads as in <paramref name="code"/>.</summary>
    public static string Say(string code, string english) => code == ContentLanguages.Fallback ? english : $"({code}) {english}";

    private static void Theme(string root, string folder, string uniqueId, int winningPoints, Func<string, JsonObject> language)
    {
        // This write has to come first, because it creates the theme folder and File.Copy does
        // not.
        Write(root, $"themes/{folder}/theme.json", new JsonObject { ["unique_id"] = uniqueId, ["winning_points"] = winningPoints });
        // File.Copy refuses to overwrite, so a second Create on the same temp folder throws here.
        File.Copy(FixturePack.File("themes/normal/01-warmup/picture.png"), Path.Combine(root, "themes", folder, "picture.png"));
        foreach (var code in ContentLanguages.All)
            Write(root, $"themes/{folder}/{code}.json", language(code));
    }

    /// <summary>
    /// Say only puts a prefix in front, so the [player] marks stay intact in each language, and the
    /// level is written untranslated.
    /// </summary>
    private static JsonObject Deck(string code, string title, (string Level, string Text)[] cards) => new()
    {
        ["title"] = Say(code, title),
        ["description"] = Say(code, title + " for everyone."),
        ["questions"] = new JsonArray([.. cards.Select(c => new JsonObject { ["level"] = c.Level, ["text"] = Say(code, c.Text) })]),
    };

    /// <summary>
    /// Both rounds hold one task per entry of Points, 1 to 5, so a round is worth 15 points and the
    /// theme 30, above the 10 that Create sets as winning points.
    /// </summary>
    private static JsonObject Rounds(string code) => new()
    {
        ["title"] = Say(code, "Rounds"),
        ["description"] = Say(code, "Two rounds of five."),
        ["bunches"] = new JsonArray([.. new[] { "First round", "Second round" }.Select(round => new JsonObject
        {
            ["title"] = Say(code, round),
            ["tasks"] = new JsonArray([.. Points.Select(p => new JsonObject { ["task"] = Say(code, $"[player] hums song {p} of the {round.ToLowerInvariant()}"), ["point"] = p })]),
        })]),
    };

    private static JsonArray Texts(string code, string[] rows) => new([.. rows.Select(r => JsonValue.Create(Say(code, r)))]);

    private static JsonObject Glossary()
    {
        // The keys are the level names used by the cards and stay the same in each language; only
        // the values go through Say.
        var levels = new JsonObject();
        foreach (var code in ContentLanguages.All)
            levels[code] = new JsonObject { ["Easy"] = Say(code, "Easy"), ["Tovla"] = Say(code, "Tipsy"), ["Fire"] = Say(code, "Fire"), ["Extrime"] = Say(code, "Extreme") };
        return new JsonObject { ["levels"] = levels, ["same_in_every_language"] = new JsonArray("Quiz") };
    }

    private static void Write(string root, string file, JsonNode json)
    {
        // The file name may contain folders, so the parent is made on demand; creating one that
        // exists does nothing.
        var path = Path.Combine(root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json.ToJsonString());
    }
}
