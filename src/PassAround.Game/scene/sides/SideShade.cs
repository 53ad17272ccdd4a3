using PassAround.Engine.Scene;

namespace PassAround.Game.Scene.Sides;

/// <summary>
/// Dims the sides as much as a panel over the canvas dims the canvas: a card or prompt that opens over the game
/// shades the whole window, not only the canvas's part of it.
/// </summary>
internal sealed class SideShade(Node sidesRoot, SceneRoot canvas)
{
    public const string ShadeName = "Shade";

    private readonly Node box = Ui.Decor(sidesRoot, "SideShade", 0, 0, 0, 0, Palette.Shade);
    private List<Node> shades = [];
    private int screens = -1;

    public Node Box => box;

    /// <summary>Follows the canvas's shades this frame; the shade box is kept over everything else on the sides.</summary>
    public void Follow()
    {
        // Screens built later add children to the canvas: the shades are looked up again then.
        if (canvas.ChildCount != screens)
        {
            screens = canvas.ChildCount;
            shades = [.. canvas.Descendants().Where(n => n.Name == ShadeName && n.Image != null)];
        }
        var dim = 0f;
        foreach (var shade in shades)
            if (shade.ActiveInHierarchy) dim = MathF.Max(dim, Seen(shade));
        box.Size = sidesRoot.Size;
        box.Active = dim > 0.001f;
        box.Opacity = dim;
        if (box.SiblingIndex != sidesRoot.ChildCount - 1) box.SetAsLastSibling();
    }

    private static float Seen(Node node)
    {
        var opacity = 1f;
        for (var n = node; n != null; n = n.Parent) opacity *= n.Opacity * n.MotionFade;
        return opacity;
    }
}
