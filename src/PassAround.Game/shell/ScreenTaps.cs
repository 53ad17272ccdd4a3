using PassAround.Engine.Scene;

namespace PassAround.Game.Shell;

/// <summary>
/// Which screens take taps: only those the current screen name stands for. A screen still sliding out after the
/// name moved on, or one lying under the screen that opened over it, takes none, and a tap passes over it to the
/// current one; otherwise the tap runs a flow of a screen the game has left, and the name and what is on screen
/// part ways for good.
/// </summary>
public sealed class ScreenTaps
{
    private readonly GuiManager gui;
    private readonly HashSet<Node> named;

    /// <summary>Reads the screens of the scene the controller has taken.</summary>
    public ScreenTaps(GuiManager gui)
    {
        this.gui = gui;
        named = [.. gui.NormalQuestionScreens, .. gui.WheelQuestionScreens];
        foreach (var name in Names()) named.UnionWith(ScreensOf(name) ?? []);
    }

    /// <summary>
    /// True when the screen takes taps under the current name. What no name stands for (the backdrop, the loading
    /// screen, the message bar, the update demand) always does: it covers whatever screen is current.
    /// </summary>
    public bool Takes(Node screen) => !(named.Contains(screen) || gui.Navigator.IsNamed(screen)) || ScreensOf(gui.OpenPanelName) is not { } open || open.Contains(screen);

    /// <summary>
    /// The screen objects a name stands for. The loading screen and the passing names stand for none that takes
    /// taps; a name outside the table leaves every screen open.
    /// </summary>
    public IReadOnlyList<Node>? ScreensOf(string name) =>
        gui.Navigator.ModuleOf(name) != null || gui.Navigator.IsPassing(name) ? gui.Navigator.TakingTaps(name) : Unmoved(name);

    // The screens not yet moved into a module of their own.
    private IReadOnlyList<Node>? Unmoved(string name) => name switch
    {
        ScreenNames.WarningScreen => [gui.TeamOptionNoticeScreen, gui.WarningScreen],
        ScreenNames.StartScreen => [gui.StartScreen],
        ScreenNames.GameInfoScreen or ScreenNames.GameInfoOverEntryScreen => [gui.Gameinfo],
        ScreenNames.EnteringPlayersScreen or ScreenNames.NormalQuestionBack or ScreenNames.GameOverEnteringPlayersScreen => [gui.EnteringPlayersScreen],
        ScreenNames.LanguageSettingScreen => [gui.LanguageSettingScreen],
        ScreenNames.GameModeScreen => [gui.GameModeScreen],
        ScreenNames.CategoriesScreen => [gui.CategoriesScreen],
        ScreenNames.GameRuleFirstTime => [gui.Gameinfo, gui.GameRuleScreen],
        ScreenNames.NormalQuestionScreen => Card(),
        ScreenNames.NormalRateOrDrinkScreen => [gui.NormalRateorDrinkScreen],
        // In the wheel mode the rating prompt opens over the game-over screen and keeps its name.
        ScreenNames.GameOverScreen => [gui.GameOverScreen, gui.WheelRateorDrinkScreen],
        ScreenNames.GameOverRateUsScreen or ScreenNames.RateUsScreen => [gui.RateUsScreen],
        ScreenNames.WheelScreen => [gui.spineWheelScreen],
        ScreenNames.WheelPlayerEditor or ScreenNames.WheelQuestionEditor => [gui.spineWheelPlayerAdd],
        ScreenNames.WheelQuestionScreen => [.. Card(), gui.WheelRateorDrinkScreen],
        ScreenNames.GameRuleScreen => [gui.GameRuleScreen],
        ScreenNames.LoadingBar or ScreenNames.GameModeScreenBack or ScreenNames.CategoriesScreenWheel
            or ScreenNames.CategoriesScreenTeamBack or ScreenNames.WheelEditorBack or ScreenNames.WheelQuestionEditorOpening => [],
        _ => null,
    };

    private static IEnumerable<string> Names() =>
        typeof(ScreenNames).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    private Node[] Card() => gui.CurrenctNormalQuestion is { } card ? [card] : [];
}
