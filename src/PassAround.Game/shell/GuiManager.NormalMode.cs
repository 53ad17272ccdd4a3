using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The player entry's play button: on to the mode choice, back into a running game, or back to the wheel.</summary>
    public void OnClickAddPlayerScreenPlayButton()
    {
        playercount = _mydata._otherplayerName.Count;
        if (playercount < 2)
        {
            Notice(1);
            return;
        }
        if (OpenPanelName == ScreenNames.NormalQuestionBack)
        {
            _GuiAnimationManger.AnimationForword();
            StartCoroutine(HidePanel(EnteringPlayersScreen, 0.3f));
            // The advance names the screen it leads to (the next card, the halfway prompt or the game over).
            OpenPanelName = ScreenNames.NormalQuestionScreen;
            OnClickOpenNormalRateorDrinkButton();
            return;
        }
        if (InWheelEditor)
        {
            ReturnToWheelFromPlayers();
            return;
        }
        ShowAgain(GameModeScreen);
        OpenPanelName = ScreenNames.GameModeScreen;
        _GuiAnimationManger.AnimationForword();
        StartCoroutine(HidePanel(EnteringPlayersScreen, 0.3f));
    }

    /// <summary>Hands the edited players back to the wheel.</summary>
    partial void ReturnToWheelFromPlayers();

    /// <summary>A tap on the card: the next question, the halfway prompt, or the end of the game.</summary>
    public void OnClickOpenNormalRateorDrinkButton()
    {
        // A card still sliding away after its game ended deals nothing.
        if (CurrentRound == null) return;
        var current = Screens.NormalCards[questionType.questionNumber].Parts;
        current.Card.Active = false;
        Tweens.ScaleTo(current.Inner, QuestionCardModule.Places.InnerShrunk, 0.1f);
        if (QuestionCount < TotalQuestion)
        {
            if (QuestionCount == TotalQuestion / 2 && RATE == 0 && rate_review == 1)
            {
                NormalRateorDrinkScreen.Active = true;
                ResetRatingPanel();
                OpenPanelName = ScreenNames.NormalRateOrDrinkScreen;
            }
            else
            {
                DealNextOrEnd();
            }
        }
        else
        {
            ShowGameOver();
        }
        _GuiAnimationManger.AnimationForword();
    }

    /// <summary>The halfway prompt's continue: closes it and goes on, without another prompt check.</summary>
    public void OnGiveAnswerNormalMode()
    {
        if (CurrentRound == null) return;
        NormalRateorDrinkScreen.Active = false;
        foreach (var screen in NormalQuestionScreens) screen.Active = false;
        if (QuestionCount < TotalQuestion) DealNextOrEnd();
        else ShowGameOver();
        _GuiAnimationManger.AnimationForword();
    }

    /// <summary>
    /// A prompt closed with "not now" faded its panel out and slid it down; the next prompt (a later game)
    /// must come back whole, not as an empty screen.
    /// </summary>
    private void ResetRatingPanel()
    {
        var prompt = Screens.NormalRating.Parts;
        Tweens.Cancel(prompt.Slide);
        prompt.Slide.Y = NormalRatingModule.Places.SlideIn;
        prompt.Panel.Opacity = 1;
        prompt.Panel.Active = true;
    }

    private void DealNextOrEnd()
    {
        if (!questionGet())
        {
            ShowGameOver();
            return;
        }
        CurrenctNormalQuestion = NormalQuestionScreens[questionType.questionNumber];
        OpenPanelName = ScreenNames.NormalQuestionScreen;
    }

    private void ShowGameOver()
    {
        ShowGameSummary();
        EndRound();
        ShowAgain(GameOverScreen);
        OpenPanelName = ScreenNames.GameOverScreen;
    }

    /// <summary>The halfway prompt's not-now: the panel fades out. Its control also carries the continue.</summary>
    public void OnClickNormalRateNotNowButton()
    {
        OpenPanelName = ScreenNames.NormalQuestionScreen;
        _GuiAnimationManger.AnimationBackWord();
    }

    public void onclickNormalRateorDrinkRateButton() => OnClickRateButton();

    /// <summary>The halfway prompt's drink control: back to the mode choice, the level starting over.</summary>
    public void OnClickNormalModedrinkButton()
    {
        EndRound();
        questionType.questionNumber = 0;
        NormalRateorDrinkScreen.Active = false;
        ShowAgain(GameModeScreen);
    }

    /// <summary>The question screen's players button: the player list opens over the running game.</summary>
    public void OnClickQuestionEditButton()
    {
        OpenPanelName = ScreenNames.NormalQuestionBack;
        ShowAgain(EnteringPlayersScreen);
        // The roster may have changed since the entry was last shown (the team screens add and rename players).
        DisplayEnterScreenPLayer();
        CheckEnteringScreenTotalPlayer();
        _GuiAnimationManger.AnimationBackWord();
    }

    public void OnClickPlayAgainButton() => ManageGameOverScreen();

    /// <summary>From the game-over screen back to the mode choice; the players stay.</summary>
    public void ManageGameOverScreen()
    {
        EndRound();
        spineWheelScreen.Active = false;
        _GuiAnimationManger.WheelPartsOut();
        ShowAgain(GameModeScreen);
        OpenPanelName = ScreenNames.GameModeScreenBack;
        _GuiAnimationManger.AnimationBackWord();
        StartCoroutine(HidePanel(GameOverScreen, 0.3f));
    }
}
