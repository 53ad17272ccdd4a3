using PassAround.Engine.Tweens;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public sealed partial class GuiAnimationManger
{
    /// <summary>
    /// The transition back to the screen now named. For passing names it also sets the resting name;
    /// a name without a row does nothing.
    /// </summary>
    public void AnimationBackWord()
    {
        var gui = _GuiManager;
        if (gui.Navigator.ModuleOf(gui.OpenPanelName) != null || gui.Navigator.IsPassing(gui.OpenPanelName))
        {
            gui.Navigator.RunBackward();
            return;
        }
        switch (gui.OpenPanelName)
        {
            case ScreenNames.ManageTeamScreenRulesBack:
                Tweens.MoveX(gui.GameRuleScreen, TextPanelModule.Places.RulesParked, 0.4f);
                Tweens.MoveX(gui.ManageTeamScreen, TeamListModule.Places.In, 0.4f);
                gui.OpenPanelName = ScreenNames.ManageTeamScreen;
                break;
            case ScreenNames.ManageTeamScreenTeamOption:
                gui.ShowAgain(gui.ManageTeamScreen);
                Tweens.MoveX(TeamScreenContain, TeamListModule.Places.In, 0.4f);
                Tweens.MoveX(TeamPlayerScreenContain, TeamOptionsModule.Places.OffRight, 0.4f);
                gui.StartCoroutine(btnshow(0.2f));
                gui.OpenPanelName = ScreenNames.ManageTeamScreen;
                break;
            case ScreenNames.ManageTeamScreenTask:
                gui.ShowAgain(gui.ManageTeamScreen);
                Tweens.MoveX(TeamScreenContain, TeamListModule.Places.In, 0.4f);
                Tweens.MoveY(TeamScreenBottomButton, TeamListModule.Places.BottomIn, 0.4f);
                Tweens.Move(TaskScreenTop, TaskModule.Places.TopParked, 0.4f);
                Tweens.ScaleTo(TaskScreenTop, TaskModule.Places.TopParkedScale, 0.4f);
                gui.StartCoroutine(btnshow(0.2f));
                gui.OpenPanelName = ScreenNames.ManageTeamScreen;
                break;
            case ScreenNames.ManageTeamScreen:
                gui.ShowAgain(gui.ManageTeamScreen);
                Tweens.MoveX(TeamScreenContain, TeamListModule.Places.In, 0.4f);
                Tweens.MoveY(TeamScreenBottomButton, TeamListModule.Places.BottomIn, 0.4f);
                gui.StartCoroutine(btnshow(0.2f));
                break;
            case ScreenNames.TaskScreenAreYouSure:
                FadeOut(gui.AreYouReadyScreen, gui.AreYouReadyScreen, 8);
                // The tasks show once the ready card has faded, not through it.
                gui.StartCoroutine(FadeInAfter(gui.TaskScreen, 8, TaskModule.ArrivalDelay));
                Tweens.Move(TaskScreenTop, TaskModule.Places.TopIn, 0.4f);
                Tweens.ScaleTo(TaskScreenTop, TaskModule.Places.TopInScale, 0.4f);
                Tweens.MoveX(TeamScreenContain, TeamListModule.Places.OffLeft, 0.1f);
                gui.OpenPanelName = ScreenNames.TaskScreen;
                break;
            case ScreenNames.InterimScoreScreen:
                // The score comes down once the task card has slid far enough aside, not over it.
                Tweens.MoveY(InteremScoreScreenTop, InterimScoreModule.Places.In, 0.4f).SetDelay(InterimScoreModule.ArrivalDelay);
                Tweens.MoveY(InteremScoreScreenScoreBord, InterimScoreModule.Places.In, 0.4f).SetDelay(InterimScoreModule.ArrivalDelay);
                gui.StartCoroutine(FadeInAfter(InteremScoreScreenTop, 7, InterimScoreModule.ArrivalDelay));
                gui.StartCoroutine(FadeInAfter(InteremScoreScreenScoreBord, 7, InterimScoreModule.ArrivalDelay));
                Tweens.MoveY(InteremScoreScreenBottomButton, InterimScoreModule.Places.BottomIn, 0.4f);
                Tweens.Move(TaskScreenContain, TaskModule.Places.ListScored, 0.5f);
                TaskScreenBottle.Active = false;
                TaskScreenTop.Active = false;
                break;
            case ScreenNames.LeaderboardScreen:
                Tweens.MoveY(InteremScoreScreenScoreBord, InterimScoreModule.Places.BoardLow, 0.4f);
                LeaderboardAfterInterimGoes();
                InteremScoreScreenTop.Active = false;
                Tweens.MoveY(InteremScoreScreenBottomButton, InterimScoreModule.Places.BottomLow, 0.4f);
                Tweens.MoveY(LeaderBoardBlack, LeaderboardModule.Places.BackdropIn, 0.4f).SetDelay(LeaderboardModule.ArrivalDelay);
                Tweens.MoveY(LeaderBoardScoreBord, LeaderboardModule.Places.BoardIn, 0.5f).SetDelay(0.5f);
                break;
        }
    }

    /// <summary>
    /// The leaderboard's backdrop, the winner's trophy and name fade in once the interim score screen has gone; its
    /// board comes later by itself.
    /// </summary>
    private void LeaderboardAfterInterimGoes()
    {
        foreach (var part in _GuiManager.LeaderboardScreen.Children)
        {
            if (part == LeaderBoardScoreBord) continue;
            part.Opacity = 0;
            Tweens.Fade(part, 1, 0.1f).SetDelay(LeaderboardModule.ArrivalDelay);
        }
    }

    /// <summary>The wheel screen's bar goes back up and the wheel leaves to the right.</summary>
    public void WheelPartsOut() => S.Wheel.PartsOut();
}
