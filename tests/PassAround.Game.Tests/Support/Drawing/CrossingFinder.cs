using PassAround.Engine.Scene;

namespace PassAround.Game.Tests.Support.Drawing;

/// <summary>
/// Finds parts that cross on the canvas. Parts of different screens must keep apart, and so must a screen's top bar
/// and the rest of that screen, unless what lies under is hidden where they meet by an opaque box drawn after it (a
/// panel that slides over a screen by design). The slots of one vertical layout keep apart too: a layout stacks them.
/// Boxes that cover the whole canvas, backdrops and shades, cross nothing: what is drawn on a backdrop is its ground,
/// and what is drawn after a shade lies on a layer above the screens it dims.
/// </summary>
public sealed class CrossingFinder(IReadOnlySet<Node> parts, IReadOnlySet<Node> headers)
{
    /// <summary>An overlap thinner than this (canvas units) is an edge touching, not a crossing.</summary>
    private const float Touch = 6;

    public IReadOnlySet<Node> Parts => parts;

    public IReadOnlySet<Node> Headers => headers;

    public List<Crossing> In(IReadOnlyList<DrawnItem> items, Box canvas, double time)
    {
        var found = new List<Crossing>();
        var nearlyCanvas = canvas.Shrunk(Touch);
        // A box the size of the canvas is a backdrop or a shade wherever it is, also while it slides in.
        var wide = items.Where(i => i.Box.Contains(nearlyCanvas) || CanvasSized(i.Node, canvas)).ToList();
        var ground = wide.Select(i => i.Node).ToHashSet();
        for (int i = 0; i < items.Count; i++)
        {
            var under = items[i];
            if (ground.Contains(under.Node) || OnGround(under.Node, ground)) continue;
            for (int j = i + 1; j < items.Count; j++)
            {
                var over = items[j];
                if (over.Part == under.Part || ground.Contains(over.Node) || OnGround(over.Node, ground) || !MustKeepApart(under.Part, over.Part)) continue;
                if (wide.Any(w => w.Order > under.Order && w.Order < over.Order)) break;
                var overlap = under.Box.Intersect(over.Box);
                if (overlap.Width <= Touch || overlap.Height <= Touch) continue;
                if (HiddenBetween(items, i, overlap)) continue;
                found.Add(new Crossing(time, under, over, overlap));
            }
        }
        return found;
    }

    private static bool CanvasSized(Node node, Box canvas) =>
        node.Image != null && node.Width >= canvas.Width - Touch && node.Height >= canvas.Height - Touch;

    private static bool OnGround(Node node, HashSet<Node> ground)
    {
        for (var n = node.Parent; n != null; n = n.Parent) if (ground.Contains(n)) return true;
        return false;
    }

    private bool MustKeepApart(Node a, Node b) =>
        ScreenOf(a) != ScreenOf(b) || headers.Contains(a) != headers.Contains(b) || CommonAncestor(a, b)?.Layout != null;

    private static Node? CommonAncestor(Node a, Node b)
    {
        var above = new HashSet<Node>();
        for (var n = a; n != null; n = n.Parent) above.Add(n);
        for (var n = b; n != null; n = n.Parent) if (above.Contains(n)) return n;
        return null;
    }

    /// <summary>Whether an opaque box of another part, drawn after item <paramref name="under"/>, covers the overlap.</summary>
    private static bool HiddenBetween(IReadOnlyList<DrawnItem> items, int under, Box overlap)
    {
        for (int k = under + 1; k < items.Count; k++)
            if (items[k].OpaqueBox && items[k].Part != items[under].Part && items[k].Box.Contains(overlap)) return true;
        return false;
    }

    private static Node ScreenOf(Node node)
    {
        var n = node;
        while (n.Parent is { Parent: not null } parent) n = parent;
        return n;
    }
}
