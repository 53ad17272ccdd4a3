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
            case ScreenNames.NormalQuestionScreen:
                S.Catalogue.LeaveForGame();
                if (Card is { } card)
                {
                    // The card follows the tiles in from the right at their pace, so it never lands on tiles still leaving.
                    if (!card.Card.Active) card.Card.X = QuestionCardModule.Places.OffRight;
                    Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.InnerFull, 0.5f);
                    Tweens.MoveX(card.Card, QuestionCardModule.Places.In, 0.4f);
                    _GuiManager.ShowAgain(card.Card);
                }
                Tweens.ScaleTo(NormalQuestionContainsButtons, NormalRatingModule.Places.ButtonsShrunk, 0.4f);
                break;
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
            case ScreenNames.NormalRateOrDrinkScreen:
                if (Card is { } rateCard) Tweens.ScaleTo(rateCard.Inner, QuestionCardModule.Places.InnerShrunk, 0.4f);
                Tweens.MoveX(gui.GameOverScreen, GameOverModule.Places.In, 0.4f);
                Tweens.MoveX(NormalQuestionRateBottonButtons, NormalRatingModule.Places.ButtonsIn, 0.1f);
                Tweens.ScaleTo(NormalQuestionContainsButtons, NormalRatingModule.Places.ButtonsFull, 0.4f);
                Tweens.MoveY(NQGameOverPlayeAgainBtnButtons, GameOverModule.Places.PlayAgainParked, 0.1f);
                Tweens.ScaleTo(NQGameOverPlayeContainsButtons, GameOverModule.Places.ButtonsShrunk, 0.4f);
                break;
            case ScreenNames.GameOverScreen:
                Tweens.MoveX(gui.GameOverScreen, GameOverModule.Places.In, 0.4f);
                Tweens.MoveY(NQGameOverPlayeAgainBtnButtons, GameOverModule.Places.PlayAgainIn, 0.1f);
                GameOverArrives();
                break;
        }
    }
}
