using System.Numerics;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// A node's world transform read as a sprite needs it: scale along the node's own axes, a turn, and a way to
/// place local points (layout units, y up) in pixels of the canvas image. Shear from nested non-uniform
/// scales is dropped; the game's scenes never turn a squashed parent.
/// </summary>
public readonly struct NodeFrame
{
    private readonly Matrix3x2 world;
    private readonly CanvasView view;

    public NodeFrame(Matrix3x2 world, CanvasView view)
    {
        this.world = world;
        this.view = view;
        ScaleX = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        Angle = MathF.Atan2(world.M12, world.M11);
        ScaleY = ScaleX > 1e-6f ? (world.M11 * world.M22 - world.M12 * world.M21) / ScaleX : MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
    }

    /// <summary>Length of the node's x axis in canvas units per local unit (never negative).</summary>
    public float ScaleX { get; }

    /// <summary>Length of the y axis; negative when the node is mirrored.</summary>
    public float ScaleY { get; }

    /// <summary>Counter-clockwise turn on the canvas, in radians.</summary>
    public float Angle { get; }

    /// <summary>The turn as a sprite takes it: the image's y axis points down, so clockwise is positive.</summary>
    public float SpriteRotation => -Angle;

    public bool Mirrored => ScaleY < 0;

    public float PixelsPerUnit => view.PixelsPerUnit;

    /// <summary>Pixels per local unit along the node's x and y axes.</summary>
    public float PixelsX => ScaleX * view.PixelsPerUnit;
    public float PixelsY => MathF.Abs(ScaleY) * view.PixelsPerUnit;

    public bool Degenerate => PixelsX < 1e-3f || PixelsY < 1e-3f;

    /// <summary>
    /// Neither turned, mirrored nor scaled: laid out as the canvas says. A scale (a pop, a squeeze) moves edges by
    /// fractions of a pixel from frame to frame, which only smoothing shows as motion.
    /// </summary>
    public bool Plain => MathF.Abs(Angle) < 1e-4f && MathF.Abs(ScaleX - 1) < 1e-4f && MathF.Abs(ScaleY - 1) < 1e-4f;

    public Vector2 ToImage(Vector2 local) => view.ToImage(Vector2.Transform(local, world));

    /// <summary>The same frame seen from its front: a mirrored node (turned past 90° about y) with its x axis turned back.</summary>
    public NodeFrame Unmirrored() => Mirrored ? new NodeFrame(Matrix3x2.CreateScale(-1, 1) * world, view) : this;

    /// <summary>The axis-aligned pixel box around the node's box.</summary>
    public (float Left, float Top, float Right, float Bottom) ImageBounds(Vector2 size)
    {
        float hx = size.X / 2, hy = size.Y / 2;
        Span<Vector2> corners = [ToImage(new(-hx, -hy)), ToImage(new(hx, -hy)), ToImage(new(hx, hy)), ToImage(new(-hx, hy))];
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        foreach (var c in corners)
        {
            l = MathF.Min(l, c.X); r = MathF.Max(r, c.X);
            t = MathF.Min(t, c.Y); b = MathF.Max(b, c.Y);
        }
        return (l, t, r, b);
    }
}
