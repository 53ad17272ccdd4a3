using System.Numerics;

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

    /// <summary>An ellipse filling a width × height box (plus padding), with its outline band separate (empty without a ring).</summary>
    public static (byte[] Fill, byte[] Ring) Ellipse(int width, int height, int ring)
    {
        int w = width + 2 * Padding, h = height + 2 * Padding;
        var fill = new byte[w * h * 4];
        var band = ring > 0 ? new byte[w * h * 4] : [];
        float a = width / 2f, b = height / 2f;
        // One quarter is worked out and mirrored into the other three; only pixels near an edge need the distance.
        for (int y = 0; y < (h + 1) / 2; y++)
        {
            var py = MathF.Abs(y + 0.5f - h / 2f);
            var (outerIn, outerOut) = Span(a, b, py);
            var (innerIn, innerOut) = ring > 0 ? Span(a - ring, b - ring, py) : (outerIn, outerOut);
            for (int x = 0; x < (w + 1) / 2; x++)
            {
                var px = MathF.Abs(x + 0.5f - w / 2f);
                var outer = Cover(px, py, a, b, outerIn, outerOut);
                var inner = ring > 0 ? Cover(px, py, a - ring, b - ring, innerIn, innerOut) : outer;
                PutMirrored(fill, x, y, w, h, inner);
                if (ring > 0) PutMirrored(band, x, y, w, h, Math.Max(0, outer - inner));
            }
        }
        return (fill, band);
    }

    /// <summary>
    /// A slice of the ellipse filling a width × height box (plus padding), with its outline band separate (empty
    /// without a ring). The slice starts at <paramref name="start"/> and sweeps <paramref name="sweep"/> radians
    /// counter-clockwise, as seen with y up; its straight edges are as smooth as its arc.
    /// </summary>
    public static (byte[] Fill, byte[] Ring) Sector(int width, int height, float start, float sweep, int ring)
    {
        int w = width + 2 * Padding, h = height + 2 * Padding;
        var fill = new byte[w * h * 4];
        var band = ring > 0 ? new byte[w * h * 4] : [];
        float a = width / 2f, b = height / 2f;
        var wedge = new Wedge(start, sweep);
        for (int y = 0; y < h; y++)
        {
            var py = h / 2f - (y + 0.5f);
            var ay = MathF.Abs(py);
            var (outerIn, outerOut) = Span(a, b, ay);
            var (innerIn, innerOut) = ring > 0 ? Span(a - ring, b - ring, ay) : (outerIn, outerOut);
            for (int x = 0; x < w; x++)
            {
                var px = x + 0.5f - w / 2f;
                var ax = MathF.Abs(px);
                var outer = Cover(ax, ay, a, b, outerIn, outerOut);
                if (outer <= 0) continue;
                outer = MathF.Min(outer, wedge.Coverage(px, py, 0));
                var inner = ring > 0 ? MathF.Min(Cover(ax, ay, a - ring, b - ring, innerIn, innerOut), wedge.Coverage(px, py, ring)) : outer;
                Put(fill, (y * w + x) * 4, inner);
                if (ring > 0) Put(band, (y * w + x) * 4, Math.Max(0, outer - inner));
            }
        }
        return (fill, band);
    }

    /// <summary>The angle between two rays from the centre, as the meeting of two half-planes (or, past half a turn, either one).</summary>
    private readonly struct Wedge
    {
        private readonly Vector2 leftOfStart;
        private readonly Vector2 rightOfEnd;
        private readonly bool whole;
        private readonly bool reflex;

        public Wedge(float start, float sweep)
        {
            whole = sweep >= 2 * MathF.PI;
            reflex = sweep > MathF.PI;
            var end = start + sweep;
            leftOfStart = new Vector2(-MathF.Sin(start), MathF.Cos(start));
            rightOfEnd = new Vector2(MathF.Sin(end), -MathF.Cos(end));
        }

        /// <summary>How much of the pixel at (x, y) lies in the wedge shrunk by <paramref name="inset"/> pixels.</summary>
        public float Coverage(float x, float y, float inset)
        {
            if (whole) return 1;
            var p = new Vector2(x, y);
            var first = ShapeMasks.Coverage(-Vector2.Dot(p, leftOfStart) + inset);
            var second = ShapeMasks.Coverage(-Vector2.Dot(p, rightOfEnd) + inset);
            return reflex ? MathF.Max(first, second) : MathF.Min(first, second);
        }
    }

    /// <summary>
    /// For a row at height <paramref name="py"/>: pixels nearer the centre than the first value lie a whole pixel
    /// inside the ellipse, pixels beyond the second a whole pixel outside (the corners of the pixel's 2×2 square decide).
    /// </summary>
    private static (float Inside, float Outside) Span(float a, float b, float py)
    {
        if (a <= 0 || b <= 0) return (-1, -1);
        static float EdgeAt(float a, float b, float v) => v >= b ? float.NegativeInfinity : a * MathF.Sqrt(1 - v * v / (b * b));
        return (EdgeAt(a, b, py + 1) - 1, EdgeAt(a, b, MathF.Max(0, py - 1)) + 1);
    }

    private static float Cover(float px, float py, float a, float b, float inside, float outside)
    {
        if (px < inside) return 1;
        if (px > outside) return 0;
        return Coverage(EllipseDistance(px, py, a, b));
    }

    private static void PutMirrored(byte[] pixels, int x, int y, int w, int h, float coverage)
    {
        int mx = w - 1 - x, my = h - 1 - y;
        Put(pixels, (y * w + x) * 4, coverage);
        Put(pixels, (y * w + mx) * 4, coverage);
        Put(pixels, (my * w + x) * 4, coverage);
        Put(pixels, (my * w + mx) * 4, coverage);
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
