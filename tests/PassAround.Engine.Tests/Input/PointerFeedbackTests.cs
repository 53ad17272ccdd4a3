using System.Numerics;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Input;

public class PointerFeedbackTests
{
    private const double Frame = 1.0 / 60;

    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly List<string> clicks = [];
    private readonly List<string> explained = [];

    private PointerFeedback Pointer => loop.Input.Pointer;

    private Node Button(Node parent, string name, float x, bool interactable = true)
    {
        var n = parent.Add(new Node(name, 100, 100) { LocalPosition = new Vector3(x, 0, 0) });
        n.Button = new ButtonComponent($"On{name}()") { Interactable = interactable }
            .OnClick(() => clicks.Add(name))
            .WhenRefused(() => explained.Add(name));
        // A face over the button, as the game's buttons have: the hit lands on it, the button above takes it.
        n.Add(new Node("Face", 100, 100)).Image = new ImageComponent();
        return n;
    }

    /// <summary>A button at x 0, a disabled one at x 200 and a text field at x 400, with its text box inside it.</summary>
    private void BuildRow()
    {
        Button(loop.Root, "Go", 0);
        Button(loop.Root, "Locked", 200, interactable: false);
        var field = loop.Root.Add(new Node("Field", 100, 100) { LocalPosition = new Vector3(400, 0, 0), TakesText = true });
        field.Image = new ImageComponent();
        field.Add(new Node("Box", 80, 80)).Image = new ImageComponent();
    }

    private void PointAt(float? x, float? heldX = null)
    {
        Pointer.Move(x is { } at ? new Vector2(at, 0) : null, heldX is { } held ? new Vector2(held, 0) : null);
        loop.Step(Frame);
    }

    public static TheoryData<float?, float?, string?, string?, PointerShape> Cases => new()
    {
        // pointer x, where the held press began, hovered, pressed, shape
        { 0, null, "Go", null, PointerShape.Hand },
        { 0, 0, "Go", "Go", PointerShape.Hand },
        { 0, 30, "Go", "Go", PointerShape.Hand },
        // held on the button but moved off it: nothing shows pressed
        { 600, 0, null, null, PointerShape.Arrow },
        // pressed elsewhere and moved onto the button: hovered, not pressed
        { 0, 600, "Go", null, PointerShape.Hand },
        { 200, null, null, null, PointerShape.Arrow },
        { 200, 200, null, null, PointerShape.Arrow },
        { 400, null, null, null, PointerShape.Text },
        { 430, null, null, null, PointerShape.Text },
        { 600, null, null, null, PointerShape.Arrow },
        { null, null, null, null, PointerShape.Arrow },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_the_pointer_is_over_decides_hover_press_and_shape(float? x, float? heldX, string? hovered, string? pressed, PointerShape shape)
    {
        BuildRow();
        PointAt(0);                              // something hovered first, so leaving it is seen too
        PointAt(x, heldX);
        Assert.Equal(hovered, Pointer.Hovered?.Name);
        Assert.Equal(pressed, Pointer.Pressed?.Name);
        Assert.Equal(shape, Pointer.Shape);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_pointer_at_rest_over_a_resting_scene_searches_nothing_and_needs_no_frames()
    {
        BuildRow();
        PointAt(0);
        var looks = Pointer.Looks;
        var version = loop.Root.Version;
        loop.Steps(120, Frame);
        Assert.Equal(looks, Pointer.Looks);
        Assert.Equal(version, loop.Root.Version);
        Assert.Null(loop.NextDue());

        PointAt(10);                             // moved, but still on the same button: searched once, nothing to redraw
        Assert.Equal(looks + 1, Pointer.Looks);
        Assert.Equal(version, loop.Root.Version);
        PointAt(600);                            // off it: the hover goes, and the scene is drawn again
        Assert.Null(Pointer.Hovered);
        Assert.NotEqual(version, loop.Root.Version);
    }

    [Fact]
    public void A_button_sliding_in_under_a_still_pointer_is_hovered_once_it_has_arrived()
    {
        var button = Button(loop.Root, "Arriving", 900);
        PointAt(0);
        Assert.Null(Pointer.Hovered);
        var looks = Pointer.Looks;

        loop.Tweens.MoveX(button, 0, 0.5f);
        loop.Steps(15, Frame);                   // under way: no search while it moves
        Assert.Equal(looks, Pointer.Looks);
        Assert.Null(Pointer.Hovered);

        loop.Steps(30, Frame);
        Assert.Equal("Arriving", Pointer.Hovered?.Name);
        Assert.Equal(PointerShape.Hand, Pointer.Shape);
        var settled = Pointer.Looks;
        loop.Steps(30, Frame);
        Assert.Equal(settled, Pointer.Looks);
    }

    [Fact]
    public void Nothing_is_hovered_on_a_screen_left_out_of_routing_or_under_the_open_text_entry()
    {
        var screen = loop.Root.Add(new Node("Under", 1000, 1000));
        Button(screen, "Go", 0);
        loop.Input.ScreensTakingTaps = s => s.Name != "Under";
        PointAt(0);
        Assert.Null(Pointer.Hovered);

        loop.Input.ScreensTakingTaps = null;
        PointAt(5);
        Assert.Equal("Go", Pointer.Hovered?.Name);

        var entry = loop.Input.TextEntry.Open(new TextEntryOptions());
        PointAt(0);
        Assert.Null(Pointer.Hovered);
        Assert.Equal(PointerShape.Arrow, Pointer.Shape);

        entry.Cancel();
        loop.Step(Frame);                        // the pointer stays put as the entry closes
        Assert.Equal("Go", Pointer.Hovered?.Name);
    }

    [Fact]
    public void A_tap_on_a_disabled_button_shakes_it_briefly_and_says_why_without_clicking_it()
    {
        BuildRow();
        loop.Input.QueueTap(new Vector2(200, 0));
        loop.Step(Frame);
        Assert.Empty(clicks);
        Assert.Equal(["Locked"], explained);
        Assert.Equal("Locked", Pointer.Shaking?.Name);

        var offsets = new List<float>();
        var version = loop.Root.Version;
        while (Pointer.Shaking != null)
        {
            Assert.Equal(0, loop.NextDue());
            loop.Step(Frame);
            offsets.Add(Pointer.ShakeOffset);
            Assert.True(offsets.Count < 60, "the shake never ends");
        }
        // It swings both ways, within its reach, for its time, and comes back to its place.
        Assert.Contains(offsets, o => o > 2);
        Assert.Contains(offsets, o => o < -2);
        Assert.All(offsets, o => Assert.InRange(o, -PointerFeedback.ShakeReach, PointerFeedback.ShakeReach));
        Assert.InRange(offsets.Count, (int)(PointerFeedback.ShakeSeconds / Frame) - 1, (int)(PointerFeedback.ShakeSeconds / Frame) + 1);
        Assert.Equal(0, Pointer.ShakeOffset);
        Assert.NotEqual(version, loop.Root.Version);
        Assert.Null(loop.NextDue());

        loop.Input.QueueTap(new Vector2(0, 0));
        loop.Step(Frame);
        Assert.Equal(["Go"], clicks);
        Assert.Null(Pointer.Shaking);
    }

    [Fact]
    public void A_disabled_button_on_a_screen_left_out_of_routing_neither_shakes_nor_explains()
    {
        var screen = loop.Root.Add(new Node("Under", 1000, 1000));
        Button(screen, "Locked", 0, interactable: false);
        loop.Input.ScreensTakingTaps = s => s.Name != "Under";
        loop.Input.QueueTap(Vector2.Zero);
        loop.Step(Frame);
        Assert.Null(Pointer.Shaking);
        Assert.Empty(explained);
    }
}
