/*
 * Plays the shell on a bare GameHarness and checks that the screen name, the nodes shown and the
 * sounds agree after back, a notice popup or a step forward. Each test builds its own harness,
 * presses buttons by operation name or queues a tap at a point, and then lets frames or seconds
 * pass, because transitions and queued taps only advance with the loop. The name changes ahead of
 * the transition, so names are compared right after a press and nodes after a wait.
 */
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

public class NavigationTests
{
    [Fact]
    public void Back_key_does_nothing_while_the_text_entry_is_open()
    {
        var game = new GameHarness();
        game.Press("OnClickTapToAddNewPlayerButton");
        // Set by hand to a screen that back does leave, as the last test here shows, so an
        // unchanged name proves the key was ignored.
        game.Gui.OpenPanelName = "GameModeScreen";
        game.Gui.keyboard = game.OpenTextEntry();
        var tweens = game.Session.Loop.Tweens.Count;

        game.Back();

        Assert.Equal("GameModeScreen", game.Screen);
        // Fewer is fine, since tweens from the earlier press may end meanwhile; more would mean
        // back had started a transition.
        Assert.True(game.Session.Loop.Tweens.Count <= tweens);
    }

    [Fact]
    public void Back_key_does_nothing_under_the_notice_popup_and_closing_it_gives_back_the_screen()
    {
        var game = new GameHarness();
        game.Seconds(0.5);
        game.Gui.WarningText.Text = "Hello";
        game.Gui.DisplayWarningScreen();
        game.Seconds(0.3);
        Assert.Equal("WarningScreen", game.Screen);
        Assert.Equal(1, game.Gui.TeamOptionNoticeScreen.Opacity, 3);

        game.Back();
        Assert.Equal("WarningScreen", game.Screen);
        Assert.True(game.Gui.TeamOptionNoticeScreen.Active);

        // Raised by hand so that the check below can see closing the notice clear it.
        game.Gui.isEmpltyTeam = true;
        game.Press("CloseWarningScreen");
        Assert.Equal("StartScreen", game.Screen);
        Assert.False(game.Gui.isEmpltyTeam);
        // The name is back right after the press, while the popup gets 0.2 s to fade before its
        // node is checked.
        game.Seconds(0.2);
        Assert.False(game.Gui.TeamOptionNoticeScreen.Active);
        Assert.Equal(0, game.Gui.TeamOptionNoticeScreen.Opacity);
    }

    [Fact]
    public void A_second_notice_over_the_first_still_gives_back_the_screen_underneath()
    {
        var game = new GameHarness();
        game.Gui.DisplayWarningScreen();
        // By now the name is already the notice's own; if this call remembered it as the screen to
        // return to, closing would lead back to the notice.
        game.Gui.DisplayWarningScreen();

        game.Gui.CloseWarningScreen();

        Assert.Equal("StartScreen", game.Screen);
    }

    [Fact]
    public void Popup_takes_the_taps_meant_for_the_screen_under_it()
    {
        var game = new GameHarness();
        game.Seconds(0.5);
        game.Gui.DisplayWarningScreen();
        game.Seconds(0.3);
        var add = game.Node("AddPlayersButton");

        // The tap goes in by position, so whatever lies topmost over the add button's centre gets
        // it, and it is handled only in the next frame.
        game.Session.Loop.Input.QueueTap(PassAround.Engine.Scene.Transform2D.WorldCentre(add));
        game.Frames(1);

        Assert.Equal("WarningScreen", game.Screen);
        Assert.False(game.Gui.EnteringPlayersScreen.Active);
    }

    [Fact]
    public void A_tapped_button_clicks_and_a_notice_chimes_but_a_tap_on_nothing_is_silent()
    {
        var game = new GameHarness();
        game.Seconds(0.5);
        game.Session.Loop.Input.QueueTap(new System.Numerics.Vector2(440, 300));
        game.Frames(1);
        Assert.Empty(game.Sound.Played);

        game.Press("OnClickTapToAddNewPlayerButton");
        game.Gui.DisplayWarningScreen();

        Assert.Equal(["click", "notice"], game.Sound.Played);
    }

    [Fact]
    public void Add_button_on_the_start_screen_opens_the_player_entry()
    {
        var game = new GameHarness();
        game.Seconds(0.5);

        game.Press("OnClickTapToAddNewPlayerButton");

        Assert.Equal("EnteringPlayersScreen", game.Screen);
        Assert.True(game.Gui.EnteringPlayersScreen.Active);
        // The entry is active at once, but the start screen is hidden and the parts reach their
        // places only when the slide ends.
        game.Seconds(0.5);
        var anim = game.Session.Animator;
        Assert.False(game.Gui.StartScreen.Active);
        Assert.Equal(0, anim.EnterScreenTopButtons.Y, 3);
        Assert.Equal(-975, anim.EnterScreenBottomButtons.Y, 3);
        Assert.Equal(0, anim.EnterScreenPlayerCount.Y, 3);
        Assert.Equal(-1400, anim.StartScreenCharacter.X, 3);
        Assert.True(game.Gui.AddPlayerWhite.Active);
        Assert.False(game.Gui.AddPlayerOffWhite.Active);
        Assert.False(anim.EnterScreenBottomButtons.GetChild(2).Active);
    }

    [Theory]
    // seconds between the step forward and back: within the forward transition, and after it
    [InlineData(0.05)]
    [InlineData(0.2)]
    [InlineData(0.6)]
    public void Back_taken_while_the_step_forward_is_still_running_leaves_the_screen_it_returns_to_shown(double after)
    {
        var game = PlayFlow.WithPlayers(new GameHarness(), "Ann", "Bob");
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);
        game.Press("OnClickAddPlayerScreenPlayButton");
        Assert.Equal("GameModeScreen", game.Screen);

        game.Seconds(after);
        game.Back();
        // Long enough for a hide left over from the step forward to go off; if it still did, the
        // entry would vanish under its own name.
        game.Seconds(1);

        Assert.Equal("EnteringPlayersScreen", game.Screen);
        Assert.True(game.Gui.EnteringPlayersScreen.Active);
        Assert.Single(PassAround.Engine.Input.TapRouter.ButtonsNamed(game.Root, "OnClickAddPlayerScreenPlayButton"));
    }
}
