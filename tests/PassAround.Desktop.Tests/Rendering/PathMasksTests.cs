/*
 * Checks the coverage of masks built by PathMasks against signed distances worked out for each
 * pixel. Each Case pairs a delegate that builds a mask with one that gives the distance to the
 * same outline, negative inside, and the first theory compares the two. Builders take corners as
 * fractions of the box with y up, distances use mask pixels with y down, so Pixel maps between
 * them. A second theory covers input with nothing to draw.
 */
using System.Numerics;
using PassAround.Desktop.Rendering;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>Polygon, line and arc masks against the distance to the shape they stand for, pixel by pixel.</summary>
public sealed class PathMasksTests
{
    private const int W = 80, H = 60;
    private const int P = ShapeMasks.Padding;

    private static byte At(byte[] rgba, int x, int y) => rgba[(y * (W + 2 * P) + x) * 4 + 3];

    /// <summary>A point of the box in mask pixels, from fractions of the box (y up).</summary>
    private static Vector2 Pixel(float fx, float fy) => new((fx + 0.5f) * W + P, (0.5f - fy) * H + P);

    public sealed record Case(string Name, Func<byte[]> Mask, Func<Vector2, float> Distance)
    {
        public override string ToString() => Name;
    }

    private static readonly Vector2[] Triangle = [new(-0.4f, -0.4f), new(0.4f, -0.4f), new(0, 0.4f)];
    private static readonly Vector2[] Notch = [new(-0.4f, -0.4f), new(0.4f, -0.4f), new(0.4f, 0.4f), new(0, 0), new(-0.4f, 0.4f)];
    private static readonly Vector2[] Bend = [new(-0.35f, 0.3f), new(0, -0.3f), new(0.35f, 0.3f)];

    /// <summary>
    /// A distance to a middle line loses half the stroke width: 8 px gives - 4, 20 px gives - 10.
    /// The ring sweeps 7 radians, more than the 2π of a full turn, so its distance has no ends.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("a triangle", () => PathMasks.Polygon(W, H, Triangle), p => PathMasks.PolygonDistance(p, Triangle.Select(c => Pixel(c.X, c.Y)).ToArray())),
        new("a concave polygon", () => PathMasks.Polygon(W, H, Notch), p => PathMasks.PolygonDistance(p, Notch.Select(c => Pixel(c.X, c.Y)).ToArray())),
        new("a bent line 8 px wide", () => PathMasks.Polyline(W, H, Bend, 8), p => PathMasks.LineDistance(p, Bend.Select(c => Pixel(c.X, c.Y)).ToArray()) - 4),
        new("a dot of one point", () => PathMasks.Polyline(W, H, [Vector2.Zero], 20), p => Vector2.Distance(p, Pixel(0, 0)) - 10),
        new("a quarter arc", () => PathMasks.Arc(W, H, 0, MathF.PI / 2, 6), p => ArcDistance(p, 0, 90)),
        new("an arc past half a turn", () => PathMasks.Arc(W, H, -MathF.PI / 3, 4, 6), p => ArcDistance(p, -60, -60 + 4 * 180 / MathF.PI)),
        new("a whole ring", () => PathMasks.Arc(W, H, 1, 7, 6), p => MathF.Abs(Vector2.Distance(p, Centre) - Radius) - 3),
    ];

    private static readonly Vector2 Centre = new(W / 2f + P, H / 2f + P);
    /// <summary>
    /// The middle line lies half the 6 px width inside the box's shorter side: 60 / 2 - 3 = 27, so
    /// the outer edge reaches 30.
    /// </summary>
    private const float Radius = H / 2f - 3;

    /// <summary>Distance to an arc 6 px wide kept inside the box, by sampling its middle line finely.</summary>
    private static float ArcDistance(Vector2 p, float fromDegrees, float toDegrees)
    {
        var best = float.MaxValue;
        // Samples 0.05° apart are about 0.024 px apart at radius 27, far below the 0.75 px
        // tolerance.
        for (var d = fromDegrees; d <= toDegrees; d += 0.05f)
        {
            var a = d * MathF.PI / 180;
            // The sine is negated because mask rows run downwards while the angles turn
            // counterclockwise.
            best = MathF.Min(best, Vector2.Distance(p, Centre + Radius * new Vector2(MathF.Cos(a), -MathF.Sin(a))));
        }
        return best - 3;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_mask_is_solid_inside_empty_outside_and_smooth_at_the_edge(Case c)
    {
        var mask = c.Mask();
        Assert.Equal((W + 2 * P) * (H + 2 * P) * 4, mask.Length);
        int inside = 0, outside = 0, soft = 0;
        var wrong = new List<string>();
        for (int y = 0; y < H + 2 * P; y++)
            for (int x = 0; x < W + 2 * P; x++)
            {
                var d = c.Distance(new Vector2(x + 0.5f, y + 0.5f));
                var v = At(mask, x, y);
                // A pixel's corners are at most 0.71 px from its centre, so beyond 0.75 px the
                // edge cannot cross it; nearer pixels are only counted when partly covered.
                if (d < -0.75f) { inside++; if (v < 250) wrong.Add($"({x},{y}) inside is {v}"); }
                else if (d > 0.75f) { outside++; if (v > 5) wrong.Add($"({x},{y}) outside is {v}"); }
                else if (v is > 5 and < 250) soft++;
            }
        Assert.True(wrong.Count == 0, $"{wrong.Count} pixels wrong, first: {string.Join("; ", wrong.Take(5))}");
        Assert.True(inside > 20 && outside > 20, $"{inside} inside, {outside} outside");
        Assert.True(soft > 0, "no partly covered pixels along the edge");
        // The padding stays clear, so a turned sprite keeps a smooth edge.
        for (int x = 0; x < W + 2 * P; x++) Assert.Equal(0, At(mask, x, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Too_few_points_or_no_width_leave_the_mask_empty(int points)
    {
        // Two points enclose no area, and the line and arc get zero width in both runs. All four
        // channels must be zero.
        var corners = Triangle.Take(points).ToArray();
        Assert.All(new[] { PathMasks.Polygon(W, H, corners), PathMasks.Polyline(W, H, Bend, 0), PathMasks.Arc(W, H, 0, 1, 0) },
            mask => Assert.All(mask, b => Assert.Equal(0, b)));
    }
}
