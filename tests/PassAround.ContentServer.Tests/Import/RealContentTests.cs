/*
 * Checks the content in the server's default content folder instead of a fixture, so an edit to a
 * theme or a text can fail these tests without any change in code. Some tests ask the reader and
 * TranslationCheck whether every language is there and complete; others search the texts for words
 * of drinking and compare the level names of alcohol-free themes. Each test reads the pack afresh.
 * Several failure messages carry the coverage table or the offending texts, so the file to correct
 * can be found from the test output.
 */
using System.Text.RegularExpressions;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Tests.Import;

/// <summary>The pack the game ships, in the repository's content/ folder.</summary>
public sealed class RealContentTests
{
    /// <summary>
    /// The search starts from the directory the test binaries run in, not from the current
    /// directory, so it does not matter where the test run was started.
    /// </summary>
    private static string Folder => ContentPaths.DefaultContentFolder(AppContext.BaseDirectory);

    [Fact]
    public void The_shipped_pack_imports_cleanly_and_every_theme_speaks_every_language()
    {
        // Read throws if the pack has a problem, so passing this line already shows there is none.
        // Warnings are dropped here.
        var (pack, _) = ContentPackReader.Read(Folder);

        Assert.NotEmpty(pack.Themes);
        Assert.All([1, 2, 3], mode => Assert.Contains(pack.Themes, t => t.ModeId == mode));
        // Both lists are sorted and compared whole, so a language that is missing, unknown or
        // present twice fails.
        Assert.All(pack.Themes, theme =>
            Assert.Equal(ContentLanguages.All.Order(StringComparer.Ordinal), theme.Languages.Select(l => l.Language).Order(StringComparer.Ordinal)));
        Assert.Equal(ContentLanguages.All.Order(StringComparer.Ordinal), pack.Information.Select(r => r.Language).Order(StringComparer.Ordinal));
        Assert.Equal(ContentLanguages.All.Order(StringComparer.Ordinal), pack.Rules.Select(r => r.Language).Order(StringComparer.Ordinal));
        Assert.NotNull(pack.Glossary);
    }

    [Fact]
    public void No_shipped_translation_falls_short_of_English()
    {
        var coverage = TranslationCheck.Run(ContentPackReader.Read(Folder).Pack);

        // Only incomplete cells count here. A language served in English for want of its own cards
        // still passes, and is caught by the test for completeness below.
        Assert.False(coverage.HasIncomplete, CoverageTable.Render(coverage));
    }

    [Fact]
    public void The_shipped_pack_passes_the_check_with_every_language_complete()
    {
        var coverage = TranslationCheck.Run(ContentPackReader.Read(Folder).Pack);

        Assert.True(coverage.IsComplete, CoverageTable.Render(coverage));
    }

    [Fact]
    public void Every_mode_has_a_theme_that_needs_no_drinks()
    {
        var (pack, _) = ContentPackReader.Read(Folder);

        // A drink as the price of a card, in the words of the content languages.
        var drinking = new Regex(
            @"\b(sips?|drink|shots?|schluck|trink|slok|tragos?|bebe|gorgées?|goles?|sorso|bevi|глот|выпе|tår|drik|klunk|drick|slurk)",
            RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        foreach (var mode in new[] { ContentModes.Normal, ContentModes.Wheel, ContentModes.Team })
        {
            // One matching question or task in one language is enough to rule a theme out. The
            // pattern is tied to the start of a word only, so "trink" also catches "trinkt".
            // Titles and descriptions are not searched here.
            var sober = pack.Themes.Where(t => t.ModeId == mode && t.Languages.All(l => !Texts(l).Any(drinking.IsMatch))).ToList();
            Assert.True(sober.Count > 0, $"mode {mode} has no theme without drinking");
            // Holds for each theme found, not just one per mode: 40 questions or 10 bunches in
            // English. The "is var en" part always succeeds and only gives the English entry a
            // name, so a team theme without questions passes on its bunches.
            Assert.All(sober, t => Assert.True(t.Languages.Single(l => l.Language == "en") is var en && (en.Questions.Count >= 40 || en.Bunches.Count >= 10), t.Folder));
        }
    }

    /// <summary>
    /// Words of drinking per language, as each begins (or the whole word where a stem would catch other words:
    /// Danish "tårer" are tears, Spanish "bebé" a baby, German "weinen" is to cry, Russian "вине" also "fault").
    /// </summary>
    private static readonly Dictionary<string, string> DrinkingWords = new()
    {
        ["en"] = @"sip|drink|drunk|beer|wine|shots?\b|tipsy|booze|alcohol|cocktail",
        ["de"] = @"schluck|trink|getränk|bier|wein\b|weine\b|weins\b|shots?\b|beschwipst|alkohol|betrunken|cocktail|prost\b",
        ["nl"] = @"slok|drink|drank|dronken|bier|wijn|shots?\b|tipsy|alcohol|borrel|proost",
        ["es"] = @"sorbo|trago|beber|bebida|bebed|bebe\b|cerveza|vino\b|vinos\b|chupito|achispad|alcohol|borrach|brindis",
        ["fr"] = @"gorgée|boire|bois\b|boit\b|buvez|buvons|bu\b|bière|vin\b|vins\b|shots?\b|pompette|alcool|ivre|trinqu",
        ["pt"] = @"goles?\b|beber|bebida|bebam|bebe\b|cerveja|vinho|shots?\b|tocad|álcool|bêbad|brinde",
        ["it"] = @"sors|bevi|beve|bere\b|bevut|birr|vino\b|vini\b|shots?\b|brill|alcol|ubriac|brindi",
        ["ru"] = @"глот|пить|пей|пьё|выпи|выпей|пив[оа]|вино\b|вина\b|шот|навеселе|алкогол|пьян",
        ["da"] = @"tår\b|tåren\b|drik|druk|øl\b|vin\b|shots?\b|lalleglad|alkohol|beruset",
        ["sv"] = @"klunk|drick|drack|druck|dryck|öl\b|vin\b|shots?\b|snusen|alkohol|berusad|drink",
        ["nb"] = @"slurk|drikk|drakk|drukk|drink|øl\b|vin\b|shots?\b|brisen|alkohol|beruset",
    };

    [Fact]
    public void Alcohol_free_themes_and_the_rows_shown_before_them_speak_of_no_drinking_in_any_language()
    {
        var (pack, _) = ContentPackReader.Read(Folder);
        var free = pack.Themes.Where(t => t.Penalty == ThemePenalty.Point).ToList();

        // Every mode must have an alcohol-free theme. Without this, an empty selection would leave
        // nothing to search and the test would pass for no reason.
        Assert.Equal([ContentModes.Normal, ContentModes.Wheel, ContentModes.Team], free.Select(t => t.ModeId).Distinct().Order());
        // A language added to ContentLanguages without a word list fails here instead of going
        // unsearched.
        Assert.Equal(ContentLanguages.All.Order(StringComparer.Ordinal), DrinkingWords.Keys.Order(StringComparer.Ordinal));
        var found = new List<string>();
        foreach (var (code, words) in DrinkingWords)
        {
            // The look-behind ties each word to the start of a word, and the brackets make it
            // apply to the whole list rather than the first entry. "trink" thus finds "trinken"
            // but not "ertrinken"; entries ending in \b must also end there.
            var drinking = new Regex($@"(?<!\w)({words})", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
            foreach (var theme in free)
            {
                var language = theme.Languages.Single(l => l.Language == code);
                // Team themes are checked with the rules, the other modes with the information
                // rows. Single throws if a language has no such text or has two.
                var rows = (theme.ModeId == ContentModes.Team ? pack.Rules : pack.Information).Single(r => r.Language == code).Rows;
                // The "texts row: " label is added before the search and so is searched too; it
                // must not contain a word that begins like one in the lists.
                var shown = Screens(language).Concat(rows.Where(row => ShownBefore(row, theme.ModeId)).Select(row => $"texts row: {row}"));
                found.AddRange(shown.Where(text => drinking.IsMatch(text)).Select(text => $"{theme.Folder}/{code}: {text}"));
            }
        }
        // Finds are collected over all languages and themes first, so one run lists every text to
        // change.
        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    [Fact]
    public void The_alcohol_free_themes_name_their_levels_alike_in_every_language()
    {
        var (pack, _) = ContentPackReader.Read(Folder);
        var free = pack.Themes.Where(t => t.Penalty == ThemePenalty.Point).ToList();

        Assert.NotEmpty(free);
        foreach (var code in ContentLanguages.All)
        {
            var sets = free.Select(t => t.Languages.Single(l => l.Language == code).Levels).ToList();
            // Has to come before the comparison: a theme may have no level names, and if none had
            // any, the nulls would compare as equal.
            Assert.All(sets, Assert.NotNull);
            // Comparing each theme with the first is enough to show they all agree.
            Assert.All(sets, set => Assert.Equal(sets[0], set));
        }
    }

    private static bool ShownBefore(string row, int modeId)
    {
        // A row without a penalty tag counts as shown, and one without a mode tag fits every mode.
        // For the wheel mode "[wheel] [point]" is shown, while "[wheel] [sip]" and "[team]" are
        // not. The mode tag keeps its brackets, hence the brackets in the comparison.
        var tags = RowTags.Of(row);
        return tags.Penalty != ThemePenalty.Sip && (tags.Mode is null || tags.Mode == $"[{ContentModes.FolderOf(modeId)}]");
    }

    /// <summary>Everything of a theme that reaches a screen: tile, badges, round titles, cards and tasks.</summary>
    private static IEnumerable<string> Screens(PackThemeLanguage language) =>
        new[] { language.Title, language.Description }
            .Concat(language.Levels?.Values ?? [])
            .Concat(language.Bunches.Select(b => b.Title))
            .Concat(Texts(language));

    /// <summary>
    /// Joins questions and tasks, so callers need not know which kind a theme has. Bunch titles are
    /// left out; Screens adds them.
    /// </summary>
    private static IEnumerable<string> Texts(PackThemeLanguage language) =>
        language.Questions.Select(q => q.Text).Concat(language.Bunches.SelectMany(b => b.Tasks.Select(t => t.Text)));
}
