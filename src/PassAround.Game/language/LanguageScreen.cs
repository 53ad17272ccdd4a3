using System.Globalization;
using PassAround.Game.Shell;

namespace PassAround.Game.Language;

/// <summary>The language list over the player entry: opening it, its done button, and the first launch's default.</summary>
public sealed class LanguageScreen(GuiManager gui)
{
    /// <summary>The screen the list opened over, which its done gives back.</summary>
    private string covered = ScreenNames.EnteringPlayersScreen;

    /// <summary>The entry screen's language button: opens the list with the stored language marked.</summary>
    public void Open()
    {
        if (gui.keyboard is { Active: true }) return;
        var name = gui.OpenPanelName;
        // Opened again over itself, it still covers the screen it first opened over.
        if (name != ScreenNames.LanguageSettingScreen) covered = name;
        gui.CurrentString = name;
        gui.LanguageSettingScreen.Active = true;
        gui.Navigator.Open(ScreenNames.LanguageSettingScreen);
        gui.OnSelectLanguage(gui.Languages.StoredPosition());
    }

    /// <summary>The done button: stores the choice and reloads the service's texts in it.</summary>
    public void Done()
    {
        gui.LanguageCode = LanguageList.getLang_Code(gui.LunguageName.ToString(CultureInfo.InvariantCulture), true);
        var api = gui._IEApiCall;
        api.loadingBar(true);
        // The entry or the settings panel it covered comes back under its own name (a notice or a request may have
        // moved the return name meanwhile); the list opens only over those.
        gui.Navigator.Set(ScreenNames.IsPlayerEntry(covered) || covered == ScreenNames.SettingsScreen ? covered : ScreenNames.EnteringPlayersScreen);
        // The panel names the language chosen in the list it opened.
        if (covered == ScreenNames.SettingsScreen) gui.Screens.Settings.Show(gui.PlayerSettings);
        api.StartCoroutine(api.IEApiCallGetDevice());
        api.StartCoroutine(api.IEApiCallGeInfo());
        api.StartCoroutine(api.IEApiCallGeRules());
        var animator = gui._GuiAnimationManger;
        gui.StartCoroutine(animator.WaitAndPrintD(animator.EnterScreenLanguageSetting, gui.LanguageSettingScreen, 8));
    }

    /// <summary>First launch: take the device's language when the translations have it; then register the device.</summary>
    public void SetFirstLaunchLanguage()
    {
        gui.Languages.ApplyFirstLaunchDefault();
        gui.StartCoroutine(gui._IEApiCall.IEApiCallGetDevice());
    }
}
