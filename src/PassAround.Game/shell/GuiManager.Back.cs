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
            case ScreenNames.TeamOptionScreen:
                IsTeamPLayerAdd = false;
                if (SelectedTeam is { } team) RefreshSelectedTeamRow(team);
                StartCoroutine(HidePanel(TeamOptionScreen, 0.2f));
                OpenPanelName = ScreenNames.ManageTeamScreenTeamOption;
                break;
            case ScreenNames.TaskScreen or ScreenNames.AreYouReadyScreen
                or ScreenNames.LeaderboardScreen or ScreenNames.ManageTeamScreen:
                TeamBackStep();
                break;
        }
    }
}
