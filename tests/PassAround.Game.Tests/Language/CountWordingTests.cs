/*
 * Checks that captions with a number in them use the right plural form, in several languages and
 * with the translation files the game ships. Game starts a harness in a given language, and the
 * tests then add players or a team through the shared fixtures and read the labels. The caption
 * and the number are separate labels on the entry badge, while a team row has both in one text.
 */
using PassAround.Engine.Localization;
using PassAround.Engine.Platform;
using PassAround.Engine.Storage;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Roster;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Language;

/// <summary>Counts on screen are worded by the language's plural rules, with the shipped translations.</summary>
public class CountWordingTests
{
    private static GameHarness Game(string code)
    {
        var prefs = new Preferences();
        // The language is read at start, so the code must be in the preferences before the harness
        // is built.
        prefs.SetString("LanguageCode", code);
        var game = new GameHarness(prefs, localization: FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations")));
        game.Seconds(0.5);
        return game;
    }

    private static string EntryCaption(GameHarness game) => game.Node("CountCaption").Label!.Text;

    /// <summary>
    /// The captions are those for one to five players, in order. Russian needs three forms: one for
    /// 1, one for 2 to 4 and another for 5.
    /// </summary>
    [Theory]
    [InlineData("en", "Player|Players|Players|Players|Players")]
    [InlineData("ru", "Игрок|Игрока|Игрока|Игрока|Игроков")]
    [InlineData("fr", "Joueur|Joueurs|Joueurs|Joueurs|Joueurs")]
    public void The_entry_badge_caption_agrees_with_the_number_of_players(string code, string captions)
    {
        var game = Game(code);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);

        var seen = new List<string>();
        foreach (var name in new[] { "Ann", "Bob", "Cleo", "Dan", "Eve" })
        {
            EntryFixture.Add(game, name);
            seen.Add(EntryCaption(game));
        }

        Assert.Equal(captions, string.Join('|', seen));
        Assert.Equal("5", game.Gui.tottlePlayer.Text);
    }

    [Fact]
    public void A_language_change_rewords_the_counts_already_on_screen()
    {
        var game = Game("en");
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);
        EntryFixture.Add(game, "Ann");
        Assert.Equal("Player", EntryCaption(game));

        // Position 8 in the language list is Russian. No frame runs before the check, so the
        // caption must change within this call.
        game.Gui.OnSelectLanguage(8);

        Assert.Equal("Игрок", EntryCaption(game));
    }

    /// <summary>
    /// Zero takes the plural in English and, in Russian, the same form as 5. The German word is the
    /// same in singular and plural.
    /// </summary>
    [Theory]
    [InlineData("en", "0 players")]
    [InlineData("ru", "0 игроков")]
    [InlineData("de", "0 Spieler")]
    public void A_new_team_row_counts_its_players_in_words(string code, string text)
    {
        // Four players exist, but none has joined the new team, so the row shows 0.
        var game = TeamFixture.OnTeamList(Game(code), "Ann", "Bob", "Cleo", "Dan");
        TeamFixture.AddTeam(game, "Red");

        Assert.Equal(text, TeamFixture.TeamRows(game).Single().CountLabel.Text);
    }
}
