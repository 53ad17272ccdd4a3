using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The wheel question's done button: the question counts as answered, and the game goes on, pauses for the prompt, or ends.</summary>
    public void OnClickDoneWheelQuestion()
    {
        if (OpenPanelName != ScreenNames.WheelQuestionScreen || CurrentWheelRound is not { } round) return;
        if (Screens.CardOf(CurrenctNormalQuestion)?.Parts is not { } card) return;
        card.DoneButton.Button!.Interactable = false;
        round.Deck.QuestionCount++;
        CloseWheelCard(card);
        if (QuestionCount >= TotalQuestion)
        {
            ShowWheelGameOver();
            return;
        }
        if (QuestionCount == TotalQuestion / 2 && RATE == 0 && rate_review == 1)
        {
            // The prompt opens over the closing card; the name stays the question's until it is closed.
            WheelRateorDrinkScreen.Active = true;
            StartCoroutine(_GuiAnimationManger.WaitAndPrintU(WheelRateorDrinkScreen, 8));
            return;
        }
        GoOnSpinning();
    }

    /// <summary>The wheel's rating prompt closed, by its skip control or after rating: back to the wheel, or to the game-over screen.</summary>
    public void onclickRateShipButton()
    {
        if (keyboard is { Active: true }) return;
        StartCoroutine(_GuiAnimationManger.WaitAndPrintD(WheelRateorDrinkScreen, WheelRateorDrinkScreen, 8));
        if (QuestionCount < TotalQuestion)
        {
            GoOnSpinning();
            return;
        }
        OpenPanelName = ScreenNames.GameOverScreen;
        ShowGameSummary();
        if (Screens.CardOf(CurrenctNormalQuestion) is { } open && Screens.WheelCards.Contains(open) && open.Parts.Card.Active)
            StartCoroutine(HidePanel(open.Parts.Card, 0.3f));
        ShowAgain(GameOverScreen);
        questionType.questionNumber = 0;
        _GuiAnimationManger.AnimationForword();
    }

    /// <summary>After rating from the wheel's prompt.</summary>
    partial void ContinueAfterWheelRating() => onclickRateShipButton();

    /// <summary>Back to the wheel with the indicator swinging, ready for the next spin.</summary>
    private void GoOnSpinning()
    {
        OpenPanelName = ScreenNames.WheelScreen;
        startDot();
    }

    /// <summary>The card sinks and fades away; the level reads as drawn again.</summary>
    private void CloseWheelCard(QuestionCardModule.Nodes card)
    {
        Tweens.MoveY(card.Upper, QuestionCardModule.Places.UpperLowered, 0.4f);
        Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.WheelInnerArriving, 0.4f);
        StartCoroutine(HidePanel(card.Card, 0.3f));
        StartCoroutine(_GuiAnimationManger.WaitAndPrintD(card.Card, card.Card, 8));
        if (questionType.questionNumber > 0) questionType.questionNumber--;
    }

    /// <summary>
    /// The wheel game is over: everything it ran stops, the wheel slides away and the game-over screen comes in.
    /// Also the end when a spin finds no question left to draw.
    /// </summary>
    private void ShowWheelGameOver()
    {
        ShowGameSummary();
        EndWheelRound();
        _GuiAnimationManger.WheelPartsOut();
        StartCoroutine(HidePanel(spineWheelScreen, 0.3f));
        OpenPanelName = ScreenNames.GameOverScreen;
        ShowAgain(GameOverScreen);
        questionType.questionNumber = 0;
        _GuiAnimationManger.AnimationForword();
    }
}
