/*
 * Switches the game between languages and keeps the language screen in step with the choice. A
 * choice made by position goes through OnSelectLanguage, which redraws the buttons and flag images
 * before handing the code to the localization. SetLanguage settles the language without touching
 * the buttons: it works out a code only while LanguageCode still equals NoLanguageYet, otherwise
 * reapplies the one held, and then starts the device call. Both get their codes from LanguageList
 * and share LanguageCode.
 */
using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Language;

namespace PassAround.Game;

public partial class GuiManager
{
    /// <summary>The language screen's buttons by position; child 0 of each is its selection mark.</summary>
    public Node[] languages = [];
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
        // Every button is reset first, so an index outside the array leaves none marked.
        foreach (var button in languages)
        {
            if (button.Image is { } tint) tint.Color = offAlphaLanguage;
            if (button.ChildCount > 0) button.GetChild(0).Active = false;
        }
        if (index >= 0 && index < languages.Length)
        {
            var chosen = languages[index];
            if (chosen.Image is { } tint) tint.Color = onAlphaLanguage;
            if (chosen.ChildCount > 0) chosen.GetChild(0).Active = true;
        }
        LunguageName = index;
        if (index >= 0 && index < selectedLanguageSprite.Length)
            foreach (var image in currentLanguageImages) image.Picture = selectedLanguageSprite[index];

        // The position travels as decimal text: 3 becomes "3" and gives "es", while -1 or 12 gives
        // "en".
        LanguageCode = LanguageList.getLang_Code(index.ToString(CultureInfo.InvariantCulture), true);
        Log.Info("language code:" + LanguageCode);
        // Positions 0 and 5 both give "en"; this marker tells them apart, and clearing it first
        // drops it when another language is chosen.
        LanguageCodeAmerica = "";
        if (index == LanguageList.America) LanguageCodeAmerica = "Am";
        Platform.Localization.SetLanguageByCode(LanguageCode);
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
                // Names must match an entry exactly; one that only the translations know gives
                // "en".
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

    /// <summary>
    /// An empty list or a position outside it falls back to "English".
    /// </summary>
    private string NameAt(int position) => position >= 0 && position < LanguageName.Count ? LanguageName[position] : "English";
}
