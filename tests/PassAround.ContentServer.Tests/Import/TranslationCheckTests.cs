/*
 * Tests TranslationCheck, which compares each language of a pack with English, and the table
 * CoverageTable draws from the result. CheckBroken builds a fully translated pack, applies named
 * breakages from TranslationBreakage, reads it and runs the check. The tests tell three states of
 * a cell apart: complete, incomplete with problems, and fallback, where a language has no cards or
 * rows of its own and English is served.
 */
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Import;

public sealed class TranslationCheckTests
{
    /// <summary>
    /// The caller owns the temp folder and disposes of it. Without breakages the pack stays whole.
    /// Each breakage must be one the reader accepts, since Read throws on a problem before the
    /// check can run. Only the pack is passed on, so the reader's own warnings never show up in the
    /// coverage.
    /// </summary>
    private static TranslationCoverage CheckBroken(TempFolder temp, params string[] breakages)
    {
        var root = TranslatedPack.Create(temp);
        foreach (var breakage in breakages)
            TranslationBreakage.Apply(breakage, root);
        return TranslationCheck.Run(ContentPackReader.Read(root).Pack);
    }

    [Fact]
    public void A_pack_translated_card_for_card_is_complete_in_every_language()
    {
        using var temp = new TempFolder();

        var coverage = CheckBroken(temp);

        Assert.True(coverage.IsComplete, CoverageTable.Render(coverage));
        Assert.False(coverage.HasIncomplete);
        Assert.Empty(coverage.Warnings);
        // The order is part of the expectation: themes by mode (normal, wheel, team), then the two
        // texts. It is not alphabetical.
        Assert.Equal(["normal/01-cards", "wheel/01-spin", "team/01-rounds", "texts/information", "texts/rules"], coverage.Rows.Select(r => r.Name));
        // Skips English, the measure for the others, and so relies on it being first in
        // ContentLanguages.All.
        Assert.All(coverage.Rows, row => Assert.Equal(ContentLanguages.All.Skip(1), row.Languages.Select(l => l.Language)));
    }

    [Theory]
    [InlineData("missing placeholder", "normal/01-cards", "de", "question 1: has 0 [player], English has 1")]
    [InlineData("misspelt placeholder", "wheel/01-spin", "fr", "question 1: has 1 [player], English has 2")]
    [InlineData("extra placeholder", "wheel/01-spin", "pt", "question 2: has 2 [player], English has 1")]
    [InlineData("extra question", "normal/01-cards", "fr", "has 3 questions; English has 2")]
    [InlineData("untranslated question", "wheel/01-spin", "es", "question 2: is the same as English: \"[player], hum a song.\"")]
    [InlineData("untranslated question in capitals", "normal/01-cards", "it", "question 2: is the same as English: \"EVERYONE CLAPS TWICE.\"")]
    [InlineData("level moved", "normal/01-cards", "it", "question 2: level Fire, English has Tovla")]
    [InlineData("untranslated title", "team/01-rounds", "ru", "title is the same as English: \"Rounds\"")]
    [InlineData("untranslated task", "team/01-rounds", "da", "bunch 2: task 3: is the same as English: \"[player] hums song 3 of the second round\"")]
    [InlineData("changed points", "team/01-rounds", "sv", "bunch 1: task 2: scores 5, English scores 2")]
    [InlineData("missing bunch", "team/01-rounds", "nb", "has 1 bunch; English has 2")]
    [InlineData("untranslated row", "texts/rules", "nl", "row 1 is the same as English: \"Make two teams.\"")]
    [InlineData("extra row", "texts/information", "de", "has 3 rows; English has 2")]
    [InlineData("untranslated level name", "wheel/01-spin", "da", "level Easy is the same as English: \"Chill\"")]
    public void A_language_that_falls_short_is_incomplete_and_says_why(string breakage, string row, string language, string message)
    {
        using var temp = new TempFolder();

        var coverage = CheckBroken(temp, breakage);

        var cell = coverage.Of(row, language);
        Assert.Equal(CoverageStatus.Incomplete, cell.Status);
        // Rebuilds the file path from the row name: "texts/rules" with nl gives
        // "texts/rules.nl.json", while "wheel/01-spin" with es gives
        // "themes/wheel/01-spin/es.json".
        var file = row.StartsWith("texts/", StringComparison.Ordinal) ? $"{row}.{language}.json" : $"themes/{row}/{language}.json";
        var problem = Assert.Single(cell.Problems);
        // Unlike the reader's tests, this compares the whole message, so any change in wording has
        // to be made in the table too.
        Assert.Equal(new ContentProblem(file, message), problem);
        Assert.True(coverage.HasIncomplete);
        // The fault must stay in its own cell; every other language and row is still complete.
        Assert.Single(coverage.Cells, c => c.Status != CoverageStatus.Complete);
        Assert.Contains(problem, coverage.Warnings);
        Assert.Contains($"  {file}: {message}", CoverageTable.Render(coverage), StringComparison.Ordinal);
    }

    /// <summary>
    /// These texts equal the English ones, yet nothing may be reported: allow-listed words and
    /// texts made only of numbers and placeholders have nothing to translate.
    /// </summary>
    [Theory]
    [InlineData("allow-listed bunch title")]
    [InlineData("numbers only")]
    [InlineData("allow-listed level name")]
    public void Texts_that_read_the_same_in_every_language_may_stay_as_in_English(string breakage)
    {
        using var temp = new TempFolder();

        var coverage = CheckBroken(temp, breakage);

        Assert.True(coverage.IsComplete, CoverageTable.Render(coverage));
    }

    /// <summary>
    /// The last value is the one warning expected from the check, or null where it must give none.
    /// </summary>
    [Theory]
    [InlineData("cards removed", "normal/01-cards", "sv", "themes/normal/01-cards: sv have no questions of their own; English is served for them")]
    [InlineData("bunches removed", "team/01-rounds", "it", "themes/team/01-rounds: it have no bunches of their own; English is served for them")]
    [InlineData("file removed", "wheel/01-spin", "ru", null)]
    [InlineData("rows removed", "texts/rules", "da", "texts/rules: no file for da; English is served for them")]
    public void A_language_without_its_own_cards_falls_back_to_English_with_a_warning(string breakage, string row, string language, string? warning)
    {
        using var temp = new TempFolder();

        var coverage = CheckBroken(temp, breakage);

        var cell = coverage.Of(row, language);
        // A fallback is a state of its own and carries no problems.
        Assert.Equal((CoverageStatus.Fallback, 0), (cell.Status, cell.Problems.Count));
        // The two flags are not opposites: a pack with a fallback but no faulty cell is neither
        // incomplete nor complete.
        Assert.False(coverage.HasIncomplete);
        Assert.False(coverage.IsComplete);
        // A missing theme file is already named by the reader's own warning.
        Assert.Equal(warning is null ? [] : [warning], coverage.Warnings.Select(w => w.ToString()));
    }

    [Fact]
    public void The_table_shows_each_cell_and_lists_every_problem_under_it()
    {
        using var temp = new TempFolder();

        // Two of the breakages hit Italian, so its cell reads "2!", German's "1!" and Swedish's
        // "EN". The total is 3, since the fallback is not counted as a problem.
        var table = CoverageTable.Render(CheckBroken(temp, "missing placeholder", "level moved", "untranslated question in capitals", "cards removed"));

        // Trimming removes the indent of the problem lines, which is why the last assertion looks
        // for one without leading spaces. Spacing inside a line is kept, so the column widths are
        // still tested.
        var lines = table.Split('\n', StringSplitOptions.TrimEntries);
        // The header is the second line and the rows follow in coverage order, which puts the team
        // theme at index 4 and the rules at 6.
        Assert.Equal("theme              English        de  nl  es  fr  pt  it  ru  da  sv  nb", lines[1]);
        Assert.Equal("normal/01-cards    2 questions    1!  ok  ok  ok  ok  2!  ok  ok  EN  ok", lines[2]);
        Assert.Equal("team/01-rounds     2 bunches      ok  ok  ok  ok  ok  ok  ok  ok  ok  ok", lines[4]);
        Assert.Equal("texts/rules        2 rows         ok  ok  ok  ok  ok  ok  ok  ok  ok  ok", lines[6]);
        Assert.Contains("3 problem(s):", lines);
        Assert.Contains("themes/normal/01-cards/it.json: question 2: level Fire, English has Tovla", lines);
    }
}
