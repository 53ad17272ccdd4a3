using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// What follows a wheel question: done counts it and goes back to spinning, pauses for the halfway rating prompt
/// or ends the game on the game-over screen.
/// </summary>
/// <param name="gui">The controller whose screens and counts the flow reads.</param>
/// <param name="showSummary">Writes the game being ended onto the game-over screen, while its round still exists.</param>
public sealed class WheelAnswers(GuiManager gui, Action showSummary)
{
    private Node RatingPrompt => gui.WheelRateorDrinkScreen;

    /// <summary>The wheel question's done button: the question counts as answered, and the game goes on, pauses for the prompt, or ends.</summary>
    public void Done()
    {
        if (gui.OpenPanelName != ScreenNames.WheelQuestionScreen || gui.CurrentWheelRound is not { } round) return;
        if (gui.Screens.CardOf(gui.CurrenctNormalQuestion)?.Parts is not { } card) return;
        card.DoneButton.Button!.Interactable = false;
        round.Deck.QuestionCount++;
        CloseCard(card);
        if (gui.QuestionCount >= gui.TotalQuestion)
        {
            GameOver();
            return;
        }
        if (gui.QuestionCount == gui.TotalQuestion / 2 && gui.RATE == 0 && gui.rate_review == 1)
        {
            // The prompt opens over the closing card; the name stays the question's until it is closed.
            RatingPrompt.Active = true;
            gui.StartCoroutine(gui._GuiAnimationManger.WaitAndPrintU(RatingPrompt, 8));
            return;
        }
        GoOnSpinning();
    }

    /// <summary>The rating prompt closed, by its skip control or after rating: back to the wheel, or to the game-over screen.</summary>
    public void RatingClosed()
    {
        if (gui.keyboard is { Active: true }) return;
        gui.StartCoroutine(gui._GuiAnimationManger.WaitAndPrintD(RatingPrompt, RatingPrompt, 8));
        if (gui.QuestionCount < gui.TotalQuestion)
        {
            GoOnSpinning();
            return;
        }
        showSummary();
        if (gui.Screens.CardOf(gui.CurrenctNormalQuestion) is { } open && gui.Screens.WheelCards.Contains(open) && open.Parts.Card.Active)
            gui.StartCoroutine(gui.HidePanel(open.Parts.Card, 0.3f));
        gui.ShowAgain(gui.GameOverScreen);
        gui.questionType.questionNumber = 0;
        gui.Navigator.Open(ScreenNames.GameOverScreen);
    }

    /// <summary>
    /// The wheel game is over: everything it ran stops, the wheel slides away and the game-over screen comes in.
    /// Also the end when a spin finds no question left to draw.
    /// </summary>
    public void GameOver()
    {
        showSummary();
        gui.EndWheelRound();
        gui.Screens.Wheel.PartsOut();
        gui.StartCoroutine(gui.HidePanel(gui.spineWheelScreen, 0.3f));
        gui.ShowAgain(gui.GameOverScreen);
        gui.questionType.questionNumber = 0;
        gui.Navigator.Open(ScreenNames.GameOverScreen);
    }

    /// <summary>Back to the wheel with the indicator swinging, ready for the next spin; the last pick's banner goes.</summary>
    private void GoOnSpinning()
    {
        gui.WheelRounds.HideChosenPlayer();
        gui.Navigator.Set(ScreenNames.WheelScreen);
        gui.startDot();
    }

    /// <summary>The card sinks and fades away; the level reads as drawn again.</summary>
    private void CloseCard(QuestionCardModule.Nodes card)
    {
        gui.Tweens.MoveY(card.Upper, QuestionCardModule.Places.UpperLowered, 0.4f);
        gui.Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.WheelInnerArriving, 0.4f);
        gui.StartCoroutine(gui.HidePanel(card.Card, 0.3f));
        gui.StartCoroutine(gui._GuiAnimationManger.WaitAndPrintD(card.Card, card.Card, 8));
        if (gui.questionType.questionNumber > 0) gui.questionType.questionNumber--;
    }
}
