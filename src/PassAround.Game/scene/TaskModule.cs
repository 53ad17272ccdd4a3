using System.Numerics;
using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>A team's timed list of tasks: the timer on top, the bottle, and the task card.</summary>
public sealed class TaskModule
{
    /// <summary>Where the task screen's parts rest and wait.</summary>
    public static class Places
    {
        public static readonly Vector3 TopParked = new(-70, 500, 0);
        public const float TopParkedScale = 1.4f;
        public static readonly Vector3 TopIn = new(0, 1000, 0);
        public const float TopInScale = 1;
        public static readonly Vector3 ListIn = Vector3.Zero;
        public static readonly Vector3 ListScored = new(-1293, 308, 0);
    }

    public sealed record Nodes(Node Screen, Node Top, Node Bottle, Node Contain);

    public TaskModule(Node root)
    {
        var task = Ui.Screen(root, "TaskScreen");
        var taskTop = Ui.Group(task, "TaskScreenTop", Places.TopParked.X, Places.TopParked.Y, 600, 200);
        taskTop.UniformScale = Places.TopParkedScale;
        Ui.Decor(taskTop, "TimerPill", 0, 0, 460, 150, Palette.Plum, 75);
        Ui.Text(taskTop, "TimerText", "60", 0, 0, 400, 140, 80, Palette.Sun, FontKind.Display);
        var bottle = Ui.Decor(task, "TaskScreenBottle", 380, 700, 140, 300, Palette.Mint, 50);
        var contain = Ui.Group(task, "TaskScreenContain", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Card(contain, "TaskCard", "Your tasks", 0, -120, 940, 1500, Palette.Coral);
        Parts = new Nodes(task, taskTop, bottle, contain);
    }

    public Nodes Parts { get; }
}
