using System.Numerics;
using PassAround.Desktop.Rendering;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Scene;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// Polygons and lines drawn by the real renderer, pixel by pixel against the shape in the node's own units: a
/// white shape on black in a 400 × 400 canvas at one pixel per unit, on nodes turned, squashed and mirrored.
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class PathDrawingTests(GpuScene gpu)
{
    private const int Side = 400;

    // An arrow-like concave polygon, lopsided so that a mirror or a wrong turn shows.
    private static readonly Vector2[] Arrow = [new(-0.45f, -0.3f), new(0.1f, -0.3f), new(0.1f, -0.45f), new(0.45f, 0), new(0.1f, 0.45f), new(0.1f, 0.1f), new(-0.45f, 0.1f)];
    private static readonly Vector2[] Hook = [new(-0.35f, 0.3f), new(0.1f, -0.3f), new(0.35f, 0.1f)];

    public sealed record Case(string Name, ImageShape Shape, Vector3 Rotation, Vector3 Scale)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases() =>
    [
        new("a plain polygon", ImageShape.Polygon, Vector3.Zero, Vector3.One),
        new("a polygon turned 30°", ImageShape.Polygon, new(0, 0, 30), Vector3.One),
        new("a polygon narrowed by a turn about y", ImageShape.Polygon, new(0, 65, 0), Vector3.One),
        new("a polygon seen from behind", ImageShape.Polygon, new(0, 180, 0), Vector3.One),
        new("a polygon shrunk and turned", ImageShape.Polygon, new(0, 0, -100), new(0.6f, 0.6f, 1)),
        new("a plain line", ImageShape.Polyline, Vector3.Zero, Vector3.One),
        new("a line narrowed by a turn about y", ImageShape.Polyline, new(0, 50, 0), Vector3.One),
        new("a line turned and mirrored", ImageShape.Polyline, new(180, 0, 40), Vector3.One),
    ];

    private const float StrokeWidth = 30;

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_shape_is_drawn_where_it_lies_with_smooth_edges(Case c)
    {
        var root = new SceneRoot(Side, Side);
        var holder = root.Add(new Node("Holder") { LocalPosition = new Vector3(10, -15, 0), Rotation = c.Rotation, Scale = c.Scale });
        var shape = holder.Add(new Node("Shape", 320, 280));
        shape.Image = new ImageComponent
        {
            Shape = c.Shape,
            Color = Rgba.White,
            Points = c.Shape == ImageShape.Polygon ? Arrow : Hook,
            StrokeWidth = StrokeWidth,
        };
        var pixels = gpu.Draw(root, Side, Side, XnaColor.Black);
        Assert.True(Matrix3x2.Invert(Transform2D.World(shape), out var toLocal));
        var world = Transform2D.World(shape);
        // How far one pixel reaches in the node's units, along its most squashed axis.
        var reach = 1.5f / MathF.Min(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());

        int inside = 0, outside = 0, soft = 0, edge = 0;
        var wrong = new List<string>();
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                var local = Vector2.Transform(new Vector2(x + 0.5f - Side / 2f, Side / 2f - (y + 0.5f)), toLocal);
                var d = Distance(c.Shape, local, shape.Size);
                var value = pixels[y * Side + x].R;
                if (d < -reach) { inside++; if (value < 250) wrong.Add($"({x},{y}) inside is {value}"); }
                else if (d > reach) { outside++; if (value > 5) wrong.Add($"({x},{y}) outside is {value}"); }
                else { edge++; if (value is > 5 and < 250) soft++; }
            }
        Assert.True(wrong.Count == 0, $"{wrong.Count} pixels wrong, first: {string.Join("; ", wrong.Take(5))}");
        Assert.True(inside > 1000 && outside > 10000, $"{inside} inside, {outside} outside");
        // Slanted edges are smooth; the arrow's edges along the pixel grid may land crisply on pixel borders.
        Assert.True(soft > edge / 10, $"{soft} of {edge} edge pixels partly covered");
    }

    /// <summary>Signed distance in the node's units from a local point to the shape (negative inside).</summary>
    private static float Distance(ImageShape shape, Vector2 local, Vector2 size)
    {
        var points = (shape == ImageShape.Polygon ? Arrow : Hook).Select(p => p * size).ToArray();
        return shape == ImageShape.Polygon
            ? PathMasks.PolygonDistance(local, points)
            : PathMasks.LineDistance(local, points) - StrokeWidth / 2;
    }
}
