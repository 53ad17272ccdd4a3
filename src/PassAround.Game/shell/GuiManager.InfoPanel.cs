using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>
    /// The screen name of the information panel while it is open for reading, null while it is parked. The
    /// loading screen going down gives this name back, so the name and the panel over the screen always agree.
    /// </summary>
    public string? InfoPanelScreen { get; private set; }

    /// <summary>The screen the information panel opened over, which its back gives back.</summary>
    public string? InfoPanelCovered { get; private set; }

    private void ParkInfoPanel()
    {
        InfoPanelScreen = null;
        Tweens.MoveX(Gameinfo, TextPanelModule.Places.InfoParked, 0.4f);
    }

    /// <summary>Back on the open panel: it slides away and the screen it covered is current again.</summary>
    private void CloseInfoPanel(string otherwise)
    {
        var covered = InfoPanelCovered;
        ParkInfoPanel();
        OpenPanelName = covered is { } name && (name == ScreenNames.StartScreen || ScreenNames.IsPlayerEntry(name)) ? name : otherwise;
    }

    /// <summary>The information buttons: the "how to play" panel for reading.</summary>
    public void OnClickGameInfo()
    {
        // A second tap while it is open, or sliding in, changes nothing: its back must still lead to the screen under it.
        if (InfoPanelScreen != null && Gameinfo.Active) return;
        Panel = Parent;
        Gameinfo.Active = true;
        PlayBtnFromInfoTop.Active = false;
        PlayBtnFromInfo.Active = false;
        Platform.Localization.SetLanguageByCode(Languages.TranslationTable);
        resetScrollGV();
        if ((_IEApiCall.Info?.data.Count ?? 0) == 0)
        {
            _IEApiCall.netCheckingShow("No Data Found!");
            return;
        }
        // Under the loading screen the screen beneath is the one it covered. Every name of the player entry (also
        // the one a running game or a game over opened) has the panel's entry name, and gets its own name back.
        InfoPanelCovered = OpenPanelName == ScreenNames.LoadingBar ? _IEApiCall.CoveredScreen : OpenPanelName;
        InfoPanelScreen = ScreenNames.IsPlayerEntry(InfoPanelCovered) ? ScreenNames.GameInfoOverEntryScreen : ScreenNames.GameInfoScreen;
        if (OpenPanelName != ScreenNames.LoadingBar) OpenPanelName = InfoPanelScreen;
        Tweens.MoveX(Gameinfo, TextPanelModule.Places.In, 0.4f);
    }

    public void OnClickBackGameInfo() => ParkInfoPanel();

    /// <summary>
    /// A flow that moved on while the panel was open or still sliding in takes the panel away with it; only the
    /// overlays that give its name back may stand over it.
    /// </summary>
    private void KeepInfoPanelWithItsScreen()
    {
        if (InfoPanelScreen is not { } open || OpenPanelName == open) return;
        if (OpenPanelName is ScreenNames.LoadingBar or ScreenNames.WarningScreen) return;
        ParkInfoPanel();
    }
}
