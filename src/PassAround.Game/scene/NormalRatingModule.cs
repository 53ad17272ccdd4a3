using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The rating prompt halfway through a normal game.</summary>
public sealed class NormalRatingModule
{
    /// <summary>Where the prompt's parts rest and wait.</summary>
    public static class Places
    {
        public const float SlideIn = 0;
        public const float SlideDropped = -300;
        public const float ButtonsIn = 0;
        public const float ButtonsOffRight = 1500;
        public const float ButtonsFull = 1;
        public const float ButtonsShrunk = 0.5f;
    }

    /// <summary>The screen; its fading panel and the part of it that slides down as it fades; the buttons and their bar.</summary>
    public sealed record Nodes(Node Screen, Node Panel, Node Slide, Node ContainsButtons, Node BottomButtons);

    public NormalRatingModule(Node root, GuiManager gui)
    {
        var rate = Ui.Screen(root, "NormalRateorDrinkScreen");
        Ui.Box(rate, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var ratePanel = Ui.Group(rate, "NQRatScreen", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var rateSlide = Ui.Group(ratePanel, "RateSlide", 0, Places.SlideIn, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var rateCard = Ui.Card(rateSlide, "RateCard", "Enjoying the game?", 0, 120, 900, 900, Palette.Sun);
        Ui.Text(rateCard, "RateText", "Rate us in the store, or take a sip and play on!", 0, 60, 760, 300, 50, Palette.Ink, wrap: true);
        var rateButtons = Ui.Group(rate, "NormalQuestionContainsButtons", 0, -200, 900, 200);
        rateButtons.UniformScale = Places.ButtonsShrunk;
        var rateBottom = Ui.Group(rateButtons, "NormalQuestionRateBottonButtons", Places.ButtonsOffRight, 0, 900, 200);
        Ui.Button(rateBottom, "RateButton", "Rate", -220, 0, 400, 160, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.onclickNormalRateorDrinkRateButton), gui.onclickNormalRateorDrinkRateButton);
        // Not now closes the prompt, and the game carries on with the next card.
        var notNow = Ui.Button(rateBottom, "NotNowButton", "Not now", 220, 0, 400, 160, Palette.Plum, Palette.NightDeep)
            .Bind(nameof(GuiManager.OnClickNormalRateNotNowButton), gui.OnClickNormalRateNotNowButton);
        notNow.Button!.OnClick(gui.OnGiveAnswerNormalMode);
        Parts = new Nodes(rate, ratePanel, rateSlide, rateButtons, rateBottom);
    }

    public Nodes Parts { get; }
}
