using Microsoft.Xna.Framework.Graphics;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// The GPU side of <see cref="ShapeMasks"/>: rounded-square slices by (radius, outline) and ellipses by size,
/// made on first use and kept. Ellipses of many sizes come and go with scale tweens, so the least recently
/// used are let go past a limit.
/// </summary>
public sealed class ShapeTextures(GraphicsDevice device) : IDisposable
{
    private const int EllipseLimit = 96;
    public const int MaxSide = 2048;

    private readonly Dictionary<(int Radius, int Ring), (Texture2D Fill, Texture2D? Ring)> squares = [];
    private readonly Dictionary<(int W, int H, int Ring), (Texture2D Fill, Texture2D? Ring, long Used)> ellipses = [];
    private long clock;

    public (Texture2D Fill, Texture2D? Ring) RoundedSquare(int radius, int ring)
    {
        if (squares.TryGetValue((radius, ring), out var found)) return found;
        var (fill, band, side) = ShapeMasks.RoundedSquare(radius, ring);
        var made = (Make(fill, side, side), ring > 0 ? Make(band, side, side) : null);
        squares[(radius, ring)] = made;
        return made;
    }

    public (Texture2D Fill, Texture2D? Ring) Ellipse(int width, int height, int ring)
    {
        clock++;
        var key = (width, height, ring);
        if (ellipses.TryGetValue(key, out var found))
        {
            ellipses[key] = found with { Used = clock };
            return (found.Fill, found.Ring);
        }
        if (ellipses.Count >= EllipseLimit) Evict();
        var (fill, band) = ShapeMasks.Ellipse(width, height, ring);
        int w = width + 2 * ShapeMasks.Padding, h = height + 2 * ShapeMasks.Padding;
        var made = (Make(fill, w, h), ring > 0 ? Make(band, w, h) : null, clock);
        ellipses[key] = made;
        return (made.Item1, made.Item2);
    }

    private void Evict()
    {
        foreach (var (key, value) in ellipses.OrderBy(e => e.Value.Used).Take(EllipseLimit / 4).ToList())
        {
            value.Fill.Dispose();
            value.Ring?.Dispose();
            ellipses.Remove(key);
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
        foreach (var e in ellipses.Values)
        {
            e.Fill.Dispose();
            e.Ring?.Dispose();
        }
        squares.Clear();
        ellipses.Clear();
    }
}
