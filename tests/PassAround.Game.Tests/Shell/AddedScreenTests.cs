using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Scene;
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
    /// <summary>A panel that slides over the start screen from the right, with a button of its own.</summary>
    private sealed class BoothScreen : ScreenModule
    {
        public const string Name = "PhotoBoothScreen";
        private const float OffRight = 1500;

        public BoothScreen(Node root, Node opener)
            : base(Name)
        {
            Screen = Ui.Screen(root, Name);
            Panel = Ui.Box(Screen, "BoothPanel", OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Plum);
            Ui.Button(Panel, "BoothSnap", "Snap", 0, 0, 600, 170, Palette.Sun, Palette.SunDark).Bind("BoothSnap", () => Snaps++);
            opener.Bind("OpenBooth", () =>
            {
                Gui.ShowAgain(Screen);
                Nav.Open(Name);
            });
        }

        public Node Screen { get; }
        public Node Panel { get; }
        public int Snaps { get; private set; }

        public override IReadOnlyList<Node> TakingTaps(string name) => [Screen];

        public override void Enter(string name, string from) => Tweens.MoveX(Panel, 0, 0.4f);

        public override bool Back(string name)
        {
            Tweens.MoveX(Panel, OffRight, 0.4f);
            HideAfter(Screen, 0.4f);
            Nav.Return(ScreenNames.StartScreen);
            return false;
        }
    }

    private (GameHarness Game, BoothScreen Booth) Started()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        var start = game.Gui.Screens.Start.Parts;
        var opener = Ui.RoundButton(start.TopButtons, "BoothButton", IconKind.Star, 430, 1040, 110, Palette.Plum);
        var booth = new BoothScreen(game.Root, opener);
        game.Gui.Navigator.Register(booth);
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
        // The start screen lies under it and takes no tap, even where its button is not covered by the booth's own.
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
    public void The_added_screen_names_its_controls_in_reading_order_and_refuses_a_name_taken()
    {
        var (game, booth) = Started();
        game.Press("OpenBooth");
        game.Seconds(0.6);

        Assert.Equal(["BoothSnap"], game.Gui.Navigator.FocusOrder().Select(b => b.Name));
        Assert.Equal("BoothSnap", booth.Primary(BoothScreen.Name)?.Name);
        Assert.Throws<InvalidOperationException>(() => game.Gui.Navigator.Register(new BoothScreen(game.Root, new Node("Other") { Button = new ButtonComponent() })));
    }
}
