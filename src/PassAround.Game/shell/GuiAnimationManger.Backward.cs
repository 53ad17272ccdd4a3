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
            case ScreenNames.NormalQuestionScreen:
                Tweens.MoveY(S.NormalRating.Parts.Slide, NormalRatingModule.Places.SlideDropped, 0.5f);
                FadeOut(NQRatScreen, NQRatScreen, 8);
                if (gui.selectedMode == 1) gui.OpenPanelName = ScreenNames.WheelQuestionScreen;
                break;
            case ScreenNames.WheelPlayerEditor:
                Tweens.MoveY(SpinEditPlayerContaint, WheelPlayerEditorModule.Places.ContentIn, 0.4f);
                S.Wheel.Parts.EditButton.Active = false;
                FadeIn(SpinEditPlayerContaint, 8);
                break;
            case ScreenNames.WheelEditorBack:
                Tweens.MoveY(SpinEditPlayerContaint, WheelPlayerEditorModule.Places.ContentParked, 0.4f);
                FadeOut(SpinEditPlayerContaint, gui.spineWheelPlayerAdd, 8);
                S.Wheel.Parts.EditButton.Active = true;
                gui.OpenPanelName = ScreenNames.WheelScreen;
                break;
            case ScreenNames.WheelQuestionEditorOpening:
                Tweens.MoveY(SpinEditPlayerContaint, WheelPlayerEditorModule.Places.ContentIn, 0.4f);
                FadeIn(SpinEditPlayerContaint, 8);
                gui.OpenPanelName = ScreenNames.WheelQuestionEditor;
                break;
            case ScreenNames.WheelQuestionEditor:
                CloseEditorOverWheelQuestion();
                break;
            case ScreenNames.WheelQuestionScreen:
                LeaveWheelQuestion();
                break;
        }
    }

    /// <summary>The wheel screen's bar goes back up and the wheel leaves to the right.</summary>
    public void WheelPartsOut()
    {
        Tweens.MoveY(SpinScreenTopButton, WheelModule.Places.TopBarParked, 0.4f);
        Tweens.MoveX(SpinScreenWheel, WheelModule.Places.OffRight, 0.4f);
    }

    /// <summary>A wheel card fades out while its upper part sinks, its done button no longer taking taps.</summary>
    private void WheelCardOut()
    {
        if (Card is not { } card) return;
        card.DoneButton.Button!.Interactable = false;
        Tweens.MoveY(card.Upper, QuestionCardModule.Places.UpperLowered, 0.4f);
        Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.WheelInnerArriving, 0.4f);
        FadeOut(card.Card, card.Card, 8);
    }

    private void CloseEditorOverWheelQuestion()
    {
        var gui = _GuiManager;
        if (gui.playercount < 2)
        {
            // The inserted part is translated too, so the message reads in one language.
            var localization = gui.Platform.Localization;
            gui.WarningText.Text = localization.Translate(Language.GameTerms.PleaseValueToStart)
                .Replace("{Value}", localization.Translate(Language.GameTerms.SelectMinimumTwo), StringComparison.Ordinal);
            gui.DisplayWarningScreen();
            return;
        }
        Tweens.MoveY(SpinEditPlayerContaint, WheelPlayerEditorModule.Places.ContentParked, 0.4f);
        gui.AfterWheelEditor();
        gui.startDot();
        FadeOut(SpinEditPlayerContaint, gui.spineWheelPlayerAdd, 8);
        WheelCardOut();
        // The card is gone unanswered and the wheel is what the players see: they spin again from here.
        if (gui.questionType.questionNumber > 0) gui.questionType.questionNumber--;
        gui.OpenPanelName = ScreenNames.WheelScreen;
    }

    /// <summary>Back from a wheel question ends the wheel game on the mode choice.</summary>
    private void LeaveWheelQuestion()
    {
        var gui = _GuiManager;
        gui.themedataclear();
        Tweens.MoveY(SpinEditPlayerContaint, WheelPlayerEditorModule.Places.ContentParked, 0.4f);
        FadeOut(SpinEditPlayerContaint, gui.spineWheelPlayerAdd, 8);
        WheelCardOut();
        if (gui.WheelRateorDrinkScreen.Active) FadeOut(gui.WheelRateorDrinkScreen, gui.WheelRateorDrinkScreen, 8);
        gui.EndWheelRound();
        WheelPartsOut();
        HideAfter(gui.spineWheelScreen, 0.5f);
        gui.ShowAgain(gui.GameModeScreen);
        S.ModeChoice.BackIn(afterLeaving: true);
        Tweens.MoveX(gui.GameOverScreen, GameOverModule.Places.OffRight, 0.4f);
        gui.questionType.questionNumber = 0;
        gui.OpenPanelName = ScreenNames.GameModeScreen;
    }
}
