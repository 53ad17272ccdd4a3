using PassAround.Game.Shell;

namespace PassAround.Game;

public partial class GuiManager
{
    /// <summary>The start screen's add button: opens the player entry.</summary>
    public void OnClickTapToAddNewPlayerButton()
    {
        OpenPanelName = ScreenNames.EnteringPlayersScreen;
        CheckEnteringScreenTotalPlayer();
        _GuiAnimationManger.AnimationForword();
        EnteringPlayersScreen.Active = true;
        StartCoroutine(HidePanel(StartScreen, 0.3f));
    }
}
