using System.Numerics;
using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>
/// The game's icons, drawn as shapes in one style: round-ended lines a seventh of the icon wide, dots and filled
/// forms, in one colour; holes and details are cut in the colour of what lies behind (the ground). An icon is a
/// square group whose parts never catch taps, so the button under it is hit exactly as before. Positions are
/// fractions of the icon's side from its centre, y up.
/// </summary>
public static class Icons
{
    /// <summary>How wide the icons' lines are, as a fraction of the icon's side.</summary>
    public const float Stroke = 0.14f;

    public const string NodeName = "Icon";

    public static Node Draw(Node parent, IconKind kind, float x, float y, float size, Rgba colour, Rgba? ground = null)
    {
        var icon = Ui.Group(parent, NodeName, x, y, size, size);
        var painter = new Painter(icon, size, colour, ground ?? Palette.Plum);
        switch (kind)
        {
            case IconKind.Back: painter.Line(0.1f, 0.3f, -0.16f, 0, 0.1f, -0.3f); break;
            case IconKind.Forward: painter.Line(-0.1f, 0.3f, 0.16f, 0, -0.1f, -0.3f); break;
            case IconKind.Plus:
                painter.Line(0, 0.3f, 0, -0.3f);
                painter.Line(-0.3f, 0, 0.3f, 0);
                break;
            case IconKind.Close:
                painter.Line(-0.25f, 0.25f, 0.25f, -0.25f);
                painter.Line(-0.25f, -0.25f, 0.25f, 0.25f);
                break;
            case IconKind.Edit: Pencil(painter); break;
            case IconKind.Info:
                painter.Dot(0, 0.27f, 0.19f);
                painter.Line(0, 0.04f, 0, -0.3f);
                break;
            case IconKind.Question: Question(painter); break;
            case IconKind.Again: Again(painter); break;
            case IconKind.Star: painter.Fill(StarPoints(0, 0, 0.48f)); break;
            case IconKind.Tick: painter.Line(-0.3f, 0.02f, -0.08f, -0.21f, 0.31f, 0.24f); break;
            case IconKind.Note: Note(painter); break;
            case IconKind.Smile: Smile(painter); break;
            case IconKind.Flame: Flame(painter); break;
            case IconKind.Skull: Skull(painter); break;
            case IconKind.Warning:
                painter.Line(0, 0.33f, 0, -0.08f);
                painter.Dot(0, -0.31f, 0.18f);
                break;
            case IconKind.Trophy: Trophy(painter); break;
            case IconKind.Gear: Gear(painter); break;
            case IconKind.Minus: painter.Line(-0.3f, 0, 0.3f, 0); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
        return icon;
    }

    /// <summary>A pencil lying from its point at the lower left up to its end at the upper right.</summary>
    private static void Pencil(Painter p)
    {
        var tip = new Vector2(-0.33f, -0.33f);
        var along = Vector2.Normalize(new Vector2(1, 1));
        var across = new Vector2(-along.Y, along.X) * 0.12f;
        Vector2 At(float t) => tip + along * t;
        p.Fill([tip, At(0.2f) + across, At(0.2f) - across]);
        p.Fill([At(0.27f) + across, At(0.27f) - across, At(0.72f) - across, At(0.72f) + across]);
        p.Fill([At(0.79f) + across, At(0.79f) - across, At(0.92f) - across, At(0.92f) + across]);
    }

    private static void Question(Painter p)
    {
        const float r = 0.19f, cy = 0.15f;
        // The hook runs from the left over the top and round to the lower right, where the stem leaves it.
        p.Arc(0, cy, r, -60, 225);
        var end = new Vector2(r * MathF.Cos(-MathF.PI / 3), cy + r * MathF.Sin(-MathF.PI / 3));
        p.Line(end.X, end.Y, 0, -0.1f, 0, -0.13f);
        p.Dot(0, -0.33f, 0.18f);
    }

    /// <summary>A ring turning clockwise, open at the top right, with the arrowhead where it ends.</summary>
    private static void Again(Painter p)
    {
        const float r = 0.29f, endDegrees = 85;
        p.Arc(0, 0, r, endDegrees, 305);
        var a = endDegrees * MathF.PI / 180;
        var outward = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var ahead = new Vector2(outward.Y, -outward.X);
        var at = outward * r;
        p.Fill([at + outward * 0.17f, at + ahead * 0.2f, at - outward * 0.17f]);
    }

    private static void Note(Painter p)
    {
        p.Oval(-0.1f, -0.27f, 0.32f, 0.25f);
        p.Line(0.04f, -0.25f, 0.04f, 0.36f, 0.24f, 0.2f, 0.24f, 0.08f);
    }

    private static void Smile(Painter p)
    {
        p.Arc(0, 0, 0.4f, 0, 360, Stroke * 0.75f);
        p.Dot(-0.14f, 0.11f, 0.13f);
        p.Dot(0.14f, 0.11f, 0.13f);
        p.Arc(0, 0.02f, 0.21f, 205, 130, Stroke * 0.75f);
    }

    private static void Flame(Painter p)
    {
        p.Fill(Drop(0, -0.04f, 0.33f, 0.44f));
        p.Fill(Drop(0, -0.2f, 0.14f, 0.2f), p.Ground);
    }

    /// <summary>A teardrop with its point upwards, as wide as <paramref name="halfWidth"/> twice and as tall as <paramref name="halfHeight"/> twice.</summary>
    private static Vector2[] Drop(float cx, float cy, float halfWidth, float halfHeight)
    {
        const int steps = 28;
        var points = new Vector2[steps];
        for (int i = 0; i < steps; i++)
        {
            var t = i * 2 * MathF.PI / steps;
            // The lower half is round; the upper one narrows to the point.
            points[i] = new Vector2(cx + halfWidth * MathF.Sin(t) * MathF.Pow(MathF.Abs(MathF.Sin(t / 2)), 1.3f), cy + halfHeight * MathF.Cos(t));
        }
        return points;
    }

    private static void Skull(Painter p)
    {
        p.Oval(0, 0.1f, 0.74f, 0.64f);
        p.Box(0, -0.25f, 0.4f, 0.26f, 0.06f);
        p.Dot(-0.15f, 0.08f, 0.2f, p.Ground);
        p.Dot(0.15f, 0.08f, 0.2f, p.Ground);
        p.Fill([new(0, -0.06f), new(0.06f, -0.16f), new(-0.06f, -0.16f)], p.Ground);
        p.Box(-0.07f, -0.3f, 0.04f, 0.1f, 0.02f, p.Ground);
        p.Box(0.07f, -0.3f, 0.04f, 0.1f, 0.02f, p.Ground);
    }

    /// <summary>A cup on a stem and a foot, with handles and a star on its bowl.</summary>
    private static void Trophy(Painter p)
    {
        const int steps = 14;
        var bowl = new List<Vector2> { new(-0.3f, 0.4f), new(0.3f, 0.4f) };
        for (int i = 1; i <= steps; i++)
        {
            var a = -MathF.PI / 2 * i / steps;
            bowl.Add(new Vector2(0.3f * MathF.Cos(a), 0.4f + 0.46f * MathF.Sin(a)));
        }
        for (int i = steps - 1; i >= 1; i--)
        {
            var a = -MathF.PI / 2 * i / steps;
            bowl.Add(new Vector2(-0.3f * MathF.Cos(a), 0.4f + 0.46f * MathF.Sin(a)));
        }
        p.Arc(-0.29f, 0.2f, 0.13f, 90, 180, Stroke * 0.6f);
        p.Arc(0.29f, 0.2f, 0.13f, -90, 180, Stroke * 0.6f);
        p.Fill([.. bowl]);
        p.Box(0, -0.17f, 0.1f, 0.28f, 0);
        p.Box(0, -0.36f, 0.44f, 0.12f, 0.05f);
        p.Fill(StarPoints(0, 0.2f, 0.14f), p.Ground);
    }

    /// <summary>A wheel with eight square teeth and a round hole in its middle.</summary>
    private static void Gear(Painter p)
    {
        const int teeth = 8, steps = 6;
        const float outer = 0.46f, inner = 0.34f;
        var points = new List<Vector2>();
        for (int tooth = 0; tooth < teeth; tooth++)
        {
            // Each tooth takes the first half of its share of the turn at the outer radius, the gap the other half.
            for (int i = 0; i < steps * 2; i++)
            {
                var a = (tooth + i / (float)(steps * 2)) * 2 * MathF.PI / teeth;
                var r = i < steps ? outer : inner;
                points.Add(new Vector2(r * MathF.Cos(a), r * MathF.Sin(a)));
            }
        }
        p.Fill([.. points]);
        p.Dot(0, 0, 0.3f, p.Ground);
    }

    private static Vector2[] StarPoints(float cx, float cy, float outer)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            var r = i % 2 == 0 ? outer : outer * 0.42f;
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return points;
    }

    /// <summary>Adds an icon's parts, each named for its shape, in the icon's colour unless told otherwise.</summary>
    private sealed class Painter(Node icon, float size, Rgba colour, Rgba ground)
    {
        public Rgba Ground { get; } = ground;

        /// <summary>A round-ended line through x, y pairs.</summary>
        public void Line(params float[] xy)
        {
            var points = new Vector2[xy.Length / 2];
            for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
            Part("Line", 0, 0, 1, 1, new ImageComponent { Shape = ImageShape.Polyline, Points = points, StrokeWidth = Stroke * size });
        }

        public void Fill(Vector2[] corners, Rgba? tint = null) =>
            Part("Form", 0, 0, 1, 1, new ImageComponent { Shape = ImageShape.Polygon, Points = corners }, tint);

        /// <summary>An arc round (cx, cy) with the line's middle at radius r, from start across sweep degrees counter-clockwise.</summary>
        public void Arc(float cx, float cy, float r, float start, float sweep, float stroke = Stroke)
        {
            var side = 2 * r + stroke;
            Part("Arc", cx, cy, side, side, new ImageComponent
            {
                Shape = ImageShape.Arc,
                SectorStart = start,
                SectorSweep = sweep,
                StrokeWidth = stroke * size,
            });
        }

        public void Dot(float cx, float cy, float diameter, Rgba? tint = null) => Oval(cx, cy, diameter, diameter, tint);

        public void Oval(float cx, float cy, float width, float height, Rgba? tint = null) =>
            Part("Dot", cx, cy, width, height, new ImageComponent { Shape = ImageShape.Ellipse }, tint);

        public void Box(float cx, float cy, float width, float height, float radius, Rgba? tint = null) =>
            Part("Bar", cx, cy, width, height, new ImageComponent { CornerRadius = radius * size }, tint);

        private void Part(string name, float cx, float cy, float width, float height, ImageComponent image, Rgba? tint = null)
        {
            var part = Ui.Group(icon, name, cx * size, cy * size, width * size, height * size);
            image.Color = tint ?? colour;
            image.RaycastTarget = false;
            part.Image = image;
        }
    }
}
