using System.Numerics;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game;

namespace PassAround.Monkey;

/// <summary>The buttons of a scene as a player sees them: shown on the canvas, and those a tap on their centre reaches.</summary>
public static class SceneButtons
{
    /// <summary>Every active, interactable button whose centre lies on the canvas, in drawing order.</summary>
    public static List<Node> Shown(SceneRoot root)
    {
        var found = new List<Node>();
        Collect(root, found);
        return found;
    }

    /// <summary>The shown buttons of this operation or node name.</summary>
    public static List<Node> Named(SceneRoot root, string name) =>
        [.. Shown(root).Where(b => b.Button!.Operation == name || b.Name == name)];

    /// <summary>The buttons a tap on their centre reaches, not a shade or panel over them.</summary>
    public static List<Node> Reachable(SceneRoot root, IEnumerable<Node> buttons) =>
        [.. buttons.Where(b => TapRouter.TopmostAt(root, Transform2D.WorldCentre(b)) is { } top && (top == b || top.Parent == b))];

    /// <summary>
    /// The shown buttons of this operation or node name that a tap on their centre clicks, the game's own choice of
    /// the screens that take taps included.
    /// </summary>
    public static List<Node> Clickable(SceneRoot root, string name, Func<Node, bool>? screens) =>
        Clickable(root, b => b.Button!.Operation == name || b.Name == name, screens);

    /// <summary>The shown buttons <paramref name="which"/> picks that a tap on their centre clicks.</summary>
    public static List<Node> Clickable(SceneRoot root, Func<Node, bool> which, Func<Node, bool>? screens) =>
        [.. Shown(root).Where(b => which(b) && TapRouter.Target(root, Transform2D.WorldCentre(b), screens) == b)];

    private static void Collect(Node node, List<Node> found)
    {
        if (!node.Active || node.IsDestroyed) return;
        if (node.Button is { Interactable: true } && OnCanvas(Transform2D.WorldCentre(node))) found.Add(node);
        foreach (var c in node.Children) Collect(c, found);
    }

    private static bool OnCanvas(Vector2 p) =>
        Math.Abs(p.X) <= GameSession.CanvasWidth / 2 && Math.Abs(p.Y) <= GameSession.CanvasHeight / 2;
}
