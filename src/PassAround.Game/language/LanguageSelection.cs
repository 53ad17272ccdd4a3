using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Language;

/// <summary>
/// The chosen language: which entry of the list is marked, its stored code, and the screen texts switched to it.
/// The codes themselves are kept in the controller's preferences.
/// </summary>
public sealed class LanguageSelection(GuiManager gui)
{
    /// <summary>The language buttons by position, and the mark each shows while chosen.</summary>
    public Node[] Buttons { get; set; } = [];
    public Node[] Marks { get; set; } = [];
    public Rgba ChosenTint { get; set; } = Rgba.White;
    public Rgba OtherTint { get; set; } = Rgba.White;

    /// <summary>Each language's badge, and the images that show the chosen one.</summary>
    public Picture?[] Badges { get; set; } = [];
    public List<ImageComponent> FlagImages { get; } = [];

    /// <summary>The chosen position in the list.</summary>
    public int Position { get; set; }

    /// <summary>The position taken on a first launch when the device's language is not among ours.</summary>
    public int DefaultPosition { get; set; }

    /// <summary>The language names by position, as the translations know them.</summary>
    public List<string> Names { get; set; } = [];

    /// <summary>Applies the language at a position at once: marks it, stores its code and switches the screen texts.</summary>
    public void Select(int index)
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (Buttons[i].Image is { } tint) tint.Color = i == index ? ChosenTint : OtherTint;
            if (i < Marks.Length) Marks[i].Active = i == index;
        }
        Position = index;
        if (index >= 0 && index < Badges.Length)
            foreach (var image in FlagImages) image.Picture = Badges[index];

        gui.LanguageCode = LanguageList.getLang_Code(index.ToString(CultureInfo.InvariantCulture), true);
        gui.Log.Info("language code:" + gui.LanguageCode);
        gui.LanguageCodeAmerica = "";
        if (index == LanguageList.America) gui.LanguageCodeAmerica = "Am";
        ApplyTranslations();
    }

    /// <summary>
    /// Switches the translations to the stored language and rewrites every fixed caption. The American entry
    /// shares English's code; it reads its own US-spelling table.
    /// </summary>
    public void ApplyTranslations()
    {
        var localization = gui.Platform.Localization;
        localization.SetLanguageByCode(TranslationTable);
        foreach (var node in gui.Loop.Root.Descendants())
            if (node.Label is { Term: { } term } label)
                label.Text = label.Count is { } count ? localization.TranslateCount(term, count) : localization.Translate(term);
    }

    /// <summary>The table the translations read: the American one while that entry is chosen, else the stored code's.</summary>
    public string TranslationTable => gui.LanguageCodeAmerica == "Am" ? LanguageList.AmericanTable : gui.LanguageCode;

    /// <summary>The stored language's position: the American entry while "LanguageCodeAmerica" says so, else by code.</summary>
    public int StoredPosition()
    {
        if (gui.LanguageCodeAmerica == "Am") return LanguageList.getindexoffLaunguage("Am");
        gui.LanguageCodeAmerica = "";
        return LanguageList.getindexoffLaunguage(gui.LanguageCode);
    }

    /// <summary>First launch: take the device's language when the translations have it, else the default position's.</summary>
    public void ApplyFirstLaunchDefault()
    {
        var localization = gui.Platform.Localization;
        if (gui.LanguageCode != GuiManager.NoLanguageYet)
        {
            localization.SetLanguageByCode(gui.LanguageCode);
            return;
        }
        var name = gui.Platform.Device.SystemLanguageName;
        if (name == "Unknown") name = NameAt(DefaultPosition);
        if (localization.HasLanguage(name))
        {
            gui.LanguageCode = LanguageList.getLang_Code(name, false);
            localization.SetLanguageByCode(gui.LanguageCode);
        }
        else
        {
            gui.LanguageCode = LanguageList.getLang_Code(DefaultPosition.ToString(CultureInfo.InvariantCulture), true);
            localization.SetLanguageByName(NameAt(0));
        }
    }

    private string NameAt(int position) => position >= 0 && position < Names.Count ? Names[position] : "English";
}
