using PassAround.Engine.Tweens;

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
        switch (gui.OpenPanelName)
        {
            case ScreenNames.EnteringPlayersScreen:
                Tweens.MoveY(GameModeScreenTopButtons, 500, 0.4f);
                Tweens.MoveX(GameModeScreenScrollBar, 1500, 0.4f);
                EntryPartsIn();
                Tweens.MoveX(EnterScreenPlayerScrollBar, 0, 0.4f);
                break;
            case ScreenNames.GOEnteringPlayersScreen:
                Tweens.MoveX(gui.GameOverScreen, 1500, 0.4f);
                EntryPartsIn();
                Tweens.MoveX(EnterScreenPlayerScrollBar, 0, 0.4f);
                ResetAllUi();
                break;
            case ScreenNames.GameModeScreen:
                ModeChoiceBackIn();
                break;
            case ScreenNames.CategoriesScreen:
                CatalogueBackIn();
                if (Card is { } card)
                {
                    Tweens.ScaleTo(CardInner(card), 0.5f, 0.4f);
                    Tweens.MoveX(card, 1500, 0.4f);
                    HideAfter(card, 0.3f);
                }
                break;
            case ScreenNames.CategoriesScreenWheel:
                CatalogueBackIn();
                HideAfter(gui.spineWheelScreen, 0.3f);
                Tweens.MoveY(SpinScreenTopButton, 445, 0.4f);
                Tweens.MoveX(SpinScreenWheel, 1500, 0.4f);
                gui.OpenPanelName = ScreenNames.CategoriesScreen;
                break;
            case ScreenNames.CategoriesScreenTeamBack:
                CatalogueBackIn();
                HideAfter(gui.spineWheelScreen, 0.3f);
                Tweens.MoveY(TeamScreenBottomButton, -500, 0.4f);
                Tweens.MoveX(TeamScreenContain, 1500, 0.4f);
                gui.OpenPanelName = ScreenNames.CategoriesScreen;
                break;
            case ScreenNames.ManageTeamScreenRulesBack:
                Tweens.MoveX(gui.GameRuleScreen, 1500, 0.4f);
                Tweens.MoveX(gui.ManageTeamScreen, 0, 0.4f);
                gui.OpenPanelName = ScreenNames.ManageTeamScreen;
                break;
            case ScreenNames.ManageTeamScreenTeamOpetion:
                gui.ManageTeamScreen.Active = true;
                Tweens.MoveX(TeamScreenContain, 0, 0.4f);
                Tweens.MoveX(TeamPlayerScreenContain, 1500, 0.4f);
                gui.StartCoroutine(btnshow(0.2f));
                gui.OpenPanelName = ScreenNames.ManageTeamScreen;
                break;
            case ScreenNames.ManageTeamScreenTask:
                gui.ManageTeamScreen.Active = true;
                Tweens.MoveX(TeamScreenContain, 0, 0.4f);
                Tweens.MoveY(TeamScreenBottomButton, 0, 0.4f);
                Tweens.Move(TaskScreenTop, new(-70, 500, 0), 0.4f);
                Tweens.ScaleTo(TaskScreenTop, 1.4f, 0.4f);
                gui.StartCoroutine(btnshow(0.2f));
                gui.OpenPanelName = ScreenNames.ManageTeamScreen;
                break;
            case ScreenNames.ManageTeamScreen:
                gui.ManageTeamScreen.Active = true;
                Tweens.MoveX(TeamScreenContain, 0, 0.4f);
                Tweens.MoveY(TeamScreenBottomButton, 0, 0.4f);
                gui.StartCoroutine(btnshow(0.2f));
                break;
            case ScreenNames.NormalQuestionBack:
                if (Card is { } backCard) Tweens.MoveX(backCard, 1500, 0.4f);
                gui.GameOverScreen.Active = false;
                Tweens.MoveX(gui.GameOverScreen, 0, 0.1f);
                EntryPartsIn();
                Tweens.MoveX(EnterScreenPlayerScrollBar, 0, 0.4f);
                break;
            case ScreenNames.NormalQuestionScreen:
                Tweens.MoveY(NQRatScreen.GetChild(0), -300, 0.5f);
                FadeOut(NQRatScreen, NQRatScreen, 8);
                if (gui.selectedMode == 1) gui.OpenPanelName = ScreenNames.WheelQuestionScreen;
                break;
            case ScreenNames.GameModeScreenBack:
                ModeChoiceBackIn();
                Tweens.MoveX(gui.GameOverScreen, 1500, 0.4f);
                gui.OpenPanelName = ScreenNames.GameModeScreen;
                break;
            case ScreenNames.SpineWheelPlayerAdd:
                Tweens.MoveY(SpinEditPlayerContaint, 0, 0.4f);
                gui.spineWheelScreen.GetChild(0).GetChild(1).Active = false;
                FadeIn(SpinEditPlayerContaint, 8);
                break;
            case ScreenNames.SpineWheelScreenEditBack:
                Tweens.MoveY(SpinEditPlayerContaint, -500, 0.4f);
                FadeOut(SpinEditPlayerContaint, gui.spineWheelPlayerAdd, 8);
                gui.spineWheelScreen.GetChild(0).GetChild(1).Active = true;
                gui.OpenPanelName = ScreenNames.SpineWheelScreen;
                break;
            case ScreenNames.SpineWheelQuestionPlayerAdd:
                Tweens.MoveY(SpinEditPlayerContaint, 0, 0.4f);
                FadeIn(SpinEditPlayerContaint, 8);
                gui.OpenPanelName = ScreenNames.WheelQuestionScreenAdd;
                break;
            case ScreenNames.WheelQuestionScreenAdd:
                CloseEditorOverWheelQuestion();
                break;
            case ScreenNames.WheelQuestionScreen:
                LeaveWheelQuestion();
                break;
            case ScreenNames.TaskScreenAreYouSure:
                FadeOut(gui.AreYouReadyScreen, gui.AreYouReadyScreen, 8);
                Tweens.Move(TaskScreenTop, new(0, 1000, 0), 0.4f);
                Tweens.ScaleTo(TaskScreenTop, 1, 0.4f);
                Tweens.MoveX(TeamScreenContain, -1500, 0.1f);
                gui.OpenPanelName = ScreenNames.TaskScreen;
                break;
            case ScreenNames.InteremScoreScreen:
                Tweens.MoveY(InteremScoreScreenTop, 0, 0.4f);
                Tweens.MoveY(InteremScoreScreenScoreBord, 0, 0.4f);
                FadeIn(InteremScoreScreenTop, 7);
                FadeIn(InteremScoreScreenScoreBord, 7);
                Tweens.MoveY(InteremScoreScreenBottomButton, -1035, 0.4f);
                Tweens.Move(TaskScreenContain, new(-1293, 308, 0), 0.5f);
                TaskScreenBottle.Active = false;
                TaskScreenTop.Active = false;
                break;
            case ScreenNames.LeaderboardScreen:
                Tweens.MoveY(InteremScoreScreenScoreBord, -390, 0.4f);
                InteremScoreScreenTop.Active = false;
                Tweens.MoveY(InteremScoreScreenBottomButton, -1509, 0.4f);
                Tweens.MoveY(LeaderBoardBlack, -545, 0.4f);
                Tweens.MoveY(LeaderBoardScoreBord, -770, 0.5f).SetDelay(0.5f);
                break;
        }
    }

    /// <summary>The mode list comes back in and the catalogue leaves to the right.</summary>
    private void ModeChoiceBackIn()
    {
        GameModeScreenTopButtons.Active = true;
        Tweens.MoveX(GameModeScreenScrollBar, 0, 0.4f);
        CategoriesScreenTopButtons.Active = false;
        Tweens.MoveX(CategoriesScreenScrollBar, 1500, 0.4f);
    }

    /// <summary>The catalogue comes back in.</summary>
    private void CatalogueBackIn()
    {
        CategoriesScreenTopButtons.Active = true;
        Tweens.MoveX(CategoriesScreenScrollBar, 0, 0.4f);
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
        Tweens.MoveY(SpinEditPlayerContaint, -500, 0.4f);
        gui.startDot();
        if (Card is { } card) CardDoneButton(card).Button!.Interactable = false;
        FadeOut(SpinEditPlayerContaint, gui.spineWheelPlayerAdd, 8);
        if (Card is { } c)
        {
            Tweens.MoveY(CardUpper(c), -250, 0.4f);
            FadeOut(c, c, 8);
        }
        gui.OpenPanelName = ScreenNames.WheelQuestionScreen;
    }

    /// <summary>Back from a wheel question ends the wheel game on the mode choice.</summary>
    private void LeaveWheelQuestion()
    {
        var gui = _GuiManager;
        gui.themedataclear();
        if (Card is { } card) CardDoneButton(card).Button!.Interactable = false;
        Tweens.MoveY(SpinEditPlayerContaint, -500, 0.4f);
        FadeOut(SpinEditPlayerContaint, gui.spineWheelPlayerAdd, 8);
        if (Card is { } c)
        {
            Tweens.MoveY(CardUpper(c), -250, 0.4f);
            FadeOut(c, c, 8);
        }
        if (gui.MoveIE is { IsRunning: true } move) move.Stop();
        Tweens.MoveY(SpinScreenTopButton, 445, 0.4f);
        Tweens.MoveX(SpinScreenWheel, 1500, 0.4f);
        HideAfter(gui.spineWheelScreen, 0.5f);
        gui.GameModeScreen.Active = true;
        ModeChoiceBackIn();
        Tweens.MoveX(gui.GameOverScreen, 1500, 0.4f);
        gui.questionType.questionNumber = 0;
        gui.OpenPanelName = ScreenNames.GameModeScreen;
    }
}
