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
        RATE = 1;
        if (Navigator.ModuleOf(OpenPanelName) == Screens.RateUs) Screens.RateUs.Rated(OpenPanelName);
        else if (selectedMode == 0) OnGiveAnswerNormalMode();
        else if (selectedMode == 1)
        {
            Navigator.Set(ScreenNames.WheelQuestionScreen);
            ContinueAfterWheelRating();
        }
    }

    /// <summary>The wheel mode's rating prompt carries on here once the wheel exists.</summary>
    partial void ContinueAfterWheelRating();

    public void TermsAndConidtionBtnClick() => Links.OpenTerms(LunguageName);

    public void PrivacyPolicyBtnClick() => Links.OpenPrivacy(LunguageName);
}
