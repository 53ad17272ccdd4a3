using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The one back action: the back key and every on-screen back button.</summary>
    public void OnClickBackButton()
    {
        if (keyboard is { Active: true }) return;
        Log.Info(OpenPanelName);
        if (Navigator.ModuleOf(OpenPanelName) != null)
        {
            Navigator.Back();
            return;
        }
        BackStep();
        _GuiAnimationManger.AnimationBackWord();
    }

    /// <summary>What leaving the current screen changes before the backward transition runs.</summary>
    private void BackStep()
    {
        switch (OpenPanelName)
        {
            case ScreenNames.GameInfoScreen:
                CloseInfoPanel(otherwise: ScreenNames.StartScreen);
                break;
            case ScreenNames.GameInfoOverEntryScreen:
                CloseInfoPanel(otherwise: ScreenNames.EnteringPlayersScreen);
                break;
            case ScreenNames.GameRuleFirstTime:
                if (selectedMode == 0) IsInfoNormal = true;
                else if (selectedMode == 1) IsInfoSpin = true;
                if (selectedMode is 0 or 1) ParkInfoPanel();
                else
                {
                    IsRulesShow = true;
                    Tweens.MoveX(GameRuleScreen, TextPanelModule.Places.RulesParked, 0.4f);
                }
                OpenPanelName = ScreenNames.CategoriesScreen;
                break;
            case ScreenNames.NormalQuestionScreen:
                EndRound();
                ShowAgain(GameModeScreen);
                themedataclear();
                if (Screens.CardOf(CurrenctNormalQuestion)?.Parts is { } card)
                {
                    // The card leaves to the right, then waits back in place, shrunk and hidden, for the next game.
                    Tweens.MoveX(card.Card, QuestionCardModule.Places.OffRight, 0.4f);
                    Tweens.MoveX(card.Card, QuestionCardModule.Places.In, 0.4f).SetDelay(0.5f);
                    Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.InnerShrunk, 0.1f).SetDelay(0.5f);
                    StartCoroutine(HidePanel(card.Card, 0.5f));
                }
                OpenPanelName = ScreenNames.GameModeScreen;
                break;
            case ScreenNames.NormalRateOrDrinkScreen:
                EndRound();
                NormalRateorDrinkScreen.Active = false;
                OpenPanelName = ScreenNames.CategoriesScreen;
                break;
            case ScreenNames.WheelScreen:
                BackFromWheelScreen();
                break;
            case ScreenNames.WheelPlayerEditor:
                BackFromWheelEditor();
                break;
            case ScreenNames.GameOverScreen when WheelRateorDrinkScreen.Active:
                // Back over the wheel's rating prompt closes it, as its skip control does; left open, it would
                // stay over the entry and pass for the next wheel game's halfway prompt.
                onclickRateShipButton();
                break;
            case ScreenNames.GameOverScreen:
                ShowAgain(EnteringPlayersScreen);
                // The entry edits its own list, as it does when reached back from the mode choice, not the wheel's.
                selectedMode = 0;
                // The game may have changed the roster (the wheel's editor), and the entry shows it as it stands.
                Invoke(nameof(DisplayEnterScreenPLayer), 0.1f, DisplayEnterScreenPLayer);
                CheckEnteringScreenTotalPlayer();
                OpenPanelName = ScreenNames.GameOverEnteringPlayersScreen;
                break;
            case ScreenNames.GameRuleScreen:
                TeamBackStep();
                break;
        }
    }
}
