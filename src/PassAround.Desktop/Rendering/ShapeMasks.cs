namespace PassAround.Desktop.Rendering;

/// <summary>
/// Anti-aliased coverage of the game's shapes, as premultiplied white RGBA pixels ready for a texture. Coverage
/// comes from the exact distance to the edge, so edges are smooth at any size. Every mask has one transparent
/// pixel of padding, so the edge stays smooth when the sprite is turned.
/// </summary>
public static class ShapeMasks
{
    public const int Padding = 1;

    /// <summary>
    /// The source of a nine-slice rounded rectangle: a square of side 2·(Padding + Slice) + 2 whose corners have
    /// the radius, with the fill and (when <paramref name="ring"/> is above zero) the outline band separate.
    /// </summary>
    public static (byte[] Fill, byte[] Ring, int Side) RoundedSquare(int radius, int ring)
    {
        var slice = SliceOf(radius, ring);
        var side = 2 * (Padding + slice) + 2;
        var fill = new byte[side * side * 4];
        var band = new byte[side * side * 4];
        float half = side / 2f - Padding;
        for (int y = 0; y < side; y++)
        for (int x = 0; x < side; x++)
        {
            float px = x + 0.5f - side / 2f, py = y + 0.5f - side / 2f;
            var outer = Coverage(RoundedBoxDistance(px, py, half, half, radius));
            var inner = ring > 0 ? Coverage(RoundedBoxDistance(px, py, half - ring, half - ring, Math.Max(0, radius - ring))) : outer;
            Put(fill, (y * side + x) * 4, inner);
            Put(band, (y * side + x) * 4, Math.Max(0, outer - inner));
        }
        return (fill, band, side);
    }

    /// <summary>How many pixels past the padding the corner slice of a rounded square reaches.</summary>
    public static int SliceOf(int radius, int ring) => Math.Max(radius, ring) + 1;

    /// <summary>An ellipse filling a width × height box (plus padding), with its outline band separate.</summary>
    public static (byte[] Fill, byte[] Ring) Ellipse(int width, int height, int ring)
    {
        int w = width + 2 * Padding, h = height + 2 * Padding;
        var fill = new byte[w * h * 4];
        var band = new byte[w * h * 4];
        float a = width / 2f, b = height / 2f;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float px = x + 0.5f - w / 2f, py = y + 0.5f - h / 2f;
            var outer = Coverage(EllipseDistance(px, py, a, b));
            var inner = ring > 0 ? Coverage(EllipseDistance(px, py, a - ring, b - ring)) : outer;
            Put(fill, (y * w + x) * 4, inner);
            Put(band, (y * w + x) * 4, Math.Max(0, outer - inner));
        }
        return (fill, band);
    }

    /// <summary>Signed distance from a point to a rounded box centred at the origin (negative inside).</summary>
    public static float RoundedBoxDistance(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        if (halfWidth <= 0 || halfHeight <= 0) return float.MaxValue;
        radius = Math.Clamp(radius, 0, Math.Min(halfWidth, halfHeight));
        float qx = MathF.Abs(x) - halfWidth + radius, qy = MathF.Abs(y) - halfHeight + radius;
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    /// <summary>Signed distance to an ellipse, by the gradient estimate (exact enough within a pixel of the edge).</summary>
    public static float EllipseDistance(float x, float y, float a, float b)
    {
        if (a <= 0 || b <= 0) return float.MaxValue;
        float nx = x / a, ny = y / b;
        var f = MathF.Sqrt(nx * nx + ny * ny);
        if (f < 1e-6f) return -MathF.Min(a, b);
        float gx = x / (a * a), gy = y / (b * b);
        var g = MathF.Sqrt(gx * gx + gy * gy);
        return (f - 1) * f / g;
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static void Put(byte[] pixels, int at, float coverage)
    {
        var v = (byte)MathF.Round(coverage * 255f);
        pixels[at] = pixels[at + 1] = pixels[at + 2] = pixels[at + 3] = v;
    }
}
