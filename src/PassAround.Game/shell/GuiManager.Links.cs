/*
 * Opens the store and legal pages through Links and moves the flow on after a rating. The rate
 * handler chooses its way out by OpenPanelName, so that name must still be the prompt's own when
 * it runs. Two prompts lead back to the mode choice; under any other name selectedMode decides
 * which game carries on.
 */
using PassAround.Game.Device;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The store and legal pages.</summary>
    public Links Links { get; }

    public List<AppLink> AppLinks
    {
        get => Links.AppLinks;
        set => Links.AppLinks = value;
    }

    /// <summary>Every rate control: opens the store page, remembers the rating, then leaves the prompt.</summary>
    public void OnClickRateButton()
    {
        Links.OpenRatePage();
        // Stored at once; the halfway prompt opens only while RATE is 0, so it stays away from
        // later games too.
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
                // Sets no screen name here: the call deals the next card or ends the game and
                // names the screen itself, and returns early without a running round.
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

    /// <summary>
    /// Passes the language's list position, not its code, read at the click.
    /// </summary>
    public void TermsAndConidtionBtnClick() => Links.OpenTerms(LunguageName);

    public void PrivacyPolicyBtnClick() => Links.OpenPrivacy(LunguageName);
}
