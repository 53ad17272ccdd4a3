/*
 * Checks how FileLocalization.TranslateCount turns a term and a number into text: the language's
 * plural rule picks a form, the table supplies its wording and {n} becomes the number. The tables
 * have gaps, so that each step of the fallback is reached.
 */
using PassAround.Engine.Localization;

namespace PassAround.Engine.Tests.Localization;

public class CountTranslationTests
{
    private static TranslationTable Table(string code, Dictionary<string, Dictionary<string, string>> counts) =>
        new() { Language = code, Code = code, Counts = counts };

    private static FileLocalization Localization() => new(
    [
        Table("en", new()
        {
            ["{n} Players"] = new() { ["one"] = "{n} player", ["other"] = "{n} players" },
            ["{n} sips"] = new() { ["one"] = "{n} sip", ["other"] = "{n} sips" },
        }),
        Table("ru", new()
        {
            ["{n} Players"] = new() { ["one"] = "{n} игрок", ["few"] = "{n} игрока", ["many"] = "{n} игроков" },
            ["members"] = new() { ["one"] = "участник", ["other"] = "участника" },
        }),
        Table("fr", new() { ["{n} Players"] = new() { ["one"] = "{n} joueur", ["other"] = "{n} joueurs" } }),
    ]);

    /// <summary>
    /// Russian uses "one" for 21 as well as 1, and French uses it for 0, so the form cannot be
    /// chosen by comparing the count with 1.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "1 player")]
    [InlineData("en", 0, "0 players")]
    [InlineData("ru", 3, "3 игрока")]
    [InlineData("ru", 5, "5 игроков")]
    [InlineData("ru", 21, "21 игрок")]
    [InlineData("fr", 0, "0 joueur")]
    [InlineData("fr", 2, "2 joueurs")]
    public void A_count_reads_in_the_form_the_language_uses_for_it(string code, int count, string text)
    {
        var localization = Localization();
        localization.SetLanguageByCode(code);
        Assert.Equal(text, localization.TranslateCount("{n} Players", count));
    }

    /// <summary>
    /// Russian wants "many" for 5 members, finds none and takes "other". French has no sips, so the
    /// English table answers by the English rule: 0 gives "sips", where the French rule would pick
    /// the singular. A term that no table holds is returned itself, with {n} still filled in.
    /// </summary>
    [Theory]
    [InlineData("ru", "members", 5, "участника")]
    [InlineData("fr", "{n} sips", 0, "0 sips")]
    [InlineData("fr", "{n} sips", 1, "1 sip")]
    [InlineData("fr", "members", 2, "members")]
    [InlineData("ru", "{n} cards", 3, "3 cards")]
    public void A_missing_form_falls_back_to_other_then_to_english_then_to_the_term(string code, string term, int count, string text)
    {
        var localization = Localization();
        localization.SetLanguageByCode(code);
        Assert.Equal(text, localization.TranslateCount(term, count));
    }
}
