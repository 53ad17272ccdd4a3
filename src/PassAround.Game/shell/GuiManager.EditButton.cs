
namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The screens' main action button: moves the flow on from where it stands.</summary>
    public void OnClickEditButton()
    {
        if (keyboard is { Active: true }) return;
        Log.Info("Loading...." + OpenPanelName);
        if (Navigator.ModuleOf(OpenPanelName) != null)
        {
            Navigator.Context();
            return;
        }
        switch (OpenPanelName)
        {
            case ScreenNames.WheelScreen or ScreenNames.WheelQuestionScreen:
                OpenWheelEditor();
                break;
            case ScreenNames.GameOverScreen:
                if (selectedMode != 1)
                {
                    RateUsScreen.Active = true;
                    StartCoroutine(_GuiAnimationManger.WaitAndPrintU(RateUsScreen, 8));
                    OpenPanelName = ScreenNames.GameOverRateUsScreen;
                }
                else
                {
                    Log.Info("Hide From Other");
                    WheelRateorDrinkScreen.Active = true;
                    StartCoroutine(_GuiAnimationManger.WaitAndPrintU(WheelRateorDrinkScreen, 8));
                    StartCoroutine(HidePanel(GameOverScreen, 0.3f));
                }
                break;
            case ScreenNames.GameOverRateUsScreen:
                ShowAgain(GameModeScreen);
                StartCoroutine(_GuiAnimationManger.WaitAndPrintD(RateUsScreen, RateUsScreen, 8));
                StartCoroutine(HidePanel(GameOverScreen, 0.3f));
                OpenPanelName = ScreenNames.GameModeScreenBack;
                break;
            case ScreenNames.NormalQuestionScreen:
                ShowAgain(EnteringPlayersScreen);
                OpenPanelName = ScreenNames.EnteringPlayersScreen;
                break;
            case ScreenNames.RateUsScreen:
                ReturnToModeScreen();
                break;
        }
        _GuiAnimationManger.AnimationBackWord();
    }
}
