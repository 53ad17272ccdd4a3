using System.Numerics;
using PassAround.Engine.Scene;

namespace PassAround.Engine.Input;

/// <summary>
/// Finds what a tap lands on: the topmost shown node under the point that has a picture or a button
/// (later children draw over earlier ones; scroll views clip). A sector catches taps only inside its slice.
/// The tap goes to the nearest button at or above that node, if it is interactable.
/// </summary>
public static class TapRouter
{
    public static Node? Tap(SceneRoot root, Vector2 point, Func<Node, bool>? screens = null)
    {
        var target = Target(root, point, screens);
        target?.Button!.Click();
        return target;
    }

    /// <summary>
    /// The node whose button a tap at the point would click, or null. With <paramref name="screens"/>, only the
    /// screens (the root's children) it accepts take part: the others are passed over as if hidden.
    /// </summary>
    public static Node? Target(SceneRoot root, Vector2 point, Func<Node, bool>? screens = null) =>
        ButtonAt(root, point, screens) is { Button.Interactable: true } button ? button : null;

    /// <summary>The nearest button at or above the topmost node under the point, whether or not it takes taps now.</summary>
    public static Node? ButtonAt(SceneRoot root, Vector2 point, Func<Node, bool>? screens = null) =>
        ButtonOf(TopmostAt(root, point, screens));

    /// <summary>The nearest node at or above <paramref name="hit"/> that has a button.</summary>
    public static Node? ButtonOf(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
            if (n.Button != null) return n;
        return null;
    }

    /// <summary>The topmost node under the point that would catch a tap, on the screens <paramref name="screens"/> accepts (all when null).</summary>
    public static Node? TopmostAt(SceneRoot root, Vector2 point, Func<Node, bool>? screens = null)
    {
        Node? found = null;
        Visit(root, Matrix3x2.Identity, point, ref found, root, screens);
        return found;
    }

    public static Node? ScrollViewAt(SceneRoot root, Vector2 point, Func<Node, bool>? screens = null)
    {
        for (var n = TopmostAt(root, point, screens); n != null; n = n.Parent)
            if (n.ScrollView != null) return n;
        return null;
    }

    private static void Visit(Node node, Matrix3x2 parentWorld, Vector2 point, ref Node? found, SceneRoot root, Func<Node, bool>? screens)
    {
        if (!node.Active) return;
        if (screens != null && node.Parent == root && !screens(node)) return;
        var world = Transform2D.Local(node) * parentWorld;
        var inside = Transform2D.Contains(world, node.Size, point);
        if (node.ScrollView != null && !inside) return;
        if (inside && (node.Button != null || node.Image is { RaycastTarget: true } || node.ScrollView != null)
            && InShape(node, world, point))
            found = node;
        foreach (var c in node.Children) Visit(c, world, point, ref found, root, screens);
    }

    private static bool InShape(Node node, Matrix3x2 world, Vector2 point)
    {
        if (node.Image is not { Shape: ImageShape.Sector } sector) return true;
        return Transform2D.ToLocal(world, point) is { } local
            && SectorGeometry.Contains(local.X, local.Y, node.Width, node.Height, sector.SectorStart, sector.SectorSweep);
    }

    /// <summary>Every shown, interactable button whose node name or operation is <paramref name="name"/>, topmost last.</summary>
    public static List<Node> ButtonsNamed(SceneRoot root, string name)
    {
        var result = new List<Node>();
        Collect(root, name, result);
        return result;
    }

    private static void Collect(Node node, string name, List<Node> result)
    {
        if (!node.Active) return;
        if (node.Button is { Interactable: true } b && (node.Name == name || b.Operation == name)) result.Add(node);
        foreach (var c in node.Children) Collect(c, name, result);
    }
}
