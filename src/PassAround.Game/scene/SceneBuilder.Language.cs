using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>The language list shown over the player entry.</summary>
    private static void BuildLanguageScreen(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        var screen = gui.LanguageSettingScreen = Ui.Screen(root, "LanguageSettingScreen");
        var panel = anim.EnterScreenLanguageSetting = Ui.Group(screen, "EnterScreenLanguageSetting", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        panel.Opacity = 0;
        Ui.Box(panel, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        Ui.Card(panel, "LanguageCard", "Language", 0, 0, 960, 1900, Palette.Sky);
    }
}
