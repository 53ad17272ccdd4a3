/*
 * Builds the screen where player names are entered and shares its nodes between two owners. The
 * GuiManager receives what changes with the data, such as labels, the row parent and the add
 * buttons, while the GuiAnimationManger receives the groups that move. Both sets of fields are
 * filled only once this method has run, so code that uses them must come after it.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>The player entry: the list of names, the count, and the add and play buttons.</summary>
    private static void BuildEntryScreen(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        var screen = gui.EnteringPlayersScreen = Ui.Screen(root, "EnteringPlayersScreen");

        // The bar is created 400 above its resting place, and null leaves it without a back
        // handler; the two round buttons below take places in its row instead.
        var top = anim.EnterScreenTopButtons = Ui.TopBar(screen, "EnterScreenTopButtons", "Who's playing?", 400, back: null);
        var language = Ui.RoundButton(top.Find("TopRow")!, "LanguageButton", "", 430, 0, 130, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickLanguageSettingOpenButton), gui.OnClickLanguageSettingOpenButton);
        Ui.RoundButton(top.Find("TopRow")!, "InfoButton", "i", -430, 0, 130, Palette.Plum, glyphSize: 64)
            .Bind(nameof(GuiManager.OnClickGameInfo), gui.OnClickGameInfo);
        var flag = Ui.Group(language, "CurrentLanguageImage", 0, 0, 96, 96);
        // The flag covers most of the button, so it must not take part in hit testing, or taps on
        // it would miss the button. It joins a list because the language can be pictured in more
        // than one place.
        flag.Image = new ImageComponent { Color = Palette.White, RaycastTarget = false };
        gui.currentLanguageImages.Add(flag.Image);

        var count = anim.EnterScreenPlayerCount = Ui.Group(screen, "EnterScreenPlayerCount", 0, 400, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var pill = Ui.Decor(count, "CountPill", 0, 840, 420, 110, Palette.Plum, 55);
        Ui.Circle(pill, "CountBadge", -150, 0, 86, Palette.Sun);
        gui.tottlePlayer = Ui.Text(pill, "tottlePlayer", "0", -150, 2, 86, 86, 48, Palette.Ink, FontKind.Display).Label!;
        Ui.Text(pill, "CountCaption", "Players", 40, 0, 280, 90, 46, Palette.Cream, FontKind.BodyBold, TextAlign.Left);

        var list = anim.EnterScreenPlayerScrollBar = Ui.Group(screen, "EnterScreenPlayerScrollBar", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        gui.EntryEmptyHint = Ui.Text(list, "EmptyHint", "Tap \"Add Player\" and type a name.\nTwo players or more to start.", 0, 100, 860, 200, 44,
            Palette.Cream.WithAlpha(0.7f), wrap: true);
        var (_, rows) = Ui.ScrollList(list, "PlayerList", 0, 40, 960, 1400);
        // The scroll list's inner node is renamed and becomes the parent under which player rows
        // are placed.
        rows.Name = "addplayerParent";
        gui.addplayerParent = rows;

        // The button bar waits at y -1400, below the canvas, until it is moved up.
        var bottom = anim.EnterScreenBottomButtons = Ui.Group(screen, "EnterScreenBottomButtons", 0, -1400, GameSession.CanvasWidth, 220);
        // The bar has two layouts: this wide button alone, or the smaller add button beside play.
        // The wide one spans x -390 to 390 and would overlap both others, so switching layout
        // means toggling all three. The bar starts in the wide form.
        gui.AddPlayerWhite = Ui.Button(bottom, "AddPlayerWhite", "+  Add Player", 0, 0, 780, 170, Palette.Cream, Palette.SunDark, Palette.Ink)
            .Bind(nameof(GuiManager.OnClickEnterigPlayerAddButton), gui.OnClickEnterigPlayerAddButton);
        gui.AddPlayerOffWhite = Ui.Button(bottom, "AddPlayerOffWhite", "+  Add", -250, 0, 400, 170, Palette.Plum, Palette.NightDeep, Palette.Cream)
            .Bind(nameof(GuiManager.OnClickEnterigPlayerAddButton), gui.OnClickEnterigPlayerAddButton);
        gui.AddPlayerOffWhite.Active = false;
        var play = Ui.Button(bottom, "PlayButton", "Play  ›", 230, 0, 440, 170, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickAddPlayerScreenPlayButton), gui.OnClickAddPlayerScreenPlayButton);
        play.Active = false;

        gui.msgField = Ui.Group(screen, "msgField", 0, -600, 800, 100);
    }
}
