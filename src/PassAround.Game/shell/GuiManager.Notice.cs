
namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>Opens the notice popup over the current screen; the caller has put the text into <see cref="WarningText"/>.</summary>
    public void DisplayWarningScreen()
    {
        // A second notice over the first keeps the screen underneath; otherwise closing would
        // hand back "WarningScreen" itself and leave the game on a name no button leaves.
        // A loading screen that lies over an open notice counts as that notice.
        var under = OpenPanelName == ScreenNames.LoadingBar && _IEApiCall.CoveredScreen == ScreenNames.WarningScreen
            ? ScreenNames.WarningScreen : OpenPanelName;
        if (under != ScreenNames.WarningScreen) CurrentString = under;
        OpenPanelName = ScreenNames.WarningScreen;
        TeamOptionNoticeScreen.Active = true;
        Platform.Sound.Play("notice");
        StartCoroutine(_GuiAnimationManger.WaitAndPrintU(TeamOptionNoticeScreen, 7));
    }

    /// <summary>The popup's close button: the screen underneath is current again.</summary>
    public void CloseWarningScreen()
    {
        OpenPanelName = CurrentString;
        StartCoroutine(_GuiAnimationManger.WaitAndPrintD(TeamOptionNoticeScreen, TeamOptionNoticeScreen, 8));
        isEmpltyTeam = false;
    }
}
