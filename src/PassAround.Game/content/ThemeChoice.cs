using PassAround.Game.Scene;
using PassAround.Game.Service;
using PassAround.Game.Shell;

namespace PassAround.Game.Content;

/// <summary>
/// A tile tapped in the catalogue: the mode's first-time screen the first time in a run, the theme's content
/// request otherwise.
/// </summary>
public sealed class ThemeChoice(GuiManager gui)
{
    /// <summary>The chosen theme's index in the stored theme list.</summary>
    public int ThemeIndex { get; set; }

    /// <summary>The chosen theme's words: what its cards cost and its level names (the defaults while none is chosen).</summary>
    public ThemeWords Words =>
        gui._IEApiCall.allThemeData?.data is { } themes && ThemeIndex >= 0 && ThemeIndex < themes.Count
            ? ThemeWords.From(themes[ThemeIndex])
            : ThemeWords.Default;

    // Each mode's first-time screen is offered once per run.
    public bool NormalSeen { get; set; }
    public bool WheelSeen { get; set; }
    public bool TeamSeen { get; set; }

    /// <summary>A tile: the mode's first-time screen the first time, the theme's content otherwise.</summary>
    public void Choose(int themIndex)
    {
        var api = gui._IEApiCall;
        var texts = gui.selectedMode == 2 ? api.Rules?.data : api.Info?.data;
        if (!FirstTimeSeen && (texts?.Count ?? 0) == 0)
        {
            api.netCheckingShow(IEApiCall.NoDataUpper);
            FirstTimeSeen = true;
            return;
        }
        ThemeIndex = themIndex;
        if (!FirstTimeSeen)
        {
            OpenFirstTimeScreen();
            return;
        }
        gui.CurrentString = ScreenNames.CategoriesScreen;
        gui.PlayBtnFromInfo.Active = gui.PlayBtnFromRules.Active = false;
        RequestThemeContent();
    }

    /// <summary>The play buttons of the first-time screens: marks the screen seen and asks for the content.</summary>
    public void PlayFromFirstTimeScreen()
    {
        FirstTimeSeen = true;
        gui.CurrentString = ScreenNames.CategoriesScreen;
        RequestThemeContent();
    }

    /// <summary>Back on the first-time screen: it counts as seen and slides away.</summary>
    public void LeaveFirstTimeScreen()
    {
        FirstTimeSeen = true;
        if (gui.selectedMode is 0 or 1) gui.InfoPanel.Park();
        else gui.Screens.Rules.SlideOut();
    }

    /// <summary>The current mode's seen-flag.</summary>
    private bool FirstTimeSeen
    {
        get => gui.selectedMode switch { 0 => NormalSeen, 1 => WheelSeen, _ => TeamSeen };
        set
        {
            if (gui.selectedMode == 0) NormalSeen = value;
            else if (gui.selectedMode == 1) WheelSeen = value;
            else TeamSeen = value;
        }
    }

    /// <summary>The information panel (the rules panel in the team mode) with its play button, over the tiles.</summary>
    private void OpenFirstTimeScreen()
    {
        TextPanelModule panel;
        if (gui.selectedMode == 2)
        {
            gui.PlayBtnFromRules.Active = true;
            gui.ShowAgain(gui.GameRuleScreen);
            panel = gui.Screens.Rules;
        }
        else
        {
            gui.PlayBtnFromInfo.Active = true;
            gui.Gameinfo.Active = true;
            panel = gui.Screens.Info;
        }
        var texts = gui.selectedMode == 2 ? gui._IEApiCall.Rules?.data : gui._IEApiCall.Info?.data;
        panel.ShowRows([.. (texts ?? []).Select(r => r.description)], gui.selectedMode, Words.Penalty);
        panel.SlideIn();
        gui.Screens.Catalogue.LeaveForGame();
        gui.CurrentString = ScreenNames.CategoriesScreen;
        gui.Navigator.Set(ScreenNames.GameRuleFirstTime);
    }

    private void RequestThemeContent()
    {
        var api = gui._IEApiCall;
        var themes = api.allThemeData?.data;
        if (themes == null || ThemeIndex < 0 || ThemeIndex >= themes.Count) return;
        var id = themes[ThemeIndex].unique_id;
        api.StartCoroutine(gui.selectedMode == 2 ? api.IEApiCallGetBunch(id) : api.IEApiCallGeQuestion(id));
    }
}
