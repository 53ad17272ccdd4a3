using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;
using PassAround.Game.Tests.Support.Drawing;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// A screen added from outside the game, as one module and one registration: a button on the start screen opens
/// it, back closes it, and it takes part in taps, back and transitions like the game's own screens.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class AddedScreenTests(ContentServerFixture server)
{
    private (GameHarness Game, BoothScreen Booth) Started()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        var booth = BoothScreen.AddTo(game.Session, game.Gui.Screens.Start.Parts.TopButtons, ScreenNames.StartScreen);
        game.Seconds(0.6);
        return (game, booth);
    }

    [Fact]
    public void The_added_screen_opens_from_its_button_takes_the_taps_and_back_closes_it_without_crossing_parts()
    {
        var (game, booth) = Started();

        var opening = TransitionWatch.Run(game, () => game.Press("OpenBooth"), 0.6);

        Assert.Empty(opening);
        Assert.Equal(BoothScreen.Name, game.Screen);
        Assert.Equal(0, booth.Panel.X, 3);
        // The start screen lies under it and takes no tap.
        var addPlayers = game.Gui.Screens.Start.Parts.BottomButtons.Find("AddPlayersButton")!;
        game.Session.Loop.Input.QueueTap(Transform2D.WorldCentre(addPlayers));
        game.Frames(1);
        Assert.Equal(BoothScreen.Name, game.Screen);
        game.Press("BoothSnap");
        Assert.Equal(1, booth.Snaps);

        var closing = TransitionWatch.Run(game, game.Back, 0.6);

        Assert.Empty(closing);
        Assert.Equal(ScreenNames.StartScreen, game.Screen);
        Assert.False(booth.Screen.Active);
        game.Press("OnClickTapToAddNewPlayerButton");
        Assert.Equal(ScreenNames.EnteringPlayersScreen, game.Screen);
    }

    [Fact]
    public void The_added_screen_names_its_controls_in_reading_order_and_no_second_screen_takes_its_name()
    {
        var (game, booth) = Started();
        game.Press("OpenBooth");
        game.Seconds(0.6);

        Assert.Equal(["BoothSnap"], game.Gui.Navigator.FocusOrder().Select(b => b.Name));
        Assert.Equal("BoothSnap", booth.Primary(BoothScreen.Name)?.Name);
        Assert.Throws<InvalidOperationException>(() => BoothScreen.AddTo(game.Session, game.Gui.Screens.Start.Parts.TopButtons, ScreenNames.StartScreen));
    }
}
