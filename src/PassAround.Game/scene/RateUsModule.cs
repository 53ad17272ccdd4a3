using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// The rating prompt at the end of a game: over the game-over screen of a normal game ("GORateUsScreen") and over the
/// leaderboard of a team game ("RateUsScreen"). Rating or not, both lead back to the mode choice.
/// </summary>
public sealed class RateUsModule : ScreenModule
{
    private readonly RatingOverlayModule overlay;

    public RateUsModule(Node root, GuiManager gui)
        : base(ScreenNames.GameOverRateUsScreen, ScreenNames.RateUsScreen)
    {
        overlay = new RatingOverlayModule(root, "RateUsScreen", "Rate PassAround");
        Parts.RateButton.Bind(nameof(GuiManager.OnClickRateButton), gui.OnClickRateButton);
        Parts.LaterButton.Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);
    }

    public RatingOverlayModule.Nodes Parts => overlay.Parts;

    /// <summary>The prompt opens over the game over or the leaderboard, which stay underneath.</summary>
    public override bool IsOverlay => true;

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    /// <summary>Later: the players go on without rating.</summary>
    public override Node? Primary(string name) => Parts.LaterButton;

    /// <summary>Later: back to the mode choice without rating.</summary>
    public override void Context(string name)
    {
        if (name == ScreenNames.RateUsScreen)
        {
            Gui.ReturnToModeScreen();
            return;
        }
        Gui.ShowAgain(Screens.ModeChoice.Parts.Screen);
        FadeOut(Parts.Screen, Parts.Screen, 8);
        HideAfter(Screens.GameOver.Parts.Screen, 0.3f);
        Nav.Set(ScreenNames.GameModeScreenBack);
    }

    /// <summary>After the store page opened: back to the mode choice, the game-over screen gone at once.</summary>
    public void Rated(string name)
    {
        if (name == ScreenNames.RateUsScreen)
        {
            Gui.ReturnToModeScreen();
            return;
        }
        Gui.ShowAgain(Screens.ModeChoice.Parts.Screen);
        FadeOut(Parts.Screen, Parts.Screen, 8);
        Screens.GameOver.Parts.Screen.Active = false;
        Nav.Return(ScreenNames.GameModeScreen);
    }
}
