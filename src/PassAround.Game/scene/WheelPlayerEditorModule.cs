/*
 * Builds the wheel's player editor under the given root as a full-canvas shade with a separate
 * content group over it, binds the card's buttons to the GuiManager's handlers, and keeps in Parts
 * the nodes needed to show and fill it.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The wheel's player editor, opened over the wheel screen or a wheel question.</summary>
public sealed class WheelPlayerEditorModule
{
    /// <summary>Where the editor's content rests and waits.</summary>
    public static class Places
    {
        public const float ContentIn = 0;
        public const float ContentParked = -500;
    }

    public sealed record Nodes(Node Screen, Node Content, LabelComponent CountLabel, Node Rows);

    public WheelPlayerEditorModule(Node root, GuiManager gui)
    {
        var editor = Ui.Screen(root, "spineWheelPlayerAdd");
        Ui.Box(editor, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        // Starts 500 units from its resting place and at opacity 0, so showing the editor takes
        // both a move to ContentIn and a raised opacity. The shade is a sibling, so it stays put
        // when this group moves.
        var content = Ui.Group(editor, "SpinEditPlayerContaint", 0, Places.ContentParked, GameSession.CanvasWidth, GameSession.CanvasHeight);
        content.Opacity = 0;
        var card = Ui.Card(content, "EditorCard", "Players", 0, 0, 960, 1700, Palette.Sky, sideButtons: true);
        Ui.RoundButton(card, "BackButton", IconKind.Back, -370, 760, 120, Palette.SkyDark)
            .Bind(nameof(GuiManager.OnClickBackButton), gui.OnClickBackButton);
        var count = Ui.Text(card, "WheelOthePlayer", "0", 370, 760, 120, 100, 56, Palette.White, FontKind.Display).Label!;
        // Measured from centres, the list spans y 620 to -460 (80 plus and minus 540), 50 units
        // clear of the add button's edge at -510.
        var (_, rows) = Ui.ScrollList(card, "WheelPlayerList", 0, 80, 900, 1080);
        rows.Name = "WheelOtherplayerParent";
        Ui.Button(card, "WheelAddPlayer", "Add a player", 0, -575, 620, 130, Palette.Sky, Palette.SkyDark, textSize: 50, leading: IconKind.Plus)
            .Bind(nameof(GuiManager.OnClickEnterigPlayerAddButton), gui.OnClickEnterigPlayerAddButton);
        Ui.Button(card, "WheelPlayButton", "Play", 0, -740, 620, 150, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickAddPlayerScreenPlayButton), gui.OnClickAddPlayerScreenPlayButton);
        Parts = new Nodes(editor, content, count, rows);
    }

    public Nodes Parts { get; }
}
