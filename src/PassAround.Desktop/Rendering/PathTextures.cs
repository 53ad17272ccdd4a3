using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// The GPU side of <see cref="PathMasks"/>: one mask for each shape, size, stroke and set of points, made on first
/// use and kept; icons grow and shrink with tweens, so the least recently used are let go past a limit.
/// </summary>
public sealed class PathTextures(GraphicsDevice device) : IDisposable
{
    private const int MaskLimit = 128;

    /// <summary>Strokes are cut to quarter pixels, so a line drawn at nearly the same width reuses its mask.</summary>
    public const float StrokeSteps = 4;

    private readonly record struct Key(ImageShape Shape, int W, int H, int Stroke, int Start, int Sweep, int Points);

    private readonly Dictionary<Key, (Texture2D Texture, Vector2[] Points, long Used)> masks = [];
    private long clock;

    public Texture2D Polygon(int width, int height, IReadOnlyList<Vector2> points) =>
        Mask(new Key(ImageShape.Polygon, width, height, 0, 0, 0, Hash(points)), points, () => PathMasks.Polygon(width, height, points));

    public Texture2D Polyline(int width, int height, IReadOnlyList<Vector2> points, int stroke) =>
        Mask(new Key(ImageShape.Polyline, width, height, stroke, 0, 0, Hash(points)), points,
            () => PathMasks.Polyline(width, height, points, stroke / StrokeSteps));

    /// <summary>An arc mask; the angles are in <see cref="ShapeTextures.AngleSteps"/> of a radian.</summary>
    public Texture2D Arc(int width, int height, int start, int sweep, int stroke) =>
        Mask(new Key(ImageShape.Arc, width, height, stroke, start, sweep, 0), [],
            () => PathMasks.Arc(width, height, start / ShapeTextures.AngleSteps, sweep / ShapeTextures.AngleSteps, stroke / StrokeSteps));

    private Texture2D Mask(Key key, IReadOnlyList<Vector2> points, Func<byte[]> draw)
    {
        clock++;
        // The points' hash picks the entry; the points themselves confirm it, so two shapes never share a mask.
        if (masks.TryGetValue(key, out var found) && Same(found.Points, points))
        {
            masks[key] = found with { Used = clock };
            return found.Texture;
        }
        if (masks.Remove(key, out var stale)) stale.Texture.Dispose();
        if (masks.Count >= MaskLimit) Evict();
        int w = key.W + 2 * ShapeMasks.Padding, h = key.H + 2 * ShapeMasks.Padding;
        var texture = new Texture2D(device, w, h, false, SurfaceFormat.Color);
        texture.SetData(draw());
        masks[key] = (texture, [.. points], clock);
        return texture;
    }

    private static int Hash(IReadOnlyList<Vector2> points)
    {
        var hash = new HashCode();
        foreach (var p in points) hash.Add(p);
        return hash.ToHashCode();
    }

    private static bool Same(Vector2[] kept, IReadOnlyList<Vector2> points)
    {
        if (kept.Length != points.Count) return false;
        for (int i = 0; i < kept.Length; i++)
            if (kept[i] != points[i]) return false;
        return true;
    }

    private void Evict()
    {
        foreach (var (key, value) in masks.OrderBy(e => e.Value.Used).Take(MaskLimit / 4).ToList())
        {
            value.Texture.Dispose();
            masks.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var e in masks.Values) e.Texture.Dispose();
        masks.Clear();
    }
}
