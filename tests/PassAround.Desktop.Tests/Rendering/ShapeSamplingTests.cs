using System.Numerics;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Scene;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// Plain boxes, whose masks land texel for pixel, are sampled nearest, everything else smoothed: a 400 × 400 canvas drawn
/// at half size, as the game's canvas is in its default window, once so and once with every shape smoothed.
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class ShapeSamplingTests(GpuScene gpu)
{
    private const int Side = 400;

    /// <summary>An outlined rounded box, an ellipse and a slice in a group placed at <paramref name="offset"/> (canvas units).</summary>
    private static SceneRoot Scene(Vector3 rotation, Vector3 scale, Vector2 offset, bool boxOnly = false)
    {
        var root = new SceneRoot(Side, Side);
        var group = root.Add(new Node("Group") { LocalPosition = new Vector3(offset, 0), Rotation = rotation, Scale = scale });
        group.Add(new Node("Box", 220, 120) { LocalPosition = new Vector3(-60, 90, 0) }).Image = new ImageComponent
        {
            Color = new Rgba(255, 90, 95),
            CornerRadius = 40,
            OutlineWidth = 9,
            OutlineColor = Rgba.White,
        };
        if (boxOnly) return root;
        group.Add(new Node("Dot", 130, 90) { LocalPosition = new Vector3(80, -70, 0) }).Image =
            new ImageComponent { Shape = ImageShape.Ellipse, Color = new Rgba(255, 201, 60) };
        group.Add(new Node("Slice", 150, 150) { LocalPosition = new Vector3(-90, -90, 0) }).Image =
            new ImageComponent { Shape = ImageShape.Sector, Color = Rgba.White, SectorStart = 20, SectorSweep = 110 };
        return root;
    }

    private (XnaColor[] Nearest, XnaColor[] Smoothed) Both(SceneRoot root) =>
        (gpu.Draw(root, Side / 2, Side / 2, XnaColor.Black), gpu.Draw(root, Side / 2, Side / 2, XnaColor.Black, smoothEveryShape: true));

    [Fact]
    public void Plain_boxes_on_the_pixel_grid_look_the_same_sampled_nearest()
    {
        var (nearest, smoothed) = Both(Scene(Vector3.Zero, Vector3.One, new Vector2(4, -2), boxOnly: true));

        var psnr = Psnr.Of(nearest, smoothed);
        Assert.True(psnr >= 45, $"nearest sampling changed the picture: {psnr:0.0} dB");
    }

    [Fact]
    public void A_plain_box_off_the_pixel_grid_is_drawn_sharp_on_the_nearest_pixels()
    {
        // 0.6 units are 0.3 pixels at half size, right and down.
        var onGrid = Both(Scene(Vector3.Zero, Vector3.One, Vector2.Zero, boxOnly: true));
        var offGrid = Both(Scene(Vector3.Zero, Vector3.One, new Vector2(0.6f, -0.6f), boxOnly: true));

        Assert.True(offGrid.Nearest.AsSpan().SequenceEqual(onGrid.Nearest), "the box was smoothed across pixels");
        Assert.False(offGrid.Smoothed.AsSpan().SequenceEqual(onGrid.Smoothed), "smoothing no longer blends the box across pixels");
    }

    [Theory]
    [InlineData(0, 0, 30, 1, 1)]
    [InlineData(0, 0, 0, 1.3f, 1)]
    [InlineData(0, 0, 0, 1.15f, 1.15f)]
    [InlineData(0, 0, 0, 1, -1)]
    [InlineData(0, 60, 0, 1, 1)]
    public void Turned_scaled_or_mirrored_shapes_stay_smoothed_and_round_ones_always(float turnX, float turnY, float turnZ, float scaleX, float scaleY)
    {
        var (nearest, smoothed) = Both(Scene(new Vector3(turnX, turnY, turnZ), new Vector3(scaleX, scaleY, 1), new Vector2(0.7f, -1.3f)));

        Assert.True(nearest.AsSpan().SequenceEqual(smoothed), "a shape whose mask is resized or turned was sampled nearest");
    }
}
