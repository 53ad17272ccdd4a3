using PassAround.Game.Shell;

namespace PassAround.Game;

public partial class GuiManager
{
    /// <summary>The one back action: the back key and every on-screen back button.</summary>
    public void OnClickBackButton()
    {
        if (keyboard is { Active: true }) return;
        Log.Info(OpenPanelName);
        BackStep();
        _GuiAnimationManger.AnimationBackWord();
    }

    /// <summary>What leaving the current screen changes before the backward transition runs.</summary>
    private void BackStep()
    {
        switch (OpenPanelName)
        {
            case ScreenNames.GameModeScreen:
                EnteringPlayersScreen.Active = true;
                selectedMode = 0;
                Invoke(nameof(DisplayEnterScreenPLayer), 0.1f, DisplayEnterScreenPLayer);
                CheckEnteringScreenTotalPlayer();
                OpenPanelName = ScreenNames.EnteringPlayersScreen;
                break;
            case ScreenNames.TeamOptionScreen:
                IsTeamPLayerAdd = false;
                if (SelectedTeam is { } team) RefreshSelectedTeamRow(team);
                StartCoroutine(HidePanel(TeamOptionScreen, 0.2f));
                OpenPanelName = ScreenNames.ManageTeamScreenTeamOpetion;
                break;
        }
    }
}
