using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>The mode choice and the theme catalogue.</summary>
    private static void BuildModeScreens(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        var modes = gui.GameModeScreen = Ui.Screen(root, "GameModeScreen");
        anim.GameModeScreenTopButtons = Ui.TopBar(modes, "GameModeScreenTopButtons", "Choose a game", 500, gui.OnClickBackButton);
        var modeList = anim.GameModeScreenScrollBar = Ui.Group(modes, "GameModeScreenScrollBar", 1500, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        (string Name, string Title, string Line, string Glyph, Rgba Face, Rgba Lip)[] cards =
        [
            ("NormalModeButton", "Question Cards", "One card at a time, names filled in.", "?", Palette.Coral, Palette.CoralDark),
            ("WheelModeButton", "Spin the Wheel", "The wheel picks who answers.", "↻", Palette.Sky, Palette.SkyDark),
            ("TeamModeButton", "Team Tasks", "Beat the clock, score as a team.", "★", Palette.Mint, Palette.MintDark),
        ];
        for (int i = 0; i < cards.Length; i++)
        {
            var (name, title, line, glyph, face, lip) = cards[i];
            var card = Ui.Group(modeList, name, 0, 520 - i * 420, 940, 360);
            card.Button = new ButtonComponent();
            Ui.Decor(card, "Lip", 0, -12, 940, 340, lip, 60);
            Ui.Box(card, "Face", 0, 4, 940, 340, face, 60);
            Ui.Circle(card, "IconDisc", -320, 4, 210, Palette.White.WithAlpha(0.25f));
            Ui.Text(card, "Icon", glyph, -320, 8, 210, 210, 120, Palette.White, FontKind.BodyBold);
            Ui.Text(card, "ModeTitle", title, 110, 60, 600, 100, 64, Palette.White, FontKind.Display, TextAlign.Left);
            Ui.Text(card, "ModeLine", line, 110, -50, 600, 120, 40, Palette.Cream, align: TextAlign.Left, wrap: true);
        }

        var themes = gui.CategoriesScreen = Ui.Screen(root, "CategoriesScreen");
        anim.CategoriesScreenTopButtons = Ui.TopBar(themes, "CategoriesScreenTopButtons", "Pick a theme", 0, gui.OnClickBackButton);
        anim.CategoriesScreenTopButtons.Active = false;
        var themeList = anim.CategoriesScreenScrollBar = Ui.Group(themes, "CategoriesScreenScrollBar", 1500, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var (_, tiles) = Ui.ScrollList(themeList, "ThemeList", 0, -60, 980, 1900, spacing: 36);
        tiles.Name = "ThemeParent";
        gui.ThemeParent = tiles;
    }

    /// <summary>The information panel (normal and wheel mode) and the team rules panel, each waiting off to the right.</summary>
    private static void BuildInfoPanels(SceneRoot root, GuiManager gui)
    {
        var info = gui.Gameinfo = Ui.Screen(root, "Gameinfo");
        info.X = 1700;
        Ui.Box(info, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var infoCard = Ui.Card(info, "InfoCard", "How to play", 0, 0, 960, 1900, Palette.Sky);
        gui.Parent = gui.InfoParent = TextRowList(infoCard, "InfoParent", 40);
        Ui.Button(infoCard, "PlayBtnFromInfo", "Play", 0, -820, 560, 160, Palette.Coral, Palette.CoralDark);

        var rules = gui.GameRuleScreen = Ui.Screen(root, "GameRuleScreen");
        rules.X = 1500;
        Ui.Box(rules, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var rulesCard = Ui.Card(rules, "RulesCard", "Team rules", 0, 0, 960, 1900, Palette.Mint);
        gui.gamerulersParent = gui.RulesParent = TextRowList(rulesCard, "RulesParent", 40);
        Ui.Button(rulesCard, "PlayBtnFromRules", "Play", 0, -820, 560, 160, Palette.Coral, Palette.CoralDark);
    }
}
