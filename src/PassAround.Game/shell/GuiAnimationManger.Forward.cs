using PassAround.Engine.Tweens;

namespace PassAround.Game.Shell;

public sealed partial class GuiAnimationManger
{
    /// <summary>The transition into the screen now named; a name without a row moves nothing.</summary>
    public void AnimationForword()
    {
        var gui = _GuiManager;
        switch (gui.OpenPanelName)
        {
            case ScreenNames.StartScreen:
                WarningScreen.Active = false;
                Tweens.MoveY(StartScreenTopButtons, 0, 0.4f);
                Tweens.MoveY(StartScreenBottomButtons, 0, 0.4f);
                Tweens.MoveY(StartScreenAddPLayerNotification, -680, 0.3f);
                Tweens.MoveY(StartScreenAddPLayerNotification, -620, 0.3f).SetDelay(0.5f).SetPingPong();
                Tweens.MoveY(StartScreenCharacter, 0, 0.4f);
                Tweens.ScaleX(StartScreenAddPLayerNotification, 1, 0.4f);
                FadeIn(StartScreenCharacter, 7);
                break;
            case ScreenNames.EnteringPlayersScreen:
                Tweens.MoveX(StartScreenCharacter, -1400, 0.5f);
                Tweens.MoveX(StartScreenAddPLayerNotification, -1500, 0.4f);
                Tweens.MoveY(EnterScreenTopButtons, 0, 0.4f);
                Tweens.MoveY(EnterScreenBottomButtons, -975, 0.4f);
                Tweens.MoveY(EnterScreenPlayerCount, 0, 0.4f);
                break;
            case ScreenNames.NormalQuestionBack:
                if (Card is { } back)
                {
                    Tweens.ScaleTo(CardInner(back), 1, 0.5f);
                    Tweens.MoveX(back, 0, 0.4f);
                    back.Active = true;
                }
                Tweens.ScaleTo(NormalQuestionContainsButtons, 0.5f, 0.4f);
                Tweens.MoveY(EnterScreenTopButtons, 400, 0.4f);
                Tweens.MoveY(EnterScreenBottomButtons, -975, 0.4f);
                Tweens.MoveX(EnterScreenPlayerCount, -1500, 0.4f);
                Tweens.MoveX(EnterScreenPlayerScrollBar, -1500, 0.4f);
                break;
            case ScreenNames.LanguageSettingScreen:
                FadeIn(EnterScreenLanguageSetting, 8);
                break;
            case ScreenNames.GameModeScreen:
                GameModeScreenTopButtons.Active = true;
                Tweens.MoveY(EnterScreenTopButtons, 400, 0.4f);
                Tweens.MoveY(EnterScreenBottomButtons, -1400, 0.4f);
                Tweens.MoveX(EnterScreenPlayerCount, -1500, 0.4f);
                Tweens.MoveX(EnterScreenPlayerScrollBar, -1500, 0.4f);
                Tweens.MoveY(GameModeScreenTopButtons, 0, 0.4f);
                Tweens.MoveX(GameModeScreenScrollBar, 0, 0.4f);
                break;
            case ScreenNames.CategoriesScreen:
                GameModeScreenTopButtons.Active = false;
                Tweens.MoveX(GameModeScreenScrollBar, -1500, 0.4f);
                CategoriesScreenTopButtons.Active = true;
                Tweens.MoveX(CategoriesScreenScrollBar, 0, 0.4f);
                Tweens.MoveX(TeamScreenContain, 1500, 0.4f);
                break;
            case ScreenNames.NormalQuestionScreen:
                CatalogueOut();
                if (Card is { } card)
                {
                    Tweens.ScaleTo(CardInner(card), 1, 0.5f);
                    Tweens.MoveX(card, 0, 0.1f);
                    card.Active = true;
                }
                Tweens.ScaleTo(NormalQuestionContainsButtons, 0.5f, 0.4f);
                break;
            case ScreenNames.WheelQuestionScreen:
                if (Card is { } wheelCard)
                {
                    Tweens.MoveY(CardUpper(wheelCard), 0, 0.4f);
                    FadeIn(wheelCard, 7);
                }
                break;
            case ScreenNames.SpineWheelScreen:
                CatalogueOut();
                Tweens.MoveX(gui.GameOverScreen, 0, 0.4f);
                Tweens.MoveY(NQGameOverPlayeAgainBtnButtons, -400, 0.1f);
                Tweens.ScaleTo(NQGameOverPlayeContainsButtons, 0.5f, 0.4f);
                gui.spineWheelScreen.GetChild(0).GetChild(1).Active = true;
                Tweens.MoveY(SpinScreenTopButton, 0, 0.4f);
                Tweens.MoveX(SpinScreenWheel, 0, 0.4f);
                break;
            case ScreenNames.ManageTeamScreen:
                CatalogueOut();
                Tweens.MoveX(TeamScreenContain, 0, 0.4f);
                Tweens.MoveY(TeamScreenBottomButton, 0, 0.4f);
                break;
            case ScreenNames.NormalRateorDrinkScreen:
                if (Card is { } rateCard) Tweens.ScaleTo(CardInner(rateCard), 0.5f, 0.4f);
                Tweens.MoveX(gui.GameOverScreen, 0, 0.4f);
                Tweens.MoveX(NormalQuestionRateBottonButtons, 0, 0.1f);
                Tweens.ScaleTo(NormalQuestionContainsButtons, 1, 0.4f);
                Tweens.MoveY(NQGameOverPlayeAgainBtnButtons, -400, 0.1f);
                Tweens.ScaleTo(NQGameOverPlayeContainsButtons, 0.5f, 0.4f);
                break;
            case ScreenNames.GameOverScreen:
                Tweens.MoveX(gui.GameOverScreen, 0, 0.4f);
                Tweens.MoveY(NQGameOverPlayeAgainBtnButtons, 0, 0.1f);
                Tweens.ScaleTo(NQGameOverPlayeContainsButtons, 1, 0.4f);
                break;
            case ScreenNames.TeamOptionScreen:
                Tweens.MoveX(TeamScreenContain, -1500, 0.4f);
                Tweens.MoveX(TeamPlayerScreenContain, 0, 0.4f);
                break;
        }
    }

    /// <summary>The catalogue leaves to the left as a game opens.</summary>
    private void CatalogueOut()
    {
        CategoriesScreenTopButtons.Active = false;
        Tweens.MoveX(CategoriesScreenScrollBar, -1500, 0.4f);
    }
}
