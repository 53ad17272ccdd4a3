using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Desktop.Tests.Support;

/// <summary>The size each shown text of a scene is drawn at, in canvas units: its fitted font size times the scale it is drawn with.</summary>
public static class DrawnTextSizes
{
    /// <summary>Every shown text drawn smaller than <paramref name="floor"/>, named by where it is and what it says.</summary>
    public static IEnumerable<string> Under(SceneRoot root, ITextMeasurer measurer, float floor)
    {
        foreach (var node in root.Descendants())
        {
            if (node.Label is not { } label || !IsShownWording(node, label)) continue;
            var size = TextLayout.FittedSize(label, node.Width, measurer, node.Height) * WorldScale(node);
            if (size < floor - 0.01f) yield return $"{PathOf(node)}: \"{label.Text}\" at {size:0.#}";
        }
    }

    /// <summary>
    /// Every shown text drawn cut (ended with "…" or lines left out), with the lines it is drawn in; but those that
    /// <paramref name="mayBeCut"/> lets end in "…".
    /// </summary>
    public static IEnumerable<string> Cut(SceneRoot root, ITextMeasurer measurer, Func<Node, bool> mayBeCut)
    {
        foreach (var node in root.Descendants())
        {
            if (node.Label is not { } label || !IsShownWording(node, label) || mayBeCut(node)) continue;
            var lines = TextLayout.Lines(label, node.Width, node.Height, measurer);
            if (string.Concat(lines).Replace(" ", "") != label.Text.Replace("\r", "").Replace("\n", "").Replace(" ", ""))
                yield return $"{PathOf(node)}: \"{label.Text}\" cut to \"{string.Join(" / ", lines)}\"";
        }
    }

    /// <summary>
    /// Shown on the canvas, not faded out, and worded: marks drawn as text that hold no letter or digit (a dot
    /// between two captions, a tick) read as shapes, not words, and are left out.
    /// </summary>
    private static bool IsShownWording(Node node, LabelComponent label)
    {
        if (node.IsDestroyed || label.Text.Length == 0 || !label.Text.Any(char.IsLetterOrDigit)) return false;
        if (!Sight.IsSeen(node)) return false;
        var opacity = 1f;
        for (var n = node; n != null; n = n.Parent) opacity *= n.Opacity * n.MotionFade;
        return opacity > 0.001f;
    }

    /// <summary>How much larger than its own units the node is drawn, as the painter takes it: the larger of its two axes.</summary>
    private static float WorldScale(Node node)
    {
        var world = Transform2D.World(node);
        return MathF.Max(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
    }

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n.Parent != null; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
