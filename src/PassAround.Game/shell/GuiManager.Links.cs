using PassAround.Game.Device;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    public List<AppLink> AppLinks = [];

    /// <summary>Every rate control: opens the store page, remembers the rating, then leaves the prompt.</summary>
    public void OnClickRateButton()
    {
        if (AppLinks.Count > 0) Platform.UrlOpener.Open(AppLinks[0].RateAddress());
        RATE = 1;
        switch (OpenPanelName)
        {
            case ScreenNames.GameOverRateUsScreen:
                GameModeScreen.Active = true;
                StartCoroutine(_GuiAnimationManger.WaitAndPrintD(RateUsScreen, RateUsScreen, 8));
                GameOverScreen.Active = false;
                OpenPanelName = ScreenNames.GameModeScreen;
                _GuiAnimationManger.AnimationBackWord();
                break;
            case ScreenNames.RateUsScreen:
                GameModeScreen.Active = true;
                themedataclear();
                LeaderboardScreen.Active = false;
                Tweens.MoveY(_GuiAnimationManger.LeaderBoardBlack, -771, 0.4f);
                Tweens.MoveY(_GuiAnimationManger.LeaderBoardScoreBord, -90, 0.5f).SetDelay(0.5f);
                StartCoroutine(_GuiAnimationManger.WaitAndPrintD(RateUsScreen, RateUsScreen, 8));
                OpenPanelName = ScreenNames.GameModeScreen;
                _GuiAnimationManger.AnimationBackWord();
                break;
            default:
                if (selectedMode == 0) OnGiveAnswerNormalMode();
                else if (selectedMode == 1)
                {
                    OpenPanelName = ScreenNames.WheelQuestionScreen;
                    ContinueAfterWheelRating();
                }
                break;
        }
    }

    /// <summary>The wheel mode's rating prompt carries on here once the wheel exists.</summary>
    partial void ContinueAfterWheelRating();

    public void TermsAndConidtionBtnClick() => OpenLegal(l => l.termAndConditionUrlList);

    public void PrivacyPolicyBtnClick() => OpenLegal(l => l.privacyPolicyUrlList);

    private void OpenLegal(Func<AppLink, List<string>> list)
    {
        if (AppLinks.Count == 0) return;
        var urls = list(AppLinks[0]);
        if (LunguageName >= 0 && LunguageName < urls.Count) Platform.UrlOpener.Open(urls[LunguageName]);
    }
}
