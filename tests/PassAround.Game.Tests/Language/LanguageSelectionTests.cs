/*
 * Covers how the game picks its language at start, how a choice on the language screen is stored
 * and what it changes on screen and towards the service. Start builds a game on given Preferences,
 * so calling it twice with the same ones acts as a restart. Two keys carry the choice:
 * LanguageCode holds the code and LanguageCodeAmerica separates the two entries that share "en".
 * Languages are otherwise addressed by their position in the list, such as 1 for German and 8 for
 * Russian.
 */
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Input;
using PassAround.Engine.Localization;
using PassAround.Engine.Platform;
using PassAround.Engine.Storage;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Language;

public class LanguageSelectionTests
{
    /// <summary>
    /// Loaded anew for each game, so a language set in one does not carry over to the next through
    /// a shared object.
    /// </summary>
    private static FileLocalization Translations() => FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations"));

    private static GameHarness Start(Preferences prefs, string deviceLanguage = "English", Uri? service = null) =>
        new(prefs, new FixedDeviceInfo(languageName: deviceLanguage), localization: Translations(), service: service);

    /// <summary>
    /// The device reports its language by its English name. Polish is a real language the game
    /// lacks and "Unknown" is none at all; both end at English, position 0.
    /// </summary>
    [Theory]
    [InlineData("German", "de", 1)]
    [InlineData("Portuguese", "pt", 6)]
    [InlineData("Norwegian", "nb", 11)]
    [InlineData("Polish", "en", 0)]
    [InlineData("Unknown", "en", 0)]
    public void First_start_takes_the_device_language_when_the_game_has_it(string device, string code, int position)
    {
        var prefs = new Preferences();
        var game = Start(prefs, device);

        Assert.Equal(code, prefs.GetString("LanguageCode"));
        Assert.Equal(position, game.Gui.LunguageName);
        Assert.Equal("", prefs.GetString("LanguageCodeAmerica"));
        Assert.True(game.Gui.languages[position].GetChild(0).Active);
        // The first child of a language button is its selection mark. Together with the line
        // above, the count proves that the mark is on the chosen entry and on no other.
        Assert.Equal(1, game.Gui.languages.Count(b => b.GetChild(0).Active));
    }

    [Fact]
    public void A_stored_language_wins_over_the_device_and_the_screens_speak_it()
    {
        var prefs = new Preferences();
        prefs.SetString("LanguageCode", "de");
        // The device says French and the preferences say German, so the two sources cannot be
        // confused.
        var game = Start(prefs, "French");

        Assert.Equal("de", prefs.GetString("LanguageCode"));
        Assert.Equal("Spieler hinzufügen", game.Node("AddPlayersButton").FindDeep("Caption")!.Label!.Text);
        Assert.Same(game.Gui.selectedLanguageSprite[1], game.Gui.currentLanguageImages[0].Picture);
    }

    [Fact]
    public void America_then_English_is_remembered_across_restarts()
    {
        var prefs = new Preferences();
        var game = Start(prefs);
        // Position 5 is America. It stores the same "en" as position 0, so the second key has to
        // hold "Am" for a restart to find position 5 again.
        game.Gui.OnSelectLanguage(5);
        Assert.Equal(("en", "Am"), (prefs.GetString("LanguageCode"), prefs.GetString("LanguageCodeAmerica")));

        var again = Start(prefs);
        Assert.Equal(5, again.Gui.LunguageName);
        // Choosing plain English has to clear the second key; if "Am" stayed, the third start
        // would come up at position 5.
        again.Gui.OnSelectLanguage(0);

        var third = Start(prefs);
        Assert.Equal(0, third.Gui.LunguageName);
        Assert.Equal("", prefs.GetString("LanguageCodeAmerica"));
    }

    [Fact]
    public void Done_stores_the_choice_and_the_service_hears_the_new_code()
    {
        using var server = new ScriptedServer();
        server.Answer("v1/get_device", 200, """{"data":{"rate_review_android":1}}""");
        var prefs = new Preferences();
        var game = Start(prefs, service: server.BaseAddress);
        game.Settle();
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);

        game.Press("OnClickLanguageSettingOpenButton");
        Assert.Equal("LanguageSettingScreen", game.Screen);
        game.Seconds(0.3);
        game.Press("OnSelectLanguage(8)");
        // The captions change with the choice itself, before Done is pressed.
        Assert.Equal("Добавить игрока", game.Node("AddPlayerWhite").FindDeep("Caption")!.Label!.Text);
        // Counted after the choice and before Done, so the one extra registration below can be put
        // down to Done.
        var before = server.Count("v1/get_device");
        game.Press("SelectLanguageDoneButton");
        game.Settle();
        game.Seconds(0.3);

        Assert.Equal("ru", prefs.GetString("LanguageCode"));
        var forms = server.FormsTo("v1/get_device");
        Assert.Equal(before + 1, forms.Count);
        Assert.Equal("ru", forms[^1].Single(kv => kv.Key == "lang").Value);
        // The rule texts are requested again as well; that request names the field "language",
        // where the registration says "lang".
        Assert.Equal("ru", server.FormsTo("v1/get_rule")[^1].Single(kv => kv.Key == "language").Value);
        Assert.Equal("EnteringPlayersScreen", game.Screen);
        Assert.False(game.Gui.LanguageSettingScreen.Active);
    }

    [Fact]
    public void The_language_screen_does_not_open_over_the_text_entry()
    {
        var game = Start(new Preferences());
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        // With a text entry open, the handler must leave the screen as it is. It is called
        // directly, so the result does not depend on whether a tap would reach the button.
        game.Gui.keyboard = game.OpenTextEntry();

        game.Gui.OnClickLanguageSettingOpenButton();
        Assert.Equal("EnteringPlayersScreen", game.Screen);

        game.Gui.keyboard.Cancel();
        // The same call succeeds once the entry is cancelled, which shows that the open entry was
        // what held it back.
        game.Gui.OnClickLanguageSettingOpenButton();
        Assert.Equal("LanguageSettingScreen", game.Screen);
    }

    [Fact]
    public void Back_on_the_language_list_leaves_it_as_done_does_with_the_choice_stored()
    {
        var prefs = new Preferences();
        var game = Start(prefs);
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);
        game.Press("OnClickLanguageSettingOpenButton");
        game.Seconds(0.3);
        game.Press("OnSelectLanguage(8)");

        game.Back();
        game.Seconds(1);

        // The choice survives although Done was not pressed, so Back must not be treated as
        // discarding it.
        Assert.Equal("ru", prefs.GetString("LanguageCode"));
        Assert.False(game.Gui.LanguageSettingScreen.Active);
        Assert.NotEqual("LanguageSettingScreen", game.Screen);
        game.Settle();
        Assert.Equal("EnteringPlayersScreen", game.Screen);
        // Exactly one such button must be found after the return; none or a duplicate would both
        // fail here.
        Assert.Single(TapRouter.ButtonsNamed(game.Root, "OnClickLanguageSettingOpenButton"));
    }

    [Fact]
    public void An_unknown_term_shows_itself_and_is_reported_once()
    {
        var log = new Log(toStderr: false);
        var translations = FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations"), log);
        translations.SetLanguageByCode("de");

        Assert.Equal("Nonsense term", translations.Translate("Nonsense term"));
        // Asked twice on purpose: both calls return the term itself, but the log may hold a single
        // line about it, so that a missing text redrawn often does not flood the log.
        Assert.Equal("Nonsense term", translations.Translate("Nonsense term"));
        Assert.Single(log.Recent, l => l.Text.Contains("Nonsense term", StringComparison.Ordinal));
        Assert.False(translations.HasLanguage("Klingon"));
        // Languages are looked up by full name, including a region in brackets.
        Assert.True(translations.HasLanguage("Swedish (Finland)"));
    }
}
