/*
 * Tests the patterns in DrinkWords.ByLanguage from two sides. The first test runs them over the
 * shipped translations, where the sip texts must match and the point texts must not. The second
 * uses short phrases to check word boundaries and inflected forms.
 */
using PassAround.Engine.Localization;
using PassAround.Game.Language;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Language;

/// <summary>The word lists the alcohol-free checks read screens with catch the game's own words of drinking, and nothing else.</summary>
public class DrinkWordsTests
{
    /// <summary>
    /// Taken from the dictionary's own keys, so a language added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> ContentLanguages() => [.. DrinkWords.ByLanguage.Keys];

    [Theory]
    [MemberData(nameof(ContentLanguages))]
    public void The_list_catches_the_sip_texts_and_the_tipsy_level_and_leaves_the_point_texts(string code)
    {
        var localization = FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations"));
        localization.SetLanguageByCode(code);
        var words = DrinkWords.ByLanguage[code];
        // The counts 1, 2 and 5 reach the different plural forms, such as the three that Russian
        // uses for these numbers.
        string[] sips = [localization.Translate(GameTerms.RateOrSip), localization.Translate("Tovla"),
            .. new[] { 1, 2, 5 }.SelectMany(n => new[] { localization.TranslateCount(GameTerms.HandOutSips, n), localization.TranslateCount(GameTerms.GiveAwaySips, n) })];
        string[] points = [localization.Translate(GameTerms.RateOrPlayOn), localization.Translate(GameTerms.NoPointsThisTime), localization.Translate("Fire"),
            .. new[] { 1, 2, 5 }.Select(n => localization.TranslateCount(GameTerms.PointsForTheTeam, n))];

        Assert.All(sips, text => Assert.Matches(words, text));
        Assert.All(points, text => Assert.DoesNotMatch(words, text));
    }

    /// <summary>
    /// The phrases that must pass hide a drink word inside another: "sip" in "Gossip", "shot" in
    /// "shotgun", "Wein" in "Schwein", "vin" in "vinner".
    /// </summary>
    [Theory]
    [InlineData("en", "Drinking games", true)]
    [InlineData("en", "Gossip and a shotgun", false)]
    [InlineData("de", "Austrinken!", true)]
    [InlineData("de", "Schluss für heute, kein Schwein", false)]
    [InlineData("ru", "Выпейте воды.", true)]
    [InlineData("ru", "Очки команде", false)]
    [InlineData("sv", "Vem vinner?", false)]
    [InlineData("fr", "Un bon vin", true)]
    public void Words_are_found_whole_with_their_forms(string code, string text, bool caught) =>
        Assert.Equal(caught, DrinkWords.ByLanguage[code].IsMatch(text));
}
