using PassAround.Game.Scene;
using PassAround.Game.Service;
using PassAround.Game.Shell;

namespace PassAround.Game.Content;

/// <summary>The team rules panel opened for reading from the team list.</summary>
public sealed class RulesPanel(GuiManager gui)
{
    /// <summary>The team list's rules button: the panel slides in over the team list, which leaves to the left.</summary>
    public void Open()
    {
        if (gui.selectedMode == 2 && (gui._IEApiCall.Rules?.data.Count ?? 0) == 0)
        {
            gui._IEApiCall.netCheckingShow(IEApiCall.NoDataUpper);
            return;
        }
        gui.ShowAgain(gui.GameRuleScreen);
        gui.PlayBtnFromRules.Active = false;
        gui.gamerulersParent?.Parent?.ScrollView?.ScrollTo(0);
        gui.Navigator.Set(ScreenNames.GameRuleScreen);
        gui.Tweens.MoveX(gui.ManageTeamScreen, TeamListModule.Places.OffLeft, 0.4f);
        gui.Screens.Rules.SlideIn();
        gui.Panel = gui.gamerulersParent;
        gui.resetScrollGV();
    }
}
