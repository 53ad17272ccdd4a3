using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The wheel screen: a top bar with the editor button, and the wheel with its spin button.</summary>
public sealed class WheelModule
{
    /// <summary>Where the wheel screen's parts rest and wait.</summary>
    public static class Places
    {
        public const float TopBarIn = 0;
        public const float TopBarParked = 445;
        public const float WheelIn = 0;
        public const float OffRight = 1500;
    }

    /// <summary>The screen; the top bar and its editor button, which hides while the editor is open; the wheel and its spin button.</summary>
    public sealed record Nodes(Node Screen, Node TopBar, Node EditButton, Node Wheel, Node SpinButton);

    public WheelModule(Node root, GuiManager gui)
    {
        var screen = Ui.Screen(root, "spineWheelScreen");
        var top = Ui.TopBar(screen, "SpinScreenTopButton", "Spin the wheel", Places.TopBarParked, gui.OnClickBackButton);
        var edit = Ui.RoundButton(top, "WheelEditButton", "✎", 430, 1010, 130, Palette.Plum);
        var wheel = Ui.Group(screen, "SpinScreenWheel", Places.OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Circle(wheel, "WheelRim", 0, 60, 960, Palette.Sun);
        Ui.Circle(wheel, "WheelFace", 0, 60, 900, Palette.Plum);
        Ui.Circle(wheel, "WheelHub", 0, 60, 180, Palette.Cream);
        var spin = Ui.Button(wheel, "SpinButton", "Spin!", 0, -820, 560, 170, Palette.Coral, Palette.CoralDark);
        Parts = new Nodes(screen, top, edit, wheel, spin);
    }

    public Nodes Parts { get; }
}
