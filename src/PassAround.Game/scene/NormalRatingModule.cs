using PassAround.Engine.Scene;
using PassAround.Game.Language;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The rating prompt halfway through a normal game.</summary>
public sealed class NormalRatingModule : ScreenModule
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
        : base(ScreenNames.NormalRateOrDrinkScreen)
    {
        var rate = Ui.Screen(root, "NormalRateorDrinkScreen");
        Ui.Box(rate, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var ratePanel = Ui.Group(rate, "NQRatScreen", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var rateSlide = Ui.Group(ratePanel, "RateSlide", 0, Places.SlideIn, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var rateCard = Ui.Card(rateSlide, "RateCard", "Enjoying the game?", 0, 120, 900, 900, Palette.Sun);
        Ui.Text(rateCard, "RateText", GameTerms.RateOrSip, 0, 60, 760, 300, 50, Palette.Ink, wrap: true);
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

    /// <summary>The prompt opens over the card, which stays underneath.</summary>
    public override bool IsOverlay => true;

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    /// <summary>Not now: the game goes on.</summary>
    public override Node? Primary(string name) => Parts.BottomButtons.Find("NotNowButton");

    /// <summary>The card shrinks behind the prompt as its buttons come in; the game-over screen waits behind, its parts parked.</summary>
    public override void Enter(string name, string from)
    {
        if (CurrentCard is { } card) Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.InnerShrunk, 0.4f);
        var over = Screens.GameOver.Parts;
        Tweens.MoveX(over.Screen, GameOverModule.Places.In, 0.4f);
        Tweens.MoveX(Parts.BottomButtons, Places.ButtonsIn, 0.1f);
        Tweens.ScaleTo(Parts.ContainsButtons, Places.ButtonsFull, 0.4f);
        Tweens.MoveY(over.PlayAgainBar, GameOverModule.Places.PlayAgainParked, 0.1f);
        Tweens.ScaleTo(over.ContainsButtons, GameOverModule.Places.ButtonsShrunk, 0.4f);
    }

    /// <summary>Back from the prompt ends the game at the theme list.</summary>
    public override bool Back(string name)
    {
        Gui.EndRound();
        Parts.Screen.Active = false;
        Nav.Set(ScreenNames.CategoriesScreen);
        return true;
    }
}
