using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Scene;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Draws a scene tree into the canvas image: children in order (later ones on top), hidden nodes and their
/// subtrees left out, opacity multiplied down the tree, each node's shape or picture under its text, and the
/// subtree of a scroll view clipped to the view's box.
/// </summary>
public sealed class SceneRenderer(GraphicsDevice device, ShapePainter shapes, PicturePainter pictures, LabelPainter labels)
{
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly SpriteBatch batch = new(device);

    /// <summary>Draws every tree in turn onto the current render target, which the caller has cleared.</summary>
    public void Render(CanvasView view, params ReadOnlySpan<Node> roots)
    {
        var full = new XnaRectangle(0, 0, view.ImageWidth, view.ImageHeight);
        device.ScissorRectangle = full;
        Begin();
        foreach (var root in roots) Visit(root, Matrix3x2.Identity, 1f, full, view);
        batch.End();
    }

    private void Begin() =>
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Clipped);

    private void Visit(Node node, Matrix3x2 parentWorld, float parentOpacity, XnaRectangle clip, CanvasView view)
    {
        if (!node.Active) return;
        var opacity = parentOpacity * node.Opacity;
        // A group faded out hides its whole subtree: children cannot be more opaque than it.
        if (opacity <= 0.001f) return;
        var world = Transform2D.Local(node) * parentWorld;
        var frame = new NodeFrame(world, view);

        if (node.Image is { } image)
        {
            if (image.Picture != null) pictures.Draw(batch, image, node.Size, frame, opacity);
            else shapes.Draw(batch, image, node.Size, frame, opacity);
        }
        if (node.Label is { } label) labels.Draw(batch, label, node.Size, frame, opacity);
        if (node.ChildCount == 0) return;

        var inner = clip;
        if (node.ScrollView != null)
        {
            inner = XnaRectangle.Intersect(clip, PixelBox(frame.ImageBounds(node.Size)));
            if (inner.Width <= 0 || inner.Height <= 0) return;
            SetClip(inner);
        }
        foreach (var child in node.Children) Visit(child, world, opacity, inner, view);
        if (node.ScrollView != null) SetClip(clip);
    }

    private void SetClip(XnaRectangle rect)
    {
        batch.End();
        device.ScissorRectangle = rect;
        Begin();
    }

    private static XnaRectangle PixelBox((float Left, float Top, float Right, float Bottom) b)
    {
        int l = (int)MathF.Floor(b.Left), t = (int)MathF.Floor(b.Top);
        int r = (int)MathF.Ceiling(b.Right), bottom = (int)MathF.Ceiling(b.Bottom);
        return new XnaRectangle(l, t, Math.Max(0, r - l), Math.Max(0, bottom - t));
    }
}
