using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Scene;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Draws scene trees into the canvas image: children in order (later ones on top), hidden nodes and their
/// subtrees left out, opacity multiplied down the tree, each node's shape or picture under its text, and the
/// subtree of a scroll view clipped to the view's box. Whatever lies under the last opaque box that covers the
/// whole canvas (the backdrop, a full-screen panel) cannot be seen and is not drawn; the software renderers many
/// players' machines fall back on pay for every pixel. For the same reason a box whose mask lands texel for pixel
/// (not turned or scaled, corners at their own size) is sampled nearest, which costs such a renderer far less than smoothing
/// and looks the same there; text, pictures and turned or resized shapes stay smoothed.
/// </summary>
public sealed class SceneRenderer(GraphicsDevice device, ShapePainter shapes, PicturePainter pictures, LabelPainter labels, bool smoothEveryShape = false)
{
    /// <summary>Where the frame goes: render targets, clears and the sprites, all through one canvas that can record them.</summary>
    public SpriteCanvas Canvas => sprites;

    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly SpriteCanvas sprites = new(device);
    private bool drawing;
    private SamplerState sampler = SamplerState.LinearClamp;
    private int index;
    private int cover;
    private bool coverCleared;
    private XnaColor coverColor;
    private CanvasView view = null!;
    private XnaRectangle full;
    private (int X, int Y) origin;

    /// <summary>How hovered, pressed and refused buttons are drawn; none, and buttons are drawn as they stand.</summary>
    public ButtonLook? Buttons { get; set; }

    /// <summary>
    /// Draws the trees in turn onto the current render target with the canvas image's top-left corner at
    /// <paramref name="at"/>; the image's area is cleared first. When <paramref name="fillsTarget"/> the image
    /// is the whole target, so a covering box can be drawn by clearing.
    /// </summary>
    public void Render(CanvasView canvas, (int X, int Y) at, bool fillsTarget, XnaColor background, params ReadOnlySpan<Node> roots)
    {
        view = canvas;
        origin = at;
        full = new XnaRectangle(0, 0, canvas.ImageWidth, canvas.ImageHeight);

        drawing = false;
        index = 0;
        cover = -1;
        Buttons?.Begin();
        foreach (var root in roots) Visit(root, Matrix3x2.Identity, 1f, full, underClip: false, shade: 0);

        coverCleared = fillsTarget && cover >= 0;
        if (fillsTarget) sprites.Clear(coverCleared ? coverColor : background);
        sprites.SetViewport(new Viewport(at.X, at.Y, canvas.ImageWidth, canvas.ImageHeight));
        sprites.SetScissor(Offset(full));
        drawing = true;
        index = 0;
        sampler = SamplerState.LinearClamp;
        Begin();
        Buttons?.Begin();
        foreach (var root in roots) Visit(root, Matrix3x2.Identity, 1f, full, underClip: false, shade: 0);
        sprites.End();
        drawing = false;
    }

    private void Begin() =>
        sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler, DepthStencilState.None, Clipped);

    private void Sample(SamplerState wanted)
    {
        if (ReferenceEquals(wanted, sampler)) return;
        sprites.End();
        sampler = wanted;
        Begin();
    }

    private void Visit(Node node, Matrix3x2 parentWorld, float parentOpacity, XnaRectangle clip, bool underClip, float shade)
    {
        if (!node.Active) return;
        var opacity = parentOpacity * node.Opacity * node.MotionFade;
        // A group faded out hides its whole subtree: children cannot be more opaque than it.
        if (opacity <= 0.001f) return;
        var local = Transform2D.Local(node);
        if (Buttons != null) local = Buttons.Local(node, local, ref shade);
        var world = local * parentWorld;
        var frame = new NodeFrame(world, view);
        var at = index++;

        if (!drawing)
        {
            if (!underClip && CanvasCover.Covers(node, frame, opacity, view))
            {
                cover = at;
                coverColor = ColorMath.Premultiplied(node.Image!.Color, 1);
            }
        }
        else if (at >= cover && OnCanvas(frame, node.Size))
        {
            if (node.Image is { } image && !(at == cover && coverCleared))
            {
                if (image.Picture != null)
                {
                    Sample(SamplerState.LinearClamp);
                    pictures.Draw(sprites, image, node.Size, frame, opacity, shade);
                }
                else
                {
                    Sample(!smoothEveryShape && ShapePainter.MapsTexelsToPixels(image, node.Size, frame) ? SamplerState.PointClamp : SamplerState.LinearClamp);
                    shapes.Draw(sprites, image, node.Size, frame, opacity, shade);
                }
            }
            if (node.Label is { } label)
            {
                Sample(SamplerState.LinearClamp);
                labels.Draw(sprites, label, node.Size, frame, opacity);
            }
        }
        if (node.ChildCount == 0) return;

        var inner = clip;
        if (node.ScrollView != null)
        {
            inner = XnaRectangle.Intersect(clip, PixelBox(frame.ImageBounds(node.Size)));
            if (inner.Width <= 0 || inner.Height <= 0) return;
            SetClip(inner);
        }
        foreach (var child in node.Children) Visit(child, world, opacity, inner, underClip || node.ScrollView != null, shade);
        if (node.ScrollView != null) SetClip(clip);
    }

    /// <summary>
    /// Whether the node's box (with half its size to spare, for text running past it) reaches into the image;
    /// screens parked beside the canvas for their next slide-in cost nothing.
    /// </summary>
    private bool OnCanvas(NodeFrame frame, Vector2 size)
    {
        var (l, t, r, b) = frame.ImageBounds(size * 2);
        return r >= 0 && b >= 0 && l <= view.ImageWidth && t <= view.ImageHeight;
    }

    private void SetClip(XnaRectangle rect)
    {
        if (!drawing) return;
        sprites.End();
        sprites.SetScissor(Offset(rect));
        Begin();
    }

    // Scissor rectangles are in pixels of the whole target, not of the viewport.
    private XnaRectangle Offset(XnaRectangle r) => new(r.X + origin.X, r.Y + origin.Y, r.Width, r.Height);

    private static XnaRectangle PixelBox((float Left, float Top, float Right, float Bottom) b)
    {
        int l = (int)MathF.Floor(b.Left), t = (int)MathF.Floor(b.Top);
        int r = (int)MathF.Ceiling(b.Right), bottom = (int)MathF.Ceiling(b.Bottom);
        return new XnaRectangle(l, t, Math.Max(0, r - l), Math.Max(0, bottom - t));
    }
}
