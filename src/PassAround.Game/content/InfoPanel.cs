using PassAround.Game.Shell;

namespace PassAround.Game.Content;

/// <summary>
/// The "how to play" panel opened for reading over the start screen or the player entry, and the name it is current
/// under while it is open.
/// </summary>
public sealed class InfoPanel(GuiManager gui)
{
    /// <summary>
    /// The screen name of the panel while it is open for reading, null while it is parked. The loading screen going
    /// down gives this name back, so the name and the panel over the screen always agree.
    /// </summary>
    public string? Screen { get; private set; }

    /// <summary>The screen the panel opened over, which its back gives back.</summary>
    private string? covered;

    /// <summary>The information buttons: the panel for reading.</summary>
    public void Open()
    {
        // A second tap while it is open, or sliding in, changes nothing: its back must still lead to the screen under it.
        if (Screen != null && gui.Gameinfo.Active) return;
        gui.Panel = gui.Parent;
        gui.Gameinfo.Active = true;
        gui.PlayBtnFromInfo.Active = false;
        gui.Platform.Localization.SetLanguageByCode(gui.Languages.TranslationTable);
        gui.resetScrollGV();
        if ((gui._IEApiCall.Info?.data.Count ?? 0) == 0)
        {
            gui._IEApiCall.netCheckingShow("No Data Found!");
            return;
        }
        // Under the loading screen the screen beneath is the one it covered. Every name of the player entry (also
        // the one a running game or a game over opened) has the panel's entry name, and gets its own name back.
        var name = gui.OpenPanelName;
        covered = name == ScreenNames.LoadingBar ? gui._IEApiCall.CoveredScreen : name;
        Screen = ScreenNames.IsPlayerEntry(covered) ? ScreenNames.GameInfoOverEntryScreen : ScreenNames.GameInfoScreen;
        if (name != ScreenNames.LoadingBar) gui.Navigator.Set(Screen);
        // Read outside a game, the rows speak of the themes on offer: only the alcohol-free ones while the switch is on.
        var penalty = gui.PlayerSettings.AlcoholFree ? Penalty.Point : Penalty.Sip;
        gui.Screens.Info.ShowRows([.. gui._IEApiCall.Info!.data.Select(r => r.description)], playing: null, penalty);
        gui.Screens.Info.SlideIn();
    }

    /// <summary>The panel slides back to its waiting place.</summary>
    public void Park()
    {
        Screen = null;
        gui.Screens.Info.SlideOut();
    }

    /// <summary>The panel is taken down as a game starts: hidden, and on its way to its waiting place.</summary>
    public void Hide()
    {
        gui.Gameinfo.Active = false;
        Park();
    }

    /// <summary>Back on the open panel: it slides away and the screen it covered is current again.</summary>
    public void Close(string otherwise)
    {
        var under = covered;
        Park();
        gui.Navigator.Set(under is { } name && (name == ScreenNames.StartScreen || ScreenNames.IsPlayerEntry(name)) ? name : otherwise);
    }

    /// <summary>
    /// A flow that moved on while the panel was open or still sliding in takes the panel away with it; only the
    /// overlays that give its name back may stand over it.
    /// </summary>
    public void KeepWithItsScreen()
    {
        if (Screen is not { } open || gui.OpenPanelName == open) return;
        if (gui.OpenPanelName is ScreenNames.LoadingBar or ScreenNames.WarningScreen) return;
        Park();
    }

    /// <summary>After a fault: the panel is in its waiting place at once and no longer open.</summary>
    public void Reset()
    {
        Screen = null;
        gui.Gameinfo.X = Scene.TextPanelModule.Places.InfoParked;
    }
}
