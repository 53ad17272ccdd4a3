/*
 * Checks how PointerTracker turns mouse samples in window pixels into touches, drags, wheel
 * scrolling and hover feedback on the canvas. Update feeds a sample into the session's input, and
 * the session's next Step acts on it; Frame does both in that order. The tracker remembers the
 * earlier samples, so the order of calls within a test matters. The constructor adds a scrollable
 * list to the session's panel, above the button the taps aim at.
 */
using System.Numerics;
using PassAround.Desktop.Input;
using PassAround.Desktop.Rendering;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Tests.Input;

/// <summary>The mouse drives a real session: taps reach buttons, drags and the wheel move a scroll view.</summary>
public sealed class PointerTrackerTests
{
    // A window twice as wide as the canvas needs: bars left and right, 1 canvas unit = 0.5 px.
    private readonly CanvasView view = new(1080, 1170, 1080, 2340);
    private readonly TestSession t = new();
    private readonly PointerTracker pointer = new();
    private readonly ScrollViewComponent scroll;

    public PointerTrackerTests()
    {
        // The list shows 400 units of a content 2000 units tall, which leaves ample room for the
        // scroll distances below.
        var list = t.Panel.Add(new Node("List", 600, 400) { LocalPosition = new Vector3(0, 800, 0) });
        list.ScrollView = new ScrollViewComponent();
        var content = list.Add(new Node("Rows", 600, 2000));
        content.Image = new ImageComponent();
        list.ScrollView.Content = content;
        scroll = list.ScrollView;
        t.Session.Step(1.0 / 60);
    }

    // The button's centre (100, -200) in window pixels: 270 + (100 + 540) / 2, (1170 - 2 * -200) / 4 ...
    private static readonly Vector2 ButtonPixel = new(270 + (540 + 100) * 0.5f, (1170 - (-200)) * 0.5f);
    /// <summary>
    /// The list's centre (0, 800) lies at pixel (540, 185). Canvas y grows upwards from the middle
    /// and window y downwards from the top, so y is taken from 1170, half the canvas height, before
    /// it is halved to pixels.
    /// </summary>
    private static readonly Vector2 ListPixel = new(270 + 540 * 0.5f, (1170 - 800) * 0.5f);

    /// <summary>
    /// The wheel value is a running total, not the movement since the last frame.
    /// </summary>
    private void Frame(Vector2 at, bool down, int wheel = 0)
    {
        pointer.Update(new PointerSample(at, down, wheel), view, t.Session.Loop.Input);
        t.Session.Step(1.0 / 60);
    }

    [Fact]
    public void A_click_is_a_tap_at_the_canvas_point_under_the_mouse()
    {
        Frame(ButtonPixel, down: true);
        // The press alone is a touch but no tap; the button fires on release. That release is 3
        // and 2 pixels away from the press, which is still near enough for a tap.
        Assert.Equal(1, t.Session.Loop.Input.TouchCount);
        Assert.Equal(0, t.Presses);
        Frame(ButtonPixel + new Vector2(3, -2), down: false);

        Assert.Equal(1, t.Presses);
        Assert.Equal(0, t.Session.Loop.Input.TouchCount);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_still_taps()
    {
        // Both halves of the click arrive between two frames and are replayed in order.
        pointer.Update(new PointerSample(ButtonPixel, true, 0), view, t.Session.Loop.Input);
        pointer.Update(new PointerSample(ButtonPixel, false, 0), view, t.Session.Loop.Input);
        t.Session.Step(1.0 / 60);

        Assert.Equal(1, t.Presses);
    }

    [Fact]
    public void A_click_on_the_letterbox_bar_taps_nothing()
    {
        var taps = 0;
        // The node covers the whole canvas, so a tap that misses it must lie outside the canvas.
        // The bar is 270 pixels wide: x = 100 is on it, while x = 300 is canvas x = (300 - 270) /
        // 0.5 - 540 = -480.
        var everywhere = t.Panel.Add(new Node("Everywhere", 1080, 2340));
        everywhere.Button = new ButtonComponent().OnClick(() => taps++);

        Frame(new Vector2(100, 500), down: true);
        Frame(new Vector2(100, 500), down: false);
        Assert.Equal(0, taps);

        Frame(new Vector2(300, 500), down: true);
        Frame(new Vector2(300, 500), down: false);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Dragging_up_scrolls_the_list_down_and_is_no_tap()
    {
        var rowTaps = 0;
        // The rows get a button of their own, so a drag wrongly ending as a tap would be counted.
        scroll.Content!.Button = new ButtonComponent().OnClick(() => rowTaps++);

        Frame(ListPixel, down: true);
        // Five pixels are too little to start a drag, so the list has not moved yet.
        Frame(ListPixel + new Vector2(0, -5), down: true);
        Assert.Equal(0, scroll.Offset);
        Frame(ListPixel + new Vector2(0, -30), down: true);
        Frame(ListPixel + new Vector2(0, -60), down: true);
        Frame(ListPixel + new Vector2(0, -60), down: false);

        // 60 px at 0.5 px per unit: once the drag starts the content follows the whole way from the press.
        Assert.Equal(120, scroll.Offset, 3);
        Assert.Equal(0, rowTaps);
    }

    [Fact]
    public void Turning_the_wheel_towards_you_scrolls_down_and_back_up()
    {
        // Sets the starting total. Going from 0 to -240 is two notches of 120 down; going from
        // -240 to -120 is one notch back up, which leaves the offset at one WheelStep.
        Frame(ListPixel, down: false, wheel: 0);
        Frame(ListPixel, down: false, wheel: -240);
        Assert.Equal(2 * PointerTracker.WheelStep, scroll.Offset, 3);

        Frame(ListPixel, down: false, wheel: -120);
        Assert.Equal(PointerTracker.WheelStep, scroll.Offset, 3);
    }

    [Fact]
    public void A_tap_the_overlay_takes_does_not_reach_the_game()
    {
        var offered = new List<Vector2>();
        // Returning true claims the tap for the overlay, which is offered the point before the
        // game gets it.
        pointer.Update(new PointerSample(ButtonPixel, true, 0), view, t.Session.Loop.Input, p => { offered.Add(p); return true; });
        pointer.Update(new PointerSample(ButtonPixel, false, 0), view, t.Session.Loop.Input, p => { offered.Add(p); return true; });
        t.Session.Step(1.0 / 60);

        // Press and release together make one offer, and the point is in canvas units: pixel (590,
        // 685) becomes (100, -200).
        var at = Assert.Single(offered);
        Assert.Equal(new Vector2(100, -200), at);
        Assert.Equal(0, t.Presses);
    }

    [Fact]
    public void The_button_under_the_mouse_shows_hovered_then_pressed_until_the_press_turns_into_a_drag()
    {
        var feedback = t.Session.Loop.Input.Pointer;
        Frame(ButtonPixel, down: false);
        Assert.Equal((t.Button, null), (feedback.Hovered, feedback.Pressed));

        Frame(ButtonPixel, down: true);
        Assert.Equal(t.Button, feedback.Pressed);
        // Four pixels past the threshold turn the press into a drag. Pressed is cleared while the
        // mouse is still down, and the later release does not fire the button.
        Frame(ButtonPixel + new Vector2(PointerTracker.DragThreshold + 4, 0), down: true);
        Assert.Null(feedback.Pressed);
        Frame(ButtonPixel + new Vector2(PointerTracker.DragThreshold + 4, 0), down: false);
        Assert.Equal(0, t.Presses);

        // Out of the window, or on the letterbox bar: over nothing.
        pointer.Update(new PointerSample(ButtonPixel, false, 0, InWindow: false), view, t.Session.Loop.Input);
        t.Session.Step(1.0 / 60);
        Assert.Null(feedback.Over);
        Assert.Null(feedback.Hovered);
        // Same height as the button, but x = 100 is on the left bar.
        Frame(new Vector2(100, ButtonPixel.Y), down: false);
        Assert.Null(feedback.Over);
    }
}
