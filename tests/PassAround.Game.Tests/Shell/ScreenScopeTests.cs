/*
 * Follows one tween, the start screen's hint, through a single running game: it must outlast a
 * notice and the information panel, then end once the entry is current.
 */
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

/// <summary>What a screen starts runs while it is current, under an overlay too, and stops once another screen is.</summary>
[Collection(ContentServerCollection.Name)]
public class ScreenScopeTests(ContentServerFixture server)
{
    [Fact]
    public void The_start_screens_hint_bobs_under_a_notice_and_stops_once_the_entry_is_current()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        // Kept as one reference, so each later check asks about this same node.
        var hint = game.Gui.Screens.Start.Parts.Hint;
        game.Seconds(1);
        var start = game.Gui.Screens.Start;
        Assert.True(game.Session.Loop.Tweens.IsTweening(hint));

        game.Gui.WarningText.Text = "Notice";
        game.Gui.DisplayWarningScreen();
        game.Seconds(1);
        Assert.True(game.Session.Loop.Tweens.IsTweening(hint), "a notice over the start screen leaves it running");
        game.Press("NoticeClose");
        game.Seconds(0.5);
        // Proves the notice has closed, so the information panel opens over the start screen
        // alone.
        Assert.Same(start, game.Gui.Navigator.Resting);
        game.Press("OnClickGameInfo");
        game.Seconds(0.6);
        game.Back();
        game.Seconds(0.6);
        Assert.True(game.Session.Loop.Tweens.IsTweening(hint), "the information panel over the start screen leaves it running");

        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(1);

        Assert.False(game.Session.Loop.Tweens.IsTweening(hint), "the hint still moves after the start screen was left");
        // Ties the stopped hint to arriving at the entry, not at some other screen.
        Assert.Same(game.Gui.Screens.Entry, game.Gui.Navigator.Resting);
    }
}
