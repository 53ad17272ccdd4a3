using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Language;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The language screen's buttons by position.</summary>
    public Node[] languages => Screens.Language.Parts.Buttons;
    public Rgba onAlphaLanguage = Rgba.White;
    public Rgba offAlphaLanguage = Rgba.White;
    public Picture?[] selectedLanguageSprite = [];
    public List<ImageComponent> currentLanguageImages = [];
    public int LunguageName;
    public int DefaultlangNo;
    public List<string> LanguageName = [];

    /// <summary>Applies the language at a position at once: marks it, stores its code and switches the screen texts.</summary>
    public void OnSelectLanguage(int index)
    {
        var marks = Screens.Language.Parts.SelectionMarks;
        for (int i = 0; i < languages.Length; i++)
        {
            if (languages[i].Image is { } tint) tint.Color = i == index ? onAlphaLanguage : offAlphaLanguage;
            marks[i].Active = i == index;
        }
        LunguageName = index;
        if (index >= 0 && index < selectedLanguageSprite.Length)
            foreach (var image in currentLanguageImages) image.Picture = selectedLanguageSprite[index];

        LanguageCode = LanguageList.getLang_Code(index.ToString(CultureInfo.InvariantCulture), true);
        Log.Info("language code:" + LanguageCode);
        LanguageCodeAmerica = "";
        if (index == LanguageList.America) LanguageCodeAmerica = "Am";
        ApplyTranslations();
    }

    /// <summary>
    /// Switches the translations to the stored language and rewrites every fixed caption. The American entry
    /// shares English's code; it reads its own US-spelling table.
    /// </summary>
    private void ApplyTranslations()
    {
        Platform.Localization.SetLanguageByCode(LanguageCodeAmerica == "Am" ? LanguageList.AmericanTable : LanguageCode);
        foreach (var node in Loop.Root.Descendants())
            if (node.Label is { Term: { } term } label) label.Text = Platform.Localization.Translate(term);
    }

    /// <summary>The entry screen's language button: opens the list with the stored language marked.</summary>
    public void OnClickLanguageSettingOpenButton()
    {
        if (keyboard is { Active: true }) return;
        CurrentString = OpenPanelName;
        OpenPanelName = ScreenNames.LanguageSettingScreen;
        LanguageSettingScreen.Active = true;
        _GuiAnimationManger.AnimationForword();
        OnSelectLanguage(StoredLanguagePosition());
    }

    /// <summary>The stored language's position: the American entry while "LanguageCodeAmerica" says so, else by code.</summary>
    private int StoredLanguagePosition()
    {
        if (LanguageCodeAmerica == "Am") return LanguageList.getindexoffLaunguage("Am");
        LanguageCodeAmerica = "";
        return LanguageList.getindexoffLaunguage(LanguageCode);
    }

    /// <summary>The language list's done button: stores the choice and reloads the service's texts in it.</summary>
    public void SelectLanguageDoneButton()
    {
        LanguageCode = LanguageList.getLang_Code(LunguageName.ToString(CultureInfo.InvariantCulture), true);
        _IEApiCall.loadingBar(true);
        OpenPanelName = CurrentString == ScreenNames.NormalQuestionBack ? ScreenNames.NormalQuestionBack : ScreenNames.EnteringPlayersScreen;
        _IEApiCall.StartCoroutine(_IEApiCall.IEApiCallGetDevice());
        _IEApiCall.StartCoroutine(_IEApiCall.IEApiCallGeInfo());
        _IEApiCall.StartCoroutine(_IEApiCall.IEApiCallGeRules());
        StartCoroutine(_GuiAnimationManger.WaitAndPrintD(_GuiAnimationManger.EnterScreenLanguageSetting, LanguageSettingScreen, 8));
    }

    /// <summary>First launch: take the device's language when the translations have it; then register the device.</summary>
    public void SetLanguage()
    {
        var localization = Platform.Localization;
        if (LanguageCode == NoLanguageYet)
        {
            var name = Platform.Device.SystemLanguageName;
            if (name == "Unknown") name = NameAt(DefaultlangNo);
            if (localization.HasLanguage(name))
            {
                LanguageCode = LanguageList.getLang_Code(name, false);
                localization.SetLanguageByCode(LanguageCode);
            }
            else
            {
                LanguageCode = LanguageList.getLang_Code(DefaultlangNo.ToString(CultureInfo.InvariantCulture), true);
                localization.SetLanguageByName(NameAt(0));
            }
        }
        else
        {
            localization.SetLanguageByCode(LanguageCode);
        }
        StartCoroutine(_IEApiCall.IEApiCallGetDevice());
    }

    private string NameAt(int position) => position >= 0 && position < LanguageName.Count ? LanguageName[position] : "English";
}
