using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// The GPU side of <see cref="ShapeMasks"/>: rounded-square slices by (radius, outline), ellipses by size and
/// sectors by size and angles, made on first use and kept. Ellipses and sectors of many sizes come and go with
/// scale tweens, so the least recently used are let go past a limit.
/// </summary>
public sealed class ShapeTextures(GraphicsDevice device) : IDisposable
{
    private const int MaskLimit = 96;
    public const int MaxSide = 2048;

    /// <summary>Sector angles are cut to hundredths of a degree, so a turning wheel reuses its masks.</summary>
    public const float AngleSteps = 100 * 180 / MathF.PI;

    private readonly record struct MaskKey(ImageShape Shape, int W, int H, int Ring, int Start = 0, int Sweep = 0);

    private readonly Dictionary<(int Radius, int Ring), (Texture2D Fill, Texture2D? Ring)> squares = [];
    private readonly Dictionary<MaskKey, (Texture2D Fill, Texture2D? Ring, long Used)> masks = [];
    private long clock;

    /// <summary>The masks of polygons, lines and arcs, kept and let go with these.</summary>
    public PathTextures Paths { get; } = new(device);

    public (Texture2D Fill, Texture2D? Ring) RoundedSquare(int radius, int ring)
    {
        if (squares.TryGetValue((radius, ring), out var found)) return found;
        var (fill, band, side) = ShapeMasks.RoundedSquare(radius, ring);
        var made = (Make(fill, side, side), ring > 0 ? Make(band, side, side) : null);
        squares[(radius, ring)] = made;
        return made;
    }

    public (Texture2D Fill, Texture2D? Ring) Ellipse(int width, int height, int ring) =>
        Mask(new MaskKey(ImageShape.Ellipse, width, height, ring), () => ShapeMasks.Ellipse(width, height, ring));

    /// <summary>A sector mask; <paramref name="start"/> and <paramref name="sweep"/> are in <see cref="AngleSteps"/> of a radian.</summary>
    public (Texture2D Fill, Texture2D? Ring) Sector(int width, int height, int start, int sweep, int ring) =>
        Mask(new MaskKey(ImageShape.Sector, width, height, ring, start, sweep),
            () => ShapeMasks.Sector(width, height, start / AngleSteps, sweep / AngleSteps, ring));

    private (Texture2D Fill, Texture2D? Ring) Mask(MaskKey key, Func<(byte[] Fill, byte[] Ring)> draw)
    {
        clock++;
        if (masks.TryGetValue(key, out var found))
        {
            masks[key] = found with { Used = clock };
            return (found.Fill, found.Ring);
        }
        if (masks.Count >= MaskLimit) Evict();
        var (fill, band) = draw();
        int w = key.W + 2 * ShapeMasks.Padding, h = key.H + 2 * ShapeMasks.Padding;
        var made = (Make(fill, w, h), key.Ring > 0 ? Make(band, w, h) : null, clock);
        masks[key] = made;
        return (made.Item1, made.Item2);
    }

    private void Evict()
    {
        foreach (var (key, value) in masks.OrderBy(e => e.Value.Used).Take(MaskLimit / 4).ToList())
        {
            value.Fill.Dispose();
            value.Ring?.Dispose();
            masks.Remove(key);
        }
    }

    private Texture2D Make(byte[] pixels, int width, int height)
    {
        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (fill, ring) in squares.Values)
        {
            fill.Dispose();
            ring?.Dispose();
        }
        foreach (var e in masks.Values)
        {
            e.Fill.Dispose();
            e.Ring?.Dispose();
        }
        squares.Clear();
        masks.Clear();
        Paths.Dispose();
    }
}
