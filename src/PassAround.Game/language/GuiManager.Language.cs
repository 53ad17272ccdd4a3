using PassAround.Engine.Scene;
using PassAround.Game.Language;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The chosen language and the language screen's marks.</summary>
    public LanguageSelection Languages { get; }

    /// <summary>The language list's opening and done, and the first launch's default.</summary>
    public LanguageScreen LanguageScreen => field ??= new(this);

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

    public void OnClickLanguageSettingOpenButton() => LanguageScreen.Open();

    public void SelectLanguageDoneButton() => LanguageScreen.Done();

    public void SetLanguage() => LanguageScreen.SetFirstLaunchLanguage();
}
