/*
 * Checks how the 1080 by 2340 canvas is fitted into a window and how points convert between the
 * two. Canvas points have their origin in the middle with y upwards, image pixels start at the top
 * left with y downwards. ToImage answers in pixels of the image while ToCanvas takes pixels of the
 * window, so a round trip has to add the image's left and top.
 */
using System.Numerics;
using PassAround.Desktop.Rendering;

namespace PassAround.Desktop.Tests.Rendering;

public sealed class CanvasViewTests
{
    /// <summary>
    /// For 900 by 800 the height decides: 800 * 1080 / 2340 is about 369, and half of the remaining
    /// 531 is 265 after rounding down. In a window of one pixel the image still keeps a width of 1.
    /// </summary>
    [Theory]
    [InlineData(540, 1170, 540, 1170, 0, 0)]      // the default window: exactly the canvas's shape
    [InlineData(1080, 2340, 1080, 2340, 0, 0)]
    [InlineData(900, 800, 369, 800, 265, 0)]       // too wide: bars left and right
    [InlineData(540, 1500, 540, 1170, 0, 165)]     // too tall: bars above and below
    [InlineData(1, 1, 1, 1, 0, 0)]
    public void The_canvas_fills_the_window_one_way_and_is_centred_the_other(int w, int h, int imageW, int imageH, int left, int top)
    {
        var view = new CanvasView(w, h, 1080, 2340);

        Assert.Equal((imageW, imageH, left, top), (view.ImageWidth, view.ImageHeight, view.ImageLeft, view.ImageTop));
    }

    [Theory]
    [InlineData(900, 800)]
    [InlineData(540, 1500)]
    [InlineData(733, 1601)]
    public void Window_pixels_and_canvas_units_convert_both_ways(int w, int h)
    {
        var view = new CanvasView(w, h, 1080, 2340);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(-540, 1170), new Vector2(312.5f, -901), new Vector2(539, -1169) })
        {
            var image = view.ToImage(p);
            var window = image + new Vector2(view.ImageLeft, view.ImageTop);
            var back = view.ToCanvas(window);
            Assert.NotNull(back);
            Assert.Equal(p.X, back.Value.X, 2);
            Assert.Equal(p.Y, back.Value.Y, 2);
        }
    }

    [Fact]
    public void The_top_left_of_the_canvas_is_the_top_left_of_its_image()
    {
        var view = new CanvasView(540, 1170, 1080, 2340);

        Assert.Equal(Vector2.Zero, view.ToImage(new Vector2(-540, 1170)));
        Assert.Equal(new Vector2(540, 1170), view.ToImage(new Vector2(540, -1170)));
        Assert.Equal(new Vector2(270, 585), view.ToImage(Vector2.Zero));
    }

    [Fact]
    public void Points_on_the_bars_are_off_the_canvas_unless_clamped()
    {
        var view = new CanvasView(900, 800, 1080, 2340);

        Assert.Null(view.ToCanvas(new Vector2(10, 400)));
        // Clamping moves x from the left bar, which is 265 pixels wide, to the canvas edge at
        // -540. Y is set to 0 on the result, so x alone is compared.
        Assert.Equal(new Vector2(-540, 0), view.ToCanvas(new Vector2(10, 400), clamp: true)!.Value with { Y = 0 });
    }
}
