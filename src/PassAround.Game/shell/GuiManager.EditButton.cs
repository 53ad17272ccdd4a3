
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
            case ScreenNames.ManageTeamScreen or ScreenNames.AreYouReadyScreen or ScreenNames.TaskTimeUpScreen
                or ScreenNames.TaskCheckingScreen or ScreenNames.InterimScoreScreen or ScreenNames.LeaderboardScreen:
                TeamContextAction();
                break;
        }
        _GuiAnimationManger.AnimationBackWord();
    }
}
