using System.Numerics;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Scene;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// Sectors drawn by the real renderer, pixel by pixel against the slice a tap would hit: a white slice on black,
/// in a 400 × 400 canvas drawn at one pixel per unit.
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class SectorDrawingTests(GpuScene gpu)
{
    private const int Side = 400;

    public sealed record Case(string Name, Vector3 WheelRotation, Vector3 WheelScale, Vector2 Size, float Start, float Sweep)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases() =>
    [
        new("a plain slice", Vector3.Zero, Vector3.One, new(300, 300), 30, 100),
        new("on a wheel turned 45°", new(0, 0, 45), Vector3.One, new(300, 300), 30, 100),
        new("more than half a turn", new(0, 0, -20), Vector3.One, new(300, 300), 200, 250),
        new("a sliver", new(0, 0, 10), Vector3.One, new(340, 340), 80, 6),
        new("the whole turn", Vector3.Zero, Vector3.One, new(300, 300), 0, 360),
        new("of an oval", Vector3.Zero, Vector3.One, new(360, 200), 60, 90),
        new("on a wheel narrowed by a turn about y", new(0, 60, 0), Vector3.One, new(300, 300), 10, 120),
        new("on a wheel seen from behind and turned", new(0, 180, 30), Vector3.One, new(300, 300), 20, 70),
        new("of a flipped oval", Vector3.Zero, new(1, -1, 1), new(300, 180), 100, 45),
        new("on a shrunk wheel", new(0, 0, 120), new(0.5f, 0.5f, 1), new(500, 500), 300, 80),
    ];

    private (XnaColor[] Pixels, Matrix3x2 World) Draw(Case c, Action<ImageComponent>? style = null)
    {
        var root = new SceneRoot(Side, Side);
        var wheel = root.Add(new Node("Wheel") { LocalPosition = new Vector3(15, -10, 0), Rotation = c.WheelRotation, Scale = c.WheelScale });
        var slice = wheel.Add(new Node("Slice", c.Size.X, c.Size.Y));
        slice.Image = new ImageComponent { Shape = ImageShape.Sector, Color = Rgba.White, SectorStart = c.Start, SectorSweep = c.Sweep };
        style?.Invoke(slice.Image);
        return (gpu.Draw(root, Side, Side, XnaColor.Black), Transform2D.World(slice));
    }

    private static Vector2 Canvas(float px, float py) => new(px - Side / 2f, Side / 2f - py);

    private const int Grid = 7;

    /// <summary>
    /// How many of a 7 × 7 grid of points, half a pixel apart and reaching 1.5 px around the pixel's centre, lie in
    /// the slice: all of them, the pixel is well inside; none, well outside (no part of the slice half a pixel wide
    /// passes between them).
    /// </summary>
    private static int InsideAround(Case c, Matrix3x2 toLocal, int x, int y)
    {
        var count = 0;
        for (int i = 0; i < Grid; i++)
            for (int j = 0; j < Grid; j++)
            {
                var local = Vector2.Transform(Canvas(x - 1 + 0.5f * i, y - 1 + 0.5f * j), toLocal);
                if (SectorGeometry.Contains(local.X, local.Y, c.Size.X, c.Size.Y, c.Start, c.Sweep)) count++;
            }
        return count;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_slice_is_drawn_where_taps_hit_it_with_smooth_edges(Case c)
    {
        var (pixels, world) = Draw(c);
        Assert.True(Matrix3x2.Invert(world, out var toLocal));
        var apex = Vector2.Transform(Vector2.Zero, world);
        int inside = 0, outside = 0, edge = 0, soft = 0;
        var wrong = new List<string>();
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                // Where the straight edges meet they are closer than a pixel: coverage there is anyone's guess.
                if (Vector2.Distance(Canvas(x + 0.5f, y + 0.5f), apex) < 8) continue;
                var value = pixels[y * Side + x].R;
                switch (InsideAround(c, toLocal, x, y))
                {
                    case Grid * Grid:
                        inside++;
                        if (value < 250) wrong.Add($"({x},{y}) inside is {value}");
                        break;
                    case 0:
                        outside++;
                        if (value > 5) wrong.Add($"({x},{y}) outside is {value}");
                        break;
                    default:
                        edge++;
                        if (value is > 5 and < 250) soft++;
                        break;
                }
            }

        Assert.True(wrong.Count == 0, $"{wrong.Count} pixels wrong, first: {string.Join("; ", wrong.Take(5))}");
        Assert.True(inside > 300, $"only {inside} pixels clearly inside");
        Assert.True(outside > 1000, $"only {outside} pixels clearly outside");
        // Smooth edges: most pixels the edge runs through are partly covered, not all or nothing.
        Assert.True(soft > edge / 3, $"{soft} of {edge} edge pixels partly covered");
    }

    [Fact]
    public void An_outline_runs_along_the_arc_and_both_straight_edges()
    {
        var c = new Case("outlined", Vector3.Zero, Vector3.One, new(300, 300), 0, 90);
        var (pixels, _) = Draw(c, image => { image.OutlineColor = new Rgba(255, 0, 0); image.OutlineWidth = 8; });
        XnaColor At(float cx, float cy) => pixels[(int)(Side / 2f - cy) * Side + (int)(cx + Side / 2f)];
        // The slice's centre is the node's position (15, -10); its quarter runs up and to the right from there.
        XnaColor Slice(float dx, float dy) => At(15 + dx, -10 + dy);

        Assert.Equal(new XnaColor(255, 255, 255), Slice(60, 60));                 // the fill
        Assert.Equal(new XnaColor(255, 0, 0), Slice(146 * 0.7071f, 146 * 0.7071f)); // on the arc, 4 px in
        Assert.Equal(new XnaColor(255, 0, 0), Slice(80, 4));                     // along the edge at 0°
        Assert.Equal(new XnaColor(255, 0, 0), Slice(4, 80));                     // along the edge at 90°
        Assert.Equal(new XnaColor(0, 0, 0), Slice(80, -6));                      // below the slice
    }
}
