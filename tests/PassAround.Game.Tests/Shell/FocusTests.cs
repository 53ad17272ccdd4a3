/*
 * Checks keyboard focus on a running game that talks to the test content server. OnStart brings a
 * game to the start screen and ToEntry goes on to the player entry. Key then sends a key and runs
 * a frame, and Focused reads the name of the control that holds the focus. The waits after a
 * screen change let the new screen come in before its focus is read.
 */
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// The keys' focus on the real game: where each screen starts it, how Tab and the arrows move it, that it only
/// rests on a control a tap would reach, and that it comes back to its place after an overlay.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class FocusTests(ContentServerFixture server)
{
    /// <summary>
    /// A queued key is taken up when the loop next runs, hence the one frame. A key that changes
    /// the screen needs a longer wait from the caller as well.
    /// </summary>
    private static void Key(GameHarness game, GameKey key)
    {
        game.Session.Loop.Input.QueueKey(key);
        game.Frames(1);
    }

    private static string? Focused(GameHarness game) => game.Gui.Focus.Focused?.Name;

    /// <summary>
    /// With no names given the game gets three players, enough for the entry to offer its play
    /// button.
    /// </summary>
    private GameHarness OnStart(params string[] players)
    {
        var game = PlayFlow.Started(server.BaseAddress, players: players.Length == 0 ? ["Ann", "Bob", "Cleo"] : players);
        game.Seconds(0.6);
        return game;
    }

    public static TheoryData<string, string> FirstFocus => new()
    {
        { "start", "AddPlayersButton" },
        { "entry with players enough", "PlayButton" },
        { "mode choice", "NormalModeButton" },
        { "language list", "Language0" },
    };

    [Theory]
    [MemberData(nameof(FirstFocus))]
    public void Each_screen_opens_with_the_focus_on_its_primary_control(string screen, string expected)
    {
        var game = OnStart();
        // The start row has no case here, because OnStart has already brought the game to that
        // screen.
        switch (screen)
        {
            case "entry with players enough":
                ToEntry(game);
                break;
            case "mode choice":
                ToEntry(game);
                game.Press("OnClickAddPlayerScreenPlayButton");
                game.Seconds(0.6);
                break;
            case "language list":
                ToEntry(game);
                game.Press("OnClickLanguageSettingOpenButton");
                game.Seconds(0.6);
                break;
        }

        Assert.Equal(expected, Focused(game));
    }

    [Fact]
    public void Tab_goes_through_the_start_screens_controls_in_reading_order_and_shift_tab_comes_back()
    {
        var game = OnStart();
        var controls = game.Gui.Focus.Controls().Select(c => c.Name).ToList();
        Assert.Equal(["InfoButton", "SettingsButton", "AddPlayersButton", "TermsLink", "PrivacyLink"], controls);

        // The first Tab only brings the ring up and leaves the focus on the main control. The five
        // Tabs after it go once round the five controls, past the end of the list to its
        // beginning, and finish on AddPlayersButton again.
        Key(game, GameKey.Tab);
        Assert.True(game.Gui.Focus.Shown);
        Assert.Equal("AddPlayersButton", Focused(game));
        var seen = new List<string?>();
        for (int i = 0; i < controls.Count; i++)
        {
            Key(game, GameKey.Tab);
            seen.Add(Focused(game));
        }
        Assert.Equal(["TermsLink", "PrivacyLink", "InfoButton", "SettingsButton", "AddPlayersButton"], seen);
        Key(game, GameKey.ShiftTab);
        Assert.Equal("SettingsButton", Focused(game));
        Key(game, GameKey.Down);
        Assert.Equal("AddPlayersButton", Focused(game));
        Key(game, GameKey.Right);
        Assert.Equal("AddPlayersButton", Focused(game));
    }

    [Fact]
    public void Focus_passes_over_a_disabled_control_and_enter_presses_the_focused_one()
    {
        var game = OnStart();
        game.Gui.Screens.Start.Parts.TermsLink.Button!.Interactable = false;

        Assert.DoesNotContain(game.Gui.Screens.Start.Parts.TermsLink, game.Gui.Focus.Controls());
        // Enter works without a Tab before it: it presses AddPlayersButton, where the start screen
        // put the focus, and that opens the entry.
        Key(game, GameKey.Enter);
        game.Seconds(0.6);

        Assert.Equal("EnteringPlayersScreen", game.Screen);
    }

    [Fact]
    public void A_notice_takes_the_focus_and_gives_it_back_where_it_was_when_it_closes()
    {
        var game = OnStart();
        ToEntry(game);
        // Tab shows the ring and Shift+Tab then moves off PlayButton. Left on PlayButton, the last
        // assertion could not tell a restored focus from one the entry had set afresh.
        Key(game, GameKey.Tab);
        Key(game, GameKey.ShiftTab);
        var before = Focused(game);
        Assert.NotEqual("PlayButton", before);

        game.Gui.WarningText.Text = "Notice";
        game.Gui.DisplayWarningScreen();
        game.Seconds(0.5);
        // The entry lies under the notice: none of its controls takes the focus.
        Assert.Equal(["NoticeClose"], game.Gui.Focus.Controls().Select(c => c.Name));
        Assert.Equal("NoticeClose", Focused(game));
        // The notice is closed by key as well, so its own focus is shown to work before the entry
        // takes the focus back.
        Key(game, GameKey.Enter);
        game.Seconds(0.5);

        Assert.Equal("EnteringPlayersScreen", game.Screen);
        Assert.Equal(before, Focused(game));
    }

    [Fact]
    public void The_ring_shows_round_the_focused_control_after_a_key_and_goes_after_a_tap()
    {
        var game = OnStart();
        var ring = game.Gui.Screens.FocusRing.Ring;
        Assert.False(ring.Active);

        Key(game, GameKey.Tab);
        game.Frames(1);

        Assert.True(ring.Active);
        var button = game.Gui.Screens.Start.Parts.BottomButtons.Find("AddPlayersButton")!;
        // The ring shares the button's centre and is larger both ways, so it surrounds the button
        // instead of covering it exactly.
        Assert.Equal(Transform2D.WorldCentre(button), Transform2D.WorldCentre(ring));
        Assert.True(ring.Width > button.Width && ring.Height > button.Height);
        game.Press("OnClickGameInfo");
        game.Frames(1);
        Assert.False(ring.Active);
    }

    /// <summary>
    /// Opens the player entry from the start screen. The total-player check is called by hand so
    /// that the entry's buttons match the number of players before the focus is read.
    /// </summary>
    private static void ToEntry(GameHarness game)
    {
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.6);
        game.Gui.CheckEnteringScreenTotalPlayer();
        game.Frames(1);
    }
}
