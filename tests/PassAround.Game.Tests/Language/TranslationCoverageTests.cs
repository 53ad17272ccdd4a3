/*
 * Checks the shipped translation files against the terms the game uses. The terms are gathered
 * from two sources, the labels in a freshly built scene tree and the lists in GameTerms, and kept
 * in two sets: plain terms and count terms, which need one form per plural category. The theories
 * run once per language code and collect their problems first, so one failure reports the whole
 * list for that language. A last test goes through the loaded tables themselves and looks for lost
 * placeholders.
 */
using System.Text.Json;
using PassAround.Engine.Localization;
using PassAround.Game.Language;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Language;

public class TranslationCoverageTests
{
    /// <summary>
    /// LevelGlossaryTests takes its rows from this list too, so a code added here needs a
    /// translation table and also glossary names under the part before the hyphen: "en-US" is
    /// looked up as "en".
    /// </summary>
    public static readonly string[] Tables = ["en", "de", "nl", "es", "fr", "en-US", "pt", "it", "ru", "da", "sv", "nb"];

    private static string Folder => Path.Combine(GameAssets.Folder, "Translations");

    /// <summary>Every term the game shows: the screens' fixed captions and the texts its code writes.</summary>
    public static SortedSet<string> GameTermsInUse()
    {
        var game = new GameHarness();
        var terms = new SortedSet<string>(StringComparer.Ordinal);
        // A label that carries a Count is left to CountTermsInUse, because its term is looked up
        // in the table's Counts and not in its Terms.
        foreach (var node in game.Root.Descendants())
            if (node.Label is { Term: { } term, Count: null }) terms.Add(term);
        foreach (var t in GameTerms.All()) terms.Add(t);
        return terms;
    }

    /// <summary>Every count term: the count captions of the screens and those the game's code words.</summary>
    public static SortedSet<string> CountTermsInUse()
    {
        var game = new GameHarness();
        var terms = new SortedSet<string>(GameTerms.Counts, StringComparer.Ordinal);
        foreach (var node in game.Root.Descendants())
            if (node.Label is { Term: { } term, Count: not null }) terms.Add(term);
        return terms;
    }

    public static TheoryData<string> Languages() => [.. Tables];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_term_has_a_translation(string code)
    {
        var localization = FileLocalization.Load(Folder);
        var table = Assert.Single(localization.Tables, t => t.Code == code);
        Assert.True(table.Enabled);

        // A blank text counts as missing, just like an absent key.
        var missing = GameTermsInUse().Where(t => !table.Terms.TryGetValue(t, out var text) || string.IsNullOrWhiteSpace(text)).ToList();

        // The failure message lists the gaps as a JSON object that maps each term to itself; the
        // relaxed encoder keeps accented and Cyrillic letters readable instead of escaping them.
        Assert.True(missing.Count == 0, $"{code} lacks {missing.Count} terms:\n" + JsonSerializer.Serialize(missing.ToDictionary(t => t, t => t),
            new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_count_term_has_each_form_its_language_tells_apart(string code)
    {
        var tables = FileLocalization.Load(Folder).Tables;
        var table = Assert.Single(tables, t => t.Code == code);
        // English is the yardstick for whether a count text shows its number, so its table must
        // have forms for each count term: the indexer below throws if one is absent.
        var english = Assert.Single(tables, t => t.Code == "en");
        var problems = new List<string>();
        foreach (var term in CountTermsInUse())
        {
            if (!table.Counts.TryGetValue(term, out var forms))
            {
                problems.Add($"no forms for \"{term}\"");
                continue;
            }
            // One English form with the placeholder is enough to make the term numbered, and then
            // each required form must contain it, English ones included. If English had it in
            // "other" but not in "one", the run for "en" would report "one".
            var numbered = english.Counts[term].Values.Any(t => t.Contains(CountText.Placeholder, StringComparison.Ordinal));
            foreach (var category in PluralRules.Categories(code))
            {
                var keyword = PluralRules.Keyword(category);
                if (!forms.TryGetValue(keyword, out var text) || string.IsNullOrWhiteSpace(text)) problems.Add($"\"{term}\" lacks \"{keyword}\"");
                else if (text.Contains(CountText.Placeholder, StringComparison.Ordinal) != numbered) problems.Add($"\"{term}\" {keyword}: \"{text}\" and English differ on {{n}}");
            }
            // "other" is accepted in any table, even where the language's own categories leave it
            // out; a further unknown keyword is reported, which also catches misspelt ones.
            foreach (var keyword in forms.Keys.Except(PluralRules.Categories(code).Select(PluralRules.Keyword).Append("other")))
                problems.Add($"\"{term}\" has a form \"{keyword}\" the language never uses");
        }
        Assert.True(problems.Count == 0, $"{code}:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void Placeholders_survive_translation()
    {
        // Walks the tables found in the folder, not the list of codes above, so a table missing
        // from that list is checked as well. It stops at the first text that lost its placeholder.
        foreach (var table in FileLocalization.Load(Folder).Tables)
            foreach (var (term, text) in table.Terms)
                if (term.Contains("{Value}", StringComparison.Ordinal))
                    Assert.True(text.Contains("{Value}", StringComparison.Ordinal), $"{table.Code}: \"{text}\" lost {{Value}}");
    }
}
