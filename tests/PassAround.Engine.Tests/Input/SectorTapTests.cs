using System.Numerics;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;

namespace PassAround.Engine.Tests.Input;

/// <summary>A wheel of four quarter slices, each a button: taps go to the slice under them, however the wheel is turned.</summary>
public class SectorTapTests
{
    private readonly SceneRoot root = new(2000, 2000);
    private readonly Node wheel;
    private readonly List<string> taps = [];

    public SectorTapTests()
    {
        var under = root.Add(new Node("Under", 2000, 2000));
        under.Button = new ButtonComponent().OnClick(() => taps.Add("under"));
        wheel = root.Add(new Node("Wheel", 800, 800) { LocalPosition = new Vector3(100, 50, 0) });
        string[] names = ["NE", "NW", "SW", "SE"];
        for (int i = 0; i < 4; i++)
        {
            var name = names[i];
            var slice = wheel.Add(new Node(name, 800, 800));
            slice.Image = new ImageComponent { Shape = ImageShape.Sector, SectorStart = 90 * i, SectorSweep = 90 };
            slice.Button = new ButtonComponent().OnClick(() => taps.Add(name));
        }
    }

    /// <summary>Taps a point given relative to the wheel's centre on the canvas.</summary>
    private string TapAt(float dx, float dy)
    {
        taps.Clear();
        TapRouter.Tap(root, new Vector2(100 + dx, 50 + dy));
        return Assert.Single(taps);
    }

    [Theory]
    [InlineData(200, 100, "NE")]
    [InlineData(-100, 300, "NW")]
    [InlineData(-250, -250, "SW")]
    [InlineData(10, -390, "SE")]
    [InlineData(390, 0, "SE")]                 // on the edge between NE and SE the later slice is on top
    [InlineData(300, 300, "under")]            // inside the box, outside the circle
    [InlineData(-390, -80, "SW")]
    public void A_tap_lands_on_the_slice_under_it_and_passes_by_outside_the_circle(float dx, float dy, string expected) =>
        Assert.Equal(expected, TapAt(dx, dy));

    [Theory]
    [InlineData(0, 300, "NE")]                 // turned by 45°: NE now spans 45° to 135°
    [InlineData(-300, 0, "NW")]
    [InlineData(0, -300, "SW")]
    [InlineData(300, 10, "SE")]
    [InlineData(300, -10, "SE")]
    public void The_slices_turn_with_the_wheel(float dx, float dy, string expected)
    {
        wheel.Rotation = new Vector3(0, 0, 45);
        Assert.Equal(expected, TapAt(dx, dy));
    }

    [Theory]
    [InlineData(150, 100, "NE")]
    [InlineData(250, 100, "under")]            // beyond the narrowed wheel
    [InlineData(-150, -100, "SW")]
    public void A_wheel_turned_about_y_is_narrowed_like_a_coin(float dx, float dy, string expected)
    {
        wheel.Rotation = new Vector3(0, 60, 0);    // half as wide: 200 either side
        Assert.Equal(expected, TapAt(dx, dy));
    }

    [Fact]
    public void Past_a_quarter_turn_about_y_the_wheel_is_seen_from_behind()
    {
        wheel.Rotation = new Vector3(0, 180, 0);
        Assert.Equal("NW", TapAt(200, 100));
        Assert.Equal("NE", TapAt(-200, 100));
    }

    [Fact]
    public void A_slice_turned_flat_edge_on_catches_nothing()
    {
        wheel.Rotation = new Vector3(0, 90, 0);
        Assert.Equal("under", TapAt(2, 100));
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 315, 90, true)]        // the sweep runs through 0°
    [InlineData(3, 2.9f, 10, 10, 315, 90, true)]
    [InlineData(3, 3.1f, 10, 10, 315, 90, false)]
    [InlineData(3, -2.9f, 10, 10, -45, 90, true)]    // a negative start is the same turn
    [InlineData(-3, -3, 10, 10, 0, 400, true)]       // a sweep of a whole turn or more is the ellipse
    [InlineData(4.5f, 0, 10, 10, 0, 0, false)]       // no sweep, nothing
    [InlineData(0, 1.5f, 10, 4, 0, 180, true)]       // an oval box: the ellipse is 10 wide, 4 high
    [InlineData(0, 2.5f, 10, 4, 0, 180, false)]
    [InlineData(4.8f, 0.1f, 10, 4, 0, 180, true)]
    public void Which_points_a_sector_covers(float x, float y, float w, float h, float start, float sweep, bool inside) =>
        Assert.Equal(inside, SectorGeometry.Contains(x, y, w, h, start, sweep));
}
