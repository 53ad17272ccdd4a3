/*
 * Builds the wheel screen and, after it, the player editor that opens over it, and stores the
 * nodes that later code needs on the GuiManager and the animation manager. Both moving parts are
 * created in their waiting state: the wheel far to the right, the editor content lowered and
 * transparent.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>The wheel screen and its player editor.</summary>
    private static void BuildWheelScreens(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        var screen = gui.spineWheelScreen = Ui.Screen(root, "spineWheelScreen");
        // Child 0 is the top bar; its child 1, the editor button, hides while the editor is open.
        var top = anim.SpinScreenTopButton = Ui.TopBar(screen, "SpinScreenTopButton", "Spin the wheel", 445, gui.OnClickBackButton);
        Ui.RoundButton(top, "WheelEditButton", "✎", 430, 1010, 130, Palette.Plum);
        // Created after the top bar, which must remain child 0. The whole wheel, spin button
        // included, waits 1500 to the right and moves as one group.
        var wheel = anim.SpinScreenWheel = Ui.Group(screen, "SpinScreenWheel", 1500, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        // Rim, face and hub share one centre and are drawn largest first; 960 against 900 leaves a
        // ring 30 wide showing.
        Ui.Circle(wheel, "WheelRim", 0, 60, 960, Palette.Sun);
        Ui.Circle(wheel, "WheelFace", 0, 60, 900, Palette.Plum);
        Ui.Circle(wheel, "WheelHub", 0, 60, 180, Palette.Cream);
        Ui.Button(wheel, "SpinButton", "Spin!", 0, -820, 560, 170, Palette.Coral, Palette.CoralDark);

        var editor = gui.spineWheelPlayerAdd = Ui.Screen(root, "spineWheelPlayerAdd");
        // The shade belongs to the editor and not to the moving content, so it neither slides nor
        // fades with the card.
        Ui.Box(editor, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var content = anim.SpinEditPlayerContaint = Ui.Group(editor, "SpinEditPlayerContaint", 0, -500, GameSession.CanvasWidth, GameSession.CanvasHeight);
        content.Opacity = 0;
        var card = Ui.Card(content, "EditorCard", "Players", 0, 0, 960, 1700, Palette.Sky);
        // The manager receives the label component and not its node, so it can set the text
        // directly.
        gui.WheelOthePlayer = Ui.Text(card, "WheelOthePlayer", "0", 360, 760, 120, 100, 56, Palette.White, FontKind.Display).Label!;
        var (_, rows) = Ui.ScrollList(card, "WheelPlayerList", 0, 0, 900, 1200);
        rows.Name = "WheelOtherplayerParent";
        gui.WheelOtherplayerParent = rows;
        Ui.Button(card, "WheelAddPlayer", "+  Add Player", 0, -720, 620, 150, Palette.Sky, Palette.SkyDark)
            .Bind(nameof(GuiManager.OnClickEnterigPlayerAddButton), gui.OnClickEnterigPlayerAddButton);
    }
}
