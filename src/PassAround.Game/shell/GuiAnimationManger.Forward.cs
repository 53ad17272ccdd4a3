using PassAround.Engine.Tweens;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public sealed partial class GuiAnimationManger
{
    /// <summary>The transition into the screen now named; a name without a row moves nothing.</summary>
    public void AnimationForword()
    {
        var gui = _GuiManager;
        if (gui.Navigator.ModuleOf(gui.OpenPanelName) != null)
        {
            gui.Navigator.RunForward();
            return;
        }
        switch (gui.OpenPanelName)
        {
            case ScreenNames.ManageTeamScreen:
                S.Catalogue.LeaveForGame();
                Tweens.MoveX(TeamScreenContain, TeamListModule.Places.In, 0.4f);
                Tweens.MoveY(TeamScreenBottomButton, TeamListModule.Places.BottomIn, 0.4f);
                break;
            case ScreenNames.TeamOptionScreen:
                Tweens.MoveX(TeamScreenContain, TeamListModule.Places.OffLeft, 0.4f);
                Tweens.MoveX(TeamPlayerScreenContain, TeamOptionsModule.Places.In, 0.4f);
                break;
        }
    }
}
