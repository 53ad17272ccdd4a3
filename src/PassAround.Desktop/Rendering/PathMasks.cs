using System.Numerics;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Anti-aliased coverage of polygons, lines and arcs, as premultiplied white RGBA pixels for a width × height box
/// plus <see cref="ShapeMasks.Padding"/> on every side. As for the other shapes, coverage comes from the exact
/// distance to the edge, so icons built from them are as smooth as the sector.
/// </summary>
public static class PathMasks
{
    /// <summary>A polygon through points given as fractions of the box from its centre (y up); it may be concave.</summary>
    public static byte[] Polygon(int width, int height, IReadOnlyList<Vector2> points)
    {
        var corners = InPixels(width, height, points);
        return Paint(width, height, corners.Length < 3 ? null : p => PolygonDistance(p, corners));
    }

    /// <summary>A line through the points (fractions of the box, y up), <paramref name="stroke"/> pixels wide with round ends and bends.</summary>
    public static byte[] Polyline(int width, int height, IReadOnlyList<Vector2> points, float stroke)
    {
        var bends = InPixels(width, height, points);
        var half = stroke / 2;
        return Paint(width, height, bends.Length == 0 || !(half > 0) ? null : p => LineDistance(p, bends) - half);
    }

    /// <summary>
    /// An arc of the circle inscribed in the box, from <paramref name="start"/> across <paramref name="sweep"/>
    /// radians counter-clockwise (y up), <paramref name="stroke"/> pixels wide with round ends, kept inside the box.
    /// </summary>
    public static byte[] Arc(int width, int height, float start, float sweep, float stroke)
    {
        var half = stroke / 2;
        var radius = MathF.Min(width, height) / 2f - half;
        var centre = new Vector2(width / 2f + ShapeMasks.Padding, height / 2f + ShapeMasks.Padding);
        if (!(half > 0) || radius <= 0 || !(sweep > 0)) return Paint(width, height, null);
        var whole = sweep >= 2 * MathF.PI;
        // Pixel rows run downwards: a point at angle a (y up) sits at (cos a, -sin a) from the centre.
        Vector2 At(float a) => centre + radius * new Vector2(MathF.Cos(a), -MathF.Sin(a));
        Vector2 first = At(start), last = At(start + sweep);
        return Paint(width, height, p =>
        {
            var d = p - centre;
            if (whole || Within(MathF.Atan2(-d.Y, d.X), start, sweep)) return MathF.Abs(d.Length() - radius) - half;
            return MathF.Min(Vector2.Distance(p, first), Vector2.Distance(p, last)) - half;
        });
    }

    private static bool Within(float angle, float start, float sweep)
    {
        var past = (angle - start) % (2 * MathF.PI);
        if (past < 0) past += 2 * MathF.PI;
        return past <= sweep;
    }

    private static Vector2[] InPixels(int width, int height, IReadOnlyList<Vector2> points)
    {
        var pixels = new Vector2[points.Count];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = new Vector2((points[i].X + 0.5f) * width + ShapeMasks.Padding, (0.5f - points[i].Y) * height + ShapeMasks.Padding);
        return pixels;
    }

    /// <summary>Fills the mask from a signed distance in pixels (negative inside); without one the mask is empty.</summary>
    private static byte[] Paint(int width, int height, Func<Vector2, float>? distance)
    {
        int w = width + 2 * ShapeMasks.Padding, h = height + 2 * ShapeMasks.Padding;
        var pixels = new byte[w * h * 4];
        if (distance == null) return pixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                var v = (byte)MathF.Round(coverage * 255f);
                var at = (y * w + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = pixels[at + 3] = v;
            }
        return pixels;
    }

    /// <summary>Distance from a point to the nearest of the line's segments (a single point is a dot).</summary>
    public static float LineDistance(Vector2 p, ReadOnlySpan<Vector2> bends)
    {
        if (bends.Length == 1) return Vector2.Distance(p, bends[0]);
        var best = float.MaxValue;
        for (int i = 1; i < bends.Length; i++) best = MathF.Min(best, SegmentDistance(p, bends[i - 1], bends[i]));
        return best;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var along = e.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, e) / e.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(p, a + e * along);
    }

    /// <summary>Signed distance to a polygon's edge (negative inside), the inside found by counting crossings.</summary>
    public static float PolygonDistance(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            Vector2 a = corners[j], b = corners[i];
            best = MathF.Min(best, SegmentDistance(p, a, b));
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside ? -best : best;
    }
}
