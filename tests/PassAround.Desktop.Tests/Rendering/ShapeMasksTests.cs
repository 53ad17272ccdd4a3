/*
 * Checks the coverage masks ShapeMasks builds for rounded squares, ellipses and sectors, its
 * rounded box distance, and the size steps of SizeSteps. Each mask test builds a fill, and where
 * needed an outline band, as four bytes per pixel, then reads the alpha at chosen pixels.
 * Positions allow for the clear padding around the shape, and rows run downwards. The tests share
 * no state, so their order does not matter.
 */
using PassAround.Desktop.Rendering;

namespace PassAround.Desktop.Tests.Rendering;

public sealed class ShapeMasksTests
{
    private static byte At(byte[] rgba, int side, int x, int y) => rgba[(y * side + x) * 4 + 3];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    [InlineData(40, 0)]
    [InlineData(40, 5)]
    [InlineData(3, 8)]
    public void A_rounded_square_is_solid_inside_empty_in_its_padding_and_symmetric(int radius, int ring)
    {
        var (fill, band, side) = ShapeMasks.RoundedSquare(radius, ring);

        // Two padded corner slices with two pixels between them make the side even, so side / 2 is
        // a middle pixel.
        Assert.Equal(2 * (ShapeMasks.Padding + ShapeMasks.SliceOf(radius, ring)) + 2, side);
        Assert.Equal(255, At(fill, side, side / 2, side / 2));
        for (int i = 0; i < side; i++)
        {
            Assert.Equal(0, At(fill, side, 0, i));
            Assert.Equal(0, At(band, side, i, side - 1));
        }
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                // Mirroring left to right and swapping x with y together imply the top to bottom
                // mirror, so the clear left column above holds for all four borders of the fill.
                Assert.Equal(At(fill, side, x, y), At(fill, side, side - 1 - x, y));
                Assert.Equal(At(fill, side, x, y), At(fill, side, y, x));
                // Premultiplied white: every channel carries the coverage.
                Assert.Equal(fill[(y * side + x) * 4], fill[(y * side + x) * 4 + 3]);
            }
    }

    [Fact]
    public void Corners_are_cut_round_with_a_soft_edge_of_about_one_pixel()
    {
        const int r = 40;
        var (fill, _, side) = ShapeMasks.RoundedSquare(r, 0);
        var p = ShapeMasks.Padding;

        Assert.Equal(0, At(fill, side, p, p));                       // the very corner is outside the arc
        Assert.Equal(255, At(fill, side, p + r, p + 1));              // the top edge past the arc is solid
        // The row crosses both upper corners, so four allows two pixels on each. It lies 29.5 px
        // above the arc's centre, which puts the edge 40 - √(40² - 29.5²), about 13 px, in from
        // each side.
        var partial = Enumerable.Range(0, side).Select(x => At(fill, side, x, p + 10)).Count(a => a is > 0 and < 255);
        Assert.InRange(partial, 1, 4);                                // a short ramp, not a jagged step or a blur
    }

    [Fact]
    public void The_outline_band_has_the_asked_width_and_does_not_overlap_the_fill()
    {
        var (fill, band, side) = ShapeMasks.RoundedSquare(20, 6);
        var row = side / 2;
        // The middle row crosses the 6 px band on the left and on the right, hence 12; pixels at
        // least half covered count.
        var bandPixels = Enumerable.Range(0, side).Count(x => At(band, side, x, row) > 127);
        Assert.Equal(12, bandPixels);
        for (int i = 0; i < fill.Length; i += 4) Assert.True(fill[i + 3] + band[i + 3] <= 256);
    }

    [Fact]
    public void An_ellipse_touches_its_box_at_the_middle_of_each_side_and_leaves_the_corners_empty()
    {
        const int w = 60, h = 30;
        var (fill, _) = ShapeMasks.Ellipse(w, h, 0);
        int side = w + 2 * ShapeMasks.Padding;
        byte A(int x, int y) => fill[(y * side + x) * 4 + 3];

        Assert.Equal(255, A(side / 2, (h + 2) / 2));
        Assert.True(A(ShapeMasks.Padding, (h + 2) / 2) > 100);
        // This pixel's centre is 26.5 px and 13.5 px from the middle: (26.5/30)² + (13.5/15)² is
        // about 1.59, above 1 and so outside the ellipse.
        Assert.Equal(0, A(ShapeMasks.Padding + 3, ShapeMasks.Padding + 1));
        Assert.Equal(0, A(0, (h + 2) / 2));
    }

    [Theory]
    [InlineData(20f, 90f)]
    [InlineData(110f, 60f)]
    [InlineData(200f, 250f)]
    public void A_sector_mask_is_solid_inside_its_slice_empty_outside_and_soft_along_its_straight_edges(float start, float sweep)
    {
        const int size = 100;
        const float toRad = MathF.PI / 180;
        var (fill, band) = ShapeMasks.Sector(size, size, start * toRad, sweep * toRad, 0);
        int side = size + 2 * ShapeMasks.Padding;
        byte A(int x, int y) => fill[(y * side + x) * 4 + 3];
        byte At(float x, float y) => A((int)MathF.Floor(x + side / 2f), (int)MathF.Floor(side / 2f - y));   // y up
        byte Along(float degrees) => At(30 * MathF.Cos(degrees * toRad), 30 * MathF.Sin(degrees * toRad));

        Assert.Empty(band);
        Assert.Equal(255, Along(start + sweep / 2));
        // Half a turn from the middle of the slice is the middle of the gap, also for 250°: 200 +
        // 125 + 180 = 505, or 145°, between 90° and 200°.
        Assert.Equal(0, Along(start + sweep / 2 + 180));
        Assert.Equal(0, Along(start - 10));
        Assert.Equal(0, Along(start + sweep + 10));
        // Across the start edge, 30 px out, in steps of a third of a pixel: a ramp of about a pixel, not a step or a blur.
        float c = MathF.Cos(start * toRad), n = MathF.Sin(start * toRad);
        // Steps run at right angles to the edge, from 3 px before the slice to 3 px into it.
        // Neighbouring steps can read the same pixel, so six samples are about two pixels.
        var across = Enumerable.Range(-9, 19).Select(t => At(30 * c - t / 3f * n, 30 * n + t / 3f * c)).ToList();
        Assert.Equal((0, 255), (across[0], across[^1]));
        Assert.InRange(across.Count(a => a is > 0 and < 255), 1, 6);
        Assert.Equal(0, A(0, side / 2));
    }

    [Fact]
    public void A_sector_outline_band_runs_along_the_arc_and_the_straight_edges()
    {
        var (fill, band) = ShapeMasks.Sector(100, 100, 0, MathF.PI / 2, 6);
        int side = 102;
        byte F(int x, int y) => fill[(y * side + x) * 4 + 3];
        byte B(int x, int y) => band[(y * side + x) * 4 + 3];
        int cx = side / 2, cy = side / 2;

        Assert.Equal((255, 0), (F(cx + 20, cy - 20), B(cx + 20, cy - 20)));   // inside the quarter, up and right
        Assert.Equal(255, B(cx + 30, cy - 2));                                 // along the edge at 0°
        Assert.Equal(255, B(cx + 2, cy - 30));                                 // along the edge at 90°
        Assert.Equal(255, B(cx + 33, cy - 33));                                // along the arc (radius 50, 3.3 px in)
        Assert.Equal((0, 0), (F(cx - 20, cy + 20), B(cx - 20, cy + 20)));     // the opposite quarter
        for (int i = 0; i < fill.Length; i += 4) Assert.True(fill[i + 3] + band[i + 3] <= 256);
    }

    /// <summary>
    /// The box is centred on the origin with half sizes hw and hh. In the last row the arc's centre
    /// is (7, 7), so the corner is 3√2 away, less the radius 3: about 1.243.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 3, -10)]
    [InlineData(10, 0, 10, 10, 3, 0)]
    [InlineData(12, 0, 10, 10, 0, 2)]
    [InlineData(10, 10, 10, 10, 3, 3 * 1.41421356f - 3)] // the box corner, outside the arc of radius 3 along the diagonal
    public void Rounded_box_distance(float x, float y, float hw, float hh, float r, float expected)
    {
        Assert.Equal(expected, ShapeMasks.RoundedBoxDistance(x, y, hw, hh, r), 3);
    }

    [Theory]
    [InlineData(1.2f, 2)]
    [InlineData(48, 48)]
    [InlineData(0.1f, 1)]
    public void Small_sizes_round_up_to_whole_pixels(float pixels, int step) => Assert.Equal(step, SizeSteps.Step(pixels));

    [Fact]
    public void Large_sizes_fall_on_few_steps_close_to_the_size()
    {
        var steps = Enumerable.Range(500, 600).Select(i => SizeSteps.Step(i / 1f)).Distinct().ToList();
        // From 500 to 1099 is a factor of about 2.2, so 15 to 40 steps lie roughly 2 to 5 % apart.
        Assert.InRange(steps.Count, 15, 40);
        for (int i = 49; i < 3000; i += 7) Assert.InRange(SizeSteps.Step(i) / (float)i, 0.975f, 1.025f);
    }
}
