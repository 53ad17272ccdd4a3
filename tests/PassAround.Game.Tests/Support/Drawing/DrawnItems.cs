using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Game.Tests.Support.Drawing;

/// <summary>
/// What the canvas shows this frame, walked the way the renderer draws: children in order, hidden and faded-out
/// subtrees left out, opacity multiplied down, scroll views clipping their content, and nothing under the last
/// opaque box that covers the whole canvas. Texts count by the box their lines take, not by their label's box.
/// </summary>
public static class DrawnItems
{
    private const float Invisible = 0.02f;

    /// <summary>
    /// The drawn items of the tree under <paramref name="root"/>; each belongs to the nearest of its ancestors that
    /// is one of <paramref name="parts"/>, or to its screen (the root's child it lies under).
    /// </summary>
    public static List<DrawnItem> Of(SceneRoot root, IReadOnlySet<Node> parts, ITextMeasurer measurer)
    {
        var canvas = new Box(-root.Width / 2, -root.Height / 2, root.Width / 2, root.Height / 2);
        var items = new List<DrawnItem>();
        foreach (var screen in root.Children) Visit(screen, screen, Matrix3x2.Identity, 1, canvas, parts, measurer, items);
        var cover = items.FindLastIndex(i => i.OpaqueBox && i.Box.Contains(canvas));
        return cover > 0 ? items[cover..] : items;
    }

    public static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != null && n.Parent != null; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static void Visit(Node node, Node part, Matrix3x2 parentWorld, float parentOpacity, Box clip, IReadOnlySet<Node> parts,
        ITextMeasurer measurer, List<DrawnItem> items)
    {
        if (!node.Active) return;
        var opacity = parentOpacity * node.Opacity;
        if (opacity <= Invisible) return;
        if (parts.Contains(node)) part = node;
        var world = Transform2D.Local(node) * parentWorld;
        if (node.Image is { } image && BoxOf(world, -node.Width / 2, -node.Height / 2, node.Width / 2, node.Height / 2).Intersect(clip) is { IsEmpty: false } shape)
        {
            var alpha = opacity * (image.Picture != null ? 1 : MathF.Max(image.Color.A, image.OutlineWidth > 0 ? image.OutlineColor.A : 0) / 255f);
            var opaque = image.Picture == null && image.Shape == ImageShape.Rectangle && image.Color.A == 255 && opacity >= 0.999f;
            if (alpha > Invisible) items.Add(new DrawnItem(node, items.Count, opaque ? Uncornered(shape, image) : shape, alpha, opaque, part));
        }
        if (node.Label is { Text.Length: > 0 } label && InkOf(node, label, world, measurer).Intersect(clip) is { IsEmpty: false } ink)
        {
            var alpha = opacity * label.Color.A / 255f;
            if (alpha > Invisible) items.Add(new DrawnItem(node, items.Count, ink, alpha, false, part));
        }
        var inner = node.ScrollView != null ? clip.Intersect(BoxOf(world, -node.Width / 2, -node.Height / 2, node.Width / 2, node.Height / 2)) : clip;
        if (inner.IsEmpty) return;
        foreach (var child in node.Children) Visit(child, part, world, opacity, inner, parts, measurer, items);
    }

    /// <summary>The part of a rounded box that is surely filled, for deciding what it hides.</summary>
    private static Box Uncornered(Box box, ImageComponent image) => image.CornerRadius <= 0 ? box : box.Shrunk(MathF.Min(image.CornerRadius * 0.3f, MathF.Min(box.Width, box.Height) / 2));

    private static Box InkOf(Node node, LabelComponent label, Matrix3x2 world, ITextMeasurer measurer)
    {
        var block = TextLayout.Arrange(label, node.Width, node.Height, measurer);
        var width = MathF.Min(node.Width, block.Widths.Count == 0 ? 0 : block.Widths.Max());
        var height = MathF.Min(node.Height, block.Lines.Count * block.LineHeight);
        float halfW = node.Width / 2, halfH = node.Height / 2;
        var left = label.Align switch { TextAlign.Left => -halfW, TextAlign.Right => halfW - width, _ => -width / 2 };
        var top = label.VerticalAlign switch { VerticalAlign.Top => halfH, VerticalAlign.Bottom => -halfH + height, _ => height / 2 };
        return BoxOf(world, left, top - height, left + width, top);
    }

    private static Box BoxOf(Matrix3x2 world, float left, float bottom, float right, float top)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(left, bottom), new(right, bottom), new(right, top), new(left, top)])
        {
            var p = Vector2.Transform(corner, world);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        return new Box(minX, minY, maxX, maxY);
    }
}
