/*
 * Builds the screens on the way into a game: the mode choice, the theme list, and the information
 * and rules panels. The two lists and both panels are placed 1500 or 1700 units to the right, so
 * other code has to move them in through the fields filled here. BuildModeScreens also makes the
 * theme tile template through ThemeTile, and BuildInfoPanels gets its text rows from TextRowList
 * and its buttons from FirstTimeButtons. The scene root must already hold a "Templates" node when
 * BuildModeScreens runs.
 */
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
            // Cards step down by 420 and are 360 tall, which leaves a gap of 60: their centres are
            // at y = 520, 100 and -320. The index i is also the mode number passed to the click
            // handler, so reordering the array changes which mode a card starts.
            var card = Ui.Group(modeList, name, 0, 520 - i * 420, 940, 360);
            card.Button = new ButtonComponent();
            // The lambda captures this copy; capturing i itself would make all the cards pass 3
            // once the loop has ended.
            var mode = i;
            card.Bind($"{nameof(GuiManager.OnSelectModeButtonClick)}({i})", () => gui.OnSelectModeButtonClick(mode));
            // The lip goes in before the face so that the face covers it. Both are 340 tall, but
            // the lip sits 16 units lower (-12 against 4), which leaves a darker strip along the
            // bottom edge.
            Ui.Decor(card, "Lip", 0, -12, 940, 340, lip, 60);
            Ui.Box(card, "Face", 0, 4, 940, 340, face, 60);
            Ui.Circle(card, "IconDisc", -320, 4, 210, Palette.White.WithAlpha(0.25f));
            Ui.Text(card, "Icon", glyph, -320, 8, 210, 210, 120, Palette.White, FontKind.BodyBold);
            Ui.Text(card, "ModeTitle", title, 110, 60, 600, 100, 64, Palette.White, FontKind.Display, TextAlign.Left);
            Ui.Text(card, "ModeLine", line, 110, -50, 600, 120, 40, Palette.Cream, align: TextAlign.Left, wrap: true);
        }

        var themes = gui.CategoriesScreen = Ui.Screen(root, "CategoriesScreen");
        anim.CategoriesScreenTopButtons = Ui.TopBar(themes, "CategoriesScreenTopButtons", "Pick a theme", 0, gui.OnClickBackButton);
        // Moving the list in is not enough to show this screen completely: the bar is switched off
        // here and must be made active as well.
        anim.CategoriesScreenTopButtons.Active = false;
        var themeList = anim.CategoriesScreenScrollBar = Ui.Group(themes, "CategoriesScreenScrollBar", 1500, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        // The scroll list returns its view and its inner list; the inner one is kept, because
        // tiles have to be added there to be stacked with the 36-unit spacing.
        var (_, tiles) = Ui.ScrollList(themeList, "ThemeList", 0, -60, 980, 1900, spacing: 36);
        tiles.Name = "ThemeParent";
        gui.ThemeParent = tiles;
        gui.ThemeTileTemplate = ThemeTile(root);
    }

    /// <summary>The information panel (normal and wheel mode) and the team rules panel, each waiting off to the right.</summary>
    private static void BuildInfoPanels(SceneRoot root, GuiManager gui)
    {
        var info = gui.Gameinfo = Ui.Screen(root, "Gameinfo");
        info.X = 1700;
        Ui.Box(info, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var infoCard = Ui.Card(info, "InfoCard", "How to play", 0, 0, 960, 1900, Palette.Sky, sideButtons: true);
        // Both fields point at the same row list, so a change made through one is seen through the
        // other.
        gui.Parent = gui.InfoParent = TextRowList(infoCard, "InfoParent", -20);
        // The play buttons are written straight into GuiManager through out arguments, which works
        // because these members are fields; a property could not be passed this way.
        FirstTimeButtons(infoCard, gui, out gui.PlayBtnFromInfo, out gui.PlayBtnFromInfoTop, "PlayBtnFromInfo");

        var rules = gui.GameRuleScreen = Ui.Screen(root, "GameRuleScreen");
        rules.X = 1500;
        Ui.Box(rules, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var rulesCard = Ui.Card(rules, "RulesCard", "Team rules", 0, 0, 960, 1900, Palette.Mint, sideButtons: true);
        gui.gamerulersParent = gui.RulesParent = TextRowList(rulesCard, "RulesParent", -20);
        FirstTimeButtons(rulesCard, gui, out gui.PlayBtnFromRules, out gui.PlayBtnFromRulesTop, "PlayBtnFromRules");
    }

    /// <summary>
    /// A panel's close button, and its two play buttons (bottom and top), shown only when the panel opens as
    /// the mode's first-time screen.
    /// </summary>
    private static void FirstTimeButtons(Node card, GuiManager gui, out Node bottom, out Node top, string name)
    {
        // Closing goes through the general back handler, so that handler has to recognise an open
        // panel.
        Ui.RoundButton(card, "CloseButton", "✕", 380, 860, 110, Palette.Plum.WithAlpha(0.6f), glyphSize: 56)
            .Bind(nameof(GuiManager.OnClickBackButton), gui.OnClickBackButton);
        bottom = Ui.Button(card, name, "Play", 0, -820, 560, 160, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.PlayFromeRules), gui.PlayFromeRules);
        top = Ui.Button(card, name + "Top", "Play  ›", 290, 690, 300, 100, Palette.Coral, Palette.CoralDark, textSize: 40)
            .Bind(nameof(GuiManager.PlayFromeRules), gui.PlayFromeRules);
        // Both start hidden, so a panel opened for reading needs no extra step, while a first-time
        // opening must switch on both.
        bottom.Active = top.Active = false;
    }

    /// <summary>The theme tile: a framed picture (child 0, its first child), the title and the description.</summary>
    private static Node ThemeTile(SceneRoot root)
    {
        // The tile is parented to "Templates" rather than to the theme list, so it can serve as a
        // pattern for the real tiles without being one of them.
        var tile = Ui.Group(root.Find("Templates")!, "AddTheme", 0, 0, 940, 300);
        tile.Button = new ButtonComponent();
        tile.Image = new ImageComponent { Color = Palette.Cream, CornerRadius = 56 };
        var frame = Ui.Box(tile, "Frame", -300, 0, 300, 250, Palette.Plum, 40);
        frame.Image!.RaycastTarget = false;
        // The picture is 10 units smaller than its frame both ways, so a 5-unit border of the
        // frame shows on each side.
        var picture = Ui.Group(frame, "ThemePicture", 0, 0, 290, 240);
        picture.Image = new ImageComponent { Picture = GameAssets.Picture("ThemeTemplate", "theme-template.png"), RaycastTarget = false };
        Ui.Text(tile, "ThemeTitle", "", 150, 60, 560, 90, 56, Palette.Ink, FontKind.Display, TextAlign.Left);
        // The box is fixed at 560 by 120, so the tile keeps its height of 300 and a long
        // description ends in an ellipsis instead of growing.
        var description = Ui.Text(tile, "ThemeDescription", "", 150, -40, 560, 120, 38, Palette.InkSoft, align: TextAlign.Left, wrap: true);
        description.Label!.Ellipsis = true;
        return tile;
    }
}
