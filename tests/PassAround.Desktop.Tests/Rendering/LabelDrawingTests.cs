/*
 * Draws a white caption on a turned node over black, then carries each lit pixel back through the
 * inverse of the node's world transform, so one upright box check serves every angle.
 */
using System.Numerics;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Scene;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>Labels drawn by the real renderer stay in their boxes however their node is turned.</summary>
[Collection(GpuCollection.Name)]
public sealed class LabelDrawingTests(GpuScene gpu)
{
    private const int Side = 400;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(60, 0)]
    [InlineData(150, 0)]
    [InlineData(180, 0)]
    [InlineData(250, 30)]
    public void Text_stays_inside_its_box_turned_about_y_and_z(float aboutY, float aboutZ)
    {
        var root = new SceneRoot(Side, Side);
        var coin = root.Add(new Node("Coin", 200, 100) { Rotation = new Vector3(0, aboutY, aboutZ) });
        coin.Label = new LabelComponent { Text = "HHH", FontSize = 80, Color = Rgba.White, Font = FontKind.BodyBold };

        var pixels = gpu.Draw(root, Side, Side, XnaColor.Black);

        // A transform flattened to a line has no inverse, so the test throws instead of measuring
        // with a meaningless one.
        var toLocal = Matrix3x2.Invert(Transform2D.World(coin), out var inverse) ? inverse : throw new InvalidOperationException();
        int inside = 0, outside = 0;
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                // White on black makes red alone enough to tell text from background; fainter edge
                // pixels are skipped.
                if (pixels[y * Side + x].R < 128) continue;
                // Pixel centres become canvas units with the origin in the middle and y upwards:
                // pixel (0, 0) maps to (-199.5, 199.5).
                var local = Vector2.Transform(new Vector2(x + 0.5f - Side / 2f, Side / 2f - y - 0.5f), toLocal);
                // Two pixels of slack for the glyphs' smoothed edges, widened by the squash.
                var slackX = 2 / MathF.Max(0.05f, MathF.Abs(MathF.Cos(aboutY * MathF.PI / 180)));
                // Half the 200 by 100 box plus slack: at 60 degrees the cosine is 0.5, so x may
                // reach 104.
                if (MathF.Abs(local.X) <= 100 + slackX && MathF.Abs(local.Y) <= 52) inside++;
                else outside++;
            }

        // Without this, a blank picture would pass, having nothing outside.
        Assert.True(inside > 200, $"only {inside} lit pixels: the text was not drawn");
        Assert.Equal(0, outside);
    }
}
