/*
 * Starts the game in a chosen language with the alcohol-free switch on or off, collects the texts
 * a screen shows and searches them with that language's drinking words. Started writes both
 * settings into the preferences before the game is built, and DrinkingWords does the collecting
 * and matching. Each screen is checked in both states, because an empty result with the switch on
 * means little unless the same search finds something with it off. The last theory tests the word
 * lists themselves, on which the other tests rest.
 */
using PassAround.Engine.Localization;
using PassAround.Engine.Storage;
using PassAround.Game.Language;
using PassAround.Game.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Language;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>
/// Outside a game, with the alcohol-free switch on, no screen speaks of drinking: the launch warning, the start
/// screen and the how-to-play panel, in every language; with it off they still do, so the word lists find what
/// they are for.
/// </summary>
public class AlcoholFreeScreensTests
{
    /// <summary>
    /// American English is not a language code of its own here: the table en-US is stored as "en"
    /// plus a separate America key, while other tables are stored under their own name.
    /// </summary>
    private static GameHarness Started(string table, bool alcoholFree, Uri? service = null)
    {
        var prefs = new Preferences();
        prefs.SetString("LanguageCode", table == "en-US" ? "en" : table);
        if (table == "en-US") prefs.SetString(GuiManager.LanguageCodeAmericaKey, "Am");
        prefs.SetInt(PlayerSettings.AlcoholFreeKey, alcoholFree ? 1 : 0);
        return new GameHarness(prefs, localization: FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations")), service: service);
    }

    /// <summary>
    /// Pairs each translation table with both switch positions, so a newly added table is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string, bool> TablesOnAndOff()
    {
        var data = new TheoryData<string, bool>();
        foreach (var table in TranslationCoverageTests.Tables)
            foreach (var on in new[] { true, false }) data.Add(table, on);
        return data;
    }

    [Theory]
    [MemberData(nameof(TablesOnAndOff))]
    public void The_launch_warning_and_the_start_screen_speak_of_drinking_only_while_the_switch_is_off(string table, bool alcoholFree)
    {
        // The warning's card is put away as soon as the start screen is up: what the card holds when it shows.
        var game = Started(table, alcoholFree);
        // Must be read before any time passes: Shown skips labels under an inactive node, so once
        // the card is put away its texts could be missed.
        var warning = DrinkingWords.Shown(game.Gui.Screens.LaunchWarning.Parts.Content[0]);
        game.Seconds(1);
        Assert.Equal(ScreenNames.StartScreen, game.Screen);
        var start = DrinkingWords.Shown(game.Gui.Screens.Start.Parts.Screen);

        // The age line stays in both states, which also proves that the start screen's texts were
        // really collected.
        Assert.Contains(start, t => t.StartsWith("18+", StringComparison.Ordinal));
        foreach (var (screen, texts) in new[] { ("warning", warning), ("start", start) })
        {
            var found = DrinkingWords.Found(texts, DrinkingWords.For(table));
            if (alcoholFree) Assert.True(found.Count == 0, $"{table} {screen}: " + string.Join(" | ", found));
            else Assert.True(found.Count > 0, $"{table} {screen} shows no drinking word: " + string.Join(" | ", texts));
        }
    }

    [Theory]
    // table, switch on, the row that must show
    [InlineData("en", true, "Play for points: every forfeit is optional.")]
    [InlineData("en", false, "Every sip is optional.")]
    [InlineData("de", true, "Ihr spielt um Punkte: Jede Aufgabe ist freiwillig.")]
    [InlineData("de", false, "Jeder Schluck ist freiwillig.")]
    public async Task Read_from_the_start_screen_the_how_to_play_panel_shows_the_rows_for_the_themes_on_offer(string table, bool alcoholFree, string row)
    {
        // The three rows are one for everyone, one tagged for sip themes and one for point themes,
        // so each switch position has a row to show and a row to leave out.
        await using var server = await EditedContentServer.StartAsync(content =>
        {
            var texts = Path.Combine(content, "texts");
            File.WriteAllText(Path.Combine(texts, "information.en.json"), """
                { "rows": ["Pass the phone around.", "[sip] Every sip is optional.", "[point] Play for points: every forfeit is optional."] }
                """);
            File.WriteAllText(Path.Combine(texts, "information.de.json"), """
                { "rows": ["Reicht das Handy herum.", "[sip] Jeder Schluck ist freiwillig.", "[point] Ihr spielt um Punkte: Jede Aufgabe ist freiwillig."] }
                """);
        });
        var game = Started(table, alcoholFree, server.BaseAddress);
        game.Settle();
        game.Seconds(1);

        game.Press(nameof(GuiManager.OnClickGameInfo));
        game.Seconds(0.6);

        var rows = DrinkingWords.Shown(game.Gui.InfoParent!).Select(t => t.TrimEnd('\n')).ToList();
        // The untagged row and one of the two tagged ones; a count of 3 would mean the tag was
        // ignored.
        Assert.Equal(2, rows.Count);
        Assert.Contains(row, rows);
        var found = DrinkingWords.Found(rows, DrinkingWords.For(table));
        Assert.Equal(alcoholFree, found.Count == 0);
    }

    /// <summary>
    /// Found returns "word: text", so cutting at the first colon leaves the word, and no hits join
    /// to an empty string. "The upshot: everyone plays" gives "" because "shot" is not at the start
    /// of a word, and "vinner" must not count as "vin".
    /// </summary>
    [Theory]
    [InlineData("en", "Every sip is optional", "sip")]
    [InlineData("en", "Drinking water is fine", "Drinking")]
    [InlineData("en", "The upshot: everyone plays", "")]
    [InlineData("de", "Zwei Schlücke verteilen", "Schlücke")]
    [InlineData("sv", "Laget vinner spelet", "")]
    [InlineData("sv", "Ett glas vin", "vin")]
    [InlineData("it", "Una risposta brillante", "")]
    [InlineData("ru", "Выпейте воды", "Выпейте")]
    public void The_words_are_found_at_the_start_of_a_word_and_not_inside_others(string language, string text, string expected) =>
        Assert.Equal(expected, string.Join(' ', DrinkingWords.Found([text], DrinkingWords.For(language)).Select(f => f[..f.IndexOf(':')])));
}
