/*
 * Reads the shipped content pack from disk and checks it against rules that the game's content
 * must keep. Each test reads the pack afresh through ContentPackReader, so they share no state
 * beyond the folder path. Two tests hand the pack to TranslationCheck and pass the rendered
 * coverage table as the failure message, so a failing run shows which texts are behind. The last
 * test searches the texts themselves for drinking words.
 */
using System.Text.RegularExpressions;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Tests.Import;

/// <summary>The pack the game ships, in the repository's content/ folder.</summary>
public sealed class RealContentTests
{
    private static string Folder => ContentPaths.DefaultContentFolder(AppContext.BaseDirectory);

    [Fact]
    public void The_shipped_pack_imports_cleanly_and_every_theme_speaks_every_language()
    {
        var (pack, _) = ContentPackReader.Read(Folder);

        Assert.NotEmpty(pack.Themes);
        Assert.All([1, 2, 3], mode => Assert.Contains(pack.Themes, t => t.ModeId == mode));
        // Both sides are sorted ordinally, so file order doesn't matter, but a missing, surplus or
        // repeated language still fails.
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

        // Weaker than IsComplete: a language that falls back to English as a whole leaves
        // HasIncomplete false, so this catches only translations that exist and fall short.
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
            // One matching text in one language is enough to rule out the whole theme, since
            // players may choose any of its languages.
            var sober = pack.Themes.Where(t => t.ModeId == mode && t.Languages.All(l => !Texts(l).Any(drinking.IsMatch))).ToList();
            Assert.True(sober.Count > 0, $"mode {mode} has no theme without drinking");
            // A sober theme must also be big enough to play: at least 40 questions or 10 bunches,
            // counted in English. The "is var en" part matches whatever Single returns and only
            // names it for the two counts.
            Assert.All(sober, t => Assert.True(t.Languages.Single(l => l.Language == "en") is var en && (en.Questions.Count >= 40 || en.Bunches.Count >= 10), t.Folder));
        }
    }

    /// <summary>
    /// A theme may hold questions, bunches or both, so the texts of both are joined into one
    /// sequence. Titles are not included.
    /// </summary>
    private static IEnumerable<string> Texts(PackThemeLanguage language) =>
        language.Questions.Select(q => q.Text).Concat(language.Bunches.SelectMany(b => b.Tasks.Select(t => t.Text)));
}
