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
            case ScreenNames.WheelQuestionScreen:
                if (Card is { } wheelCard)
                {
                    Tweens.MoveY(wheelCard.Upper, QuestionCardModule.Places.UpperIn, 0.4f);
                    Tweens.ScaleTo(wheelCard.Inner, QuestionCardModule.Places.InnerFull, 0.4f);
                    FadeIn(wheelCard.Card, 7);
                }
                break;
            case ScreenNames.WheelScreen:
                S.Catalogue.LeaveForGame();
                Tweens.MoveX(gui.GameOverScreen, GameOverModule.Places.In, 0.4f);
                Tweens.MoveY(NQGameOverPlayeAgainBtnButtons, GameOverModule.Places.PlayAgainParked, 0.1f);
                Tweens.ScaleTo(NQGameOverPlayeContainsButtons, GameOverModule.Places.ButtonsShrunk, 0.4f);
                S.Wheel.Parts.EditButton.Active = true;
                Tweens.MoveY(SpinScreenTopButton, WheelModule.Places.TopBarIn, 0.4f);
                Tweens.MoveX(SpinScreenWheel, WheelModule.Places.WheelIn, 0.4f);
                break;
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
