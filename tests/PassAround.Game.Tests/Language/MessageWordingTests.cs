/*
 * Starts the game with the shipped translation files and compares what the player reads with the
 * exact sentence in that language. The Game helper stores the language code before it builds the
 * harness, and each test then brings about one situation and reads the text on screen. A term left
 * untranslated would appear in place of the sentence and fail the comparison.
 */
using PassAround.Engine.Localization;
using PassAround.Engine.Platform;
using PassAround.Engine.Storage;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Roster;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Language;

/// <summary>The notices and messages read as the shipped tables word them, not as their terms.</summary>
public class MessageWordingTests
{
    /// <summary>A game in a language; with an offline network it is given a service address it can never reach.</summary>
    private static GameHarness Game(string code, FixedNetworkInfo? offline = null)
    {
        // Set before the harness is built, because the game is to start in this language.
        var prefs = new Preferences();
        prefs.SetString("LanguageCode", code);
        return new GameHarness(prefs, localization: FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations")),
            service: offline == null ? null : new Uri("https://content.example.com/api/"), network: offline);
    }

    [Theory]
    [InlineData("en", "No connection to the game server. Check your internet connection.")]
    [InlineData("de", "Keine Verbindung zum Spielserver. Prüft eure Internetverbindung.")]
    [InlineData("ru", "Нет связи с игровым сервером. Проверьте подключение к интернету.")]
    public void Without_a_network_the_message_bar_names_the_game_server(string code, string message)
    {
        // Passing a network also makes the helper set a service address; without one the game has
        // no server to miss.
        var game = Game(code, new FixedNetworkInfo(false));
        game.Frames(2);

        Assert.Equal(message, game.Gui.Screens.MessageBar.Parts.Text.Text);
    }

    [Theory]
    [InlineData("en", "This name is already on the list.")]
    [InlineData("nl", "Deze naam staat al op de lijst.")]
    public void A_name_typed_twice_is_refused_in_plain_words(string code, string notice)
    {
        var game = Game(code);
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);
        // The same name is entered twice on purpose: the first entry is accepted, and the notice
        // read below is about the second.
        EntryFixture.Add(game, "Ann");
        EntryFixture.Add(game, "Ann");

        Assert.Equal(notice, game.Gui.WarningText.Text);
    }
}
