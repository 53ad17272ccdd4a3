using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// Builds every screen of the game under the root and wires the controller's and the animator's fields to them,
/// each element placed where the first transition that touches it expects it. Later children draw on top.
/// </summary>
public static partial class SceneBuilder
{
    public static void Build(SceneRoot root, GuiManager gui, GuiAnimationManger anim, Service.UpdateManager updates)
    {
        gui.teamColor = [.. TeamPalette];
        BuildBackdrop(root);
        BuildRowTemplates(root, gui);
        BuildStartScreen(root, gui, anim);
        BuildEntryScreen(root, gui, anim);
        BuildModeScreens(root, gui, anim);
        BuildQuestionScreens(root, gui, anim);
        BuildWheelScreens(root, gui, anim);
        BuildTeamScreens(root, gui, anim);
        BuildInfoPanels(root, gui);
        BuildLanguageScreen(root, gui, anim);
        BuildNoticePopup(root, gui);
        BuildServiceScreens(root, gui._IEApiCall, updates);
        BuildLaunchWarning(root, gui, anim);
    }

    /// <summary>The night-sky party backdrop behind every screen, with a scatter of confetti.</summary>
    private static void BuildBackdrop(SceneRoot root)
    {
        var back = Ui.Decor(root, "Backdrop", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Night);
        Ui.Circle(back, "GlowTop", -380, 900, 900, Palette.Plum.WithAlpha(0.55f));
        Ui.Circle(back, "GlowBottom", 420, -880, 1000, Palette.Berry.WithAlpha(0.18f));
        (float X, float Y, float D, Rgba C)[] confetti =
        [
            (-440, 1040, 26, Palette.Sun), (360, 1080, 20, Palette.Mint), (470, 640, 30, Palette.Coral),
            (-480, 300, 18, Palette.Sky), (430, -80, 22, Palette.Sun), (-420, -520, 28, Palette.Mint),
            (460, -700, 18, Palette.Coral), (-300, -1060, 22, Palette.Sky), (250, 860, 14, Palette.Berry),
        ];
        var i = 0;
        foreach (var (x, y, d, c) in confetti)
            Ui.Circle(back, "Confetti" + i++, x, y, d, c.WithAlpha(0.7f));
    }
}
