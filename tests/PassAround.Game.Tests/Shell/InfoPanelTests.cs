using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// The information panel over the player entry: whatever the loading screen does around it, the screen name says
/// the panel is open while it is, and back closes it and gives the entry's buttons back.
/// </summary>
public class InfoPanelTests
{
    private const string InfoAnswer = """{"data":[{"description":"Pass the phone."}]}""";

    /// <summary>A game on the entry screen with two players, its information texts in, and a server whose later information answers wait for the gate.</summary>
    private static GameHarness OnEntry(ScriptedServer server, ManualResetEventSlim gate, int failingStatus)
    {
        server.Answer("v1/get_information", n =>
        {
            if (n == 1) return (200, InfoAnswer);
            gate.Wait(TimeSpan.FromSeconds(10));
            return failingStatus == 0 ? (200, InfoAnswer) : (failingStatus, "{}");
        });
        var game = PlayFlow.WithPlayers(new GameHarness(service: server.BaseAddress), "Ann", "Bob");
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);
        Assert.Equal("EnteringPlayersScreen", game.Screen);
        return game;
    }

    /// <summary>The panel closes with back, and the entry's buttons under it take taps again.</summary>
    private static void AssertBackClosesThePanel(GameHarness game)
    {
        game.Back();
        game.Seconds(0.5);
        Assert.Equal("EnteringPlayersScreen", game.Screen);
        Assert.Equal(TextPanelModule.Places.InfoParked, game.Gui.Gameinfo.X, 3);
        foreach (var operation in new[] { "OnClickGameInfo", "OnClickLanguageSettingOpenButton" })
        {
            var button = Assert.Single(TapRouter.ButtonsNamed(game.Root, operation));
            var top = TapRouter.TopmostAt(game.Root, Transform2D.WorldCentre(button));
            Assert.True(top == button || top?.Parent == button, $"{operation} is under {top?.Parent?.Name}/{top?.Name}");
        }
    }

    [Theory]
    // info taps while the loading screen is up, status of the information answer held meanwhile (0: a good one)
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(2, 500)]
    public void Opened_while_the_loading_screen_is_up_the_panel_keeps_its_name_once_loading_is_done(int taps, int status)
    {
        using var server = new ScriptedServer();
        using var gate = new ManualResetEventSlim();
        var game = OnEntry(server, gate, status);
        game.Press("OnClickLanguageSettingOpenButton");
        game.Seconds(0.5);
        game.Press("SelectLanguageDoneButton");
        game.Frames(2);
        Assert.Equal("loadingbar", game.Screen);

        for (int i = 0; i < taps; i++)
        {
            game.Gui.OnClickGameInfo();
            game.Frames(3);
        }
        gate.Set();
        game.Settle();
        game.Seconds(3);

        Assert.False(game.Api.LoadingBar.Active);
        Assert.Equal("gameinfoscreenEnterscreen", game.Screen);
        Assert.Equal(TextPanelModule.Places.In, game.Gui.Gameinfo.X, 3);
        AssertBackClosesThePanel(game);
    }

    [Fact]
    public void A_message_that_lowers_the_loading_screen_over_the_open_panel_leaves_the_panel_s_name()
    {
        using var server = new ScriptedServer();
        using var gate = new ManualResetEventSlim(initialState: true);
        var game = OnEntry(server, gate, 0);
        game.Press("OnClickGameInfo");
        game.Seconds(0.5);
        Assert.Equal("gameinfoscreenEnterscreen", game.Screen);

        // A second tap, then a request's loading screen that a failure message takes down.
        game.Gui.OnClickGameInfo();
        game.Api.loadingBar(true);
        game.Api.netCheckingShow("No data Found");
        game.Seconds(3.5);

        Assert.False(game.Api.LoadingBar.Active);
        Assert.Equal("gameinfoscreenEnterscreen", game.Screen);
        AssertBackClosesThePanel(game);
    }

    [Theory]
    [InlineData("OnClickAddPlayerScreenPlayButton")]
    [InlineData("OnClickLanguageSettingOpenButton")]
    [InlineData("OnClickEnterigPlayerAddButton")]
    public void The_entry_s_buttons_take_no_taps_while_the_panel_slides_in_over_them(string operation)
    {
        using var server = new ScriptedServer();
        using var gate = new ManualResetEventSlim(initialState: true);
        var game = OnEntry(server, gate, 0);
        var players = game.Gui._mydata._otherplayerName.Count;
        game.Press("OnClickGameInfo");
        game.Frames(2);

        game.Press(operation);
        game.Seconds(0.6);

        Assert.Equal("gameinfoscreenEnterscreen", game.Screen);
        Assert.Equal(TextPanelModule.Places.In, game.Gui.Gameinfo.X, 3);
        Assert.False(game.Gui.LanguageSettingScreen.Active);
        Assert.False(game.TextEntryOpen);
        Assert.Equal(players, game.Gui._mydata._otherplayerName.Count);
        AssertBackClosesThePanel(game);
    }
}
