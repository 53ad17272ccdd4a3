using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Language;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The chosen language and the language screen's marks.</summary>
    public LanguageSelection Languages { get; }

    public Node[] languages => Languages.Buttons;

    public Rgba onAlphaLanguage
    {
        get => Languages.ChosenTint;
        set => Languages.ChosenTint = value;
    }

    public Rgba offAlphaLanguage
    {
        get => Languages.OtherTint;
        set => Languages.OtherTint = value;
    }

    public Picture?[] selectedLanguageSprite
    {
        get => Languages.Badges;
        set => Languages.Badges = value;
    }

    public List<ImageComponent> currentLanguageImages => Languages.FlagImages;

    public int LunguageName
    {
        get => Languages.Position;
        set => Languages.Position = value;
    }

    public int DefaultlangNo
    {
        get => Languages.DefaultPosition;
        set => Languages.DefaultPosition = value;
    }

    public List<string> LanguageName
    {
        get => Languages.Names;
        set => Languages.Names = value;
    }

    /// <summary>Applies the language at a position at once: marks it, stores its code and switches the screen texts.</summary>
    public void OnSelectLanguage(int index) => Languages.Select(index);

    /// <summary>The screen the language list opened over, which its done gives back.</summary>
    private string languageCovered = ScreenNames.EnteringPlayersScreen;

    /// <summary>The entry screen's language button: opens the list with the stored language marked.</summary>
    public void OnClickLanguageSettingOpenButton()
    {
        if (keyboard is { Active: true }) return;
        // Opened again over itself, it still covers the screen it first opened over.
        if (OpenPanelName != ScreenNames.LanguageSettingScreen) languageCovered = OpenPanelName;
        CurrentString = OpenPanelName;
        OpenPanelName = ScreenNames.LanguageSettingScreen;
        LanguageSettingScreen.Active = true;
        _GuiAnimationManger.AnimationForword();
        OnSelectLanguage(Languages.StoredPosition());
    }

    /// <summary>The language list's done button: stores the choice and reloads the service's texts in it.</summary>
    public void SelectLanguageDoneButton()
    {
        LanguageCode = LanguageList.getLang_Code(LunguageName.ToString(CultureInfo.InvariantCulture), true);
        _IEApiCall.loadingBar(true);
        // The entry it covered comes back under its own name (a notice or a request may have moved the return name
        // meanwhile); the list opens only over the entry.
        OpenPanelName = ScreenNames.IsPlayerEntry(languageCovered) ? languageCovered : ScreenNames.EnteringPlayersScreen;
        _IEApiCall.StartCoroutine(_IEApiCall.IEApiCallGetDevice());
        _IEApiCall.StartCoroutine(_IEApiCall.IEApiCallGeInfo());
        _IEApiCall.StartCoroutine(_IEApiCall.IEApiCallGeRules());
        StartCoroutine(_GuiAnimationManger.WaitAndPrintD(_GuiAnimationManger.EnterScreenLanguageSetting, LanguageSettingScreen, 8));
    }

    /// <summary>First launch: take the device's language when the translations have it; then register the device.</summary>
    public void SetLanguage()
    {
        Languages.ApplyFirstLaunchDefault();
        StartCoroutine(_IEApiCall.IEApiCallGetDevice());
    }
}
