/*
 * Builds small scenes under a frame loop's root and checks which button a tap reaches, given
 * drawing order, hidden nodes, covering images, clipping, turned parents and an open text entry.
 * Button adds a node whose click writes its name to the shared taps list; Tap queues a point and
 * steps the loop, which delivers it. Tests then compare the list with the expected names in order.
 * Positions are measured from the parent's centre with y upwards, and later siblings lie on top.
 */
using System.Numerics;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Input;

public class TapRouterTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly List<string> taps = [];

    private SceneRoot Root => loop.Root;

    private Node Button(Node parent, string name, float x = 0, float y = 0, float size = 100)
    {
        var n = parent.Add(new Node(name, size, size) { LocalPosition = new Vector3(x, y, 0) });
        // The operation text is built from the name, so "Mode" gets "OnMode()", which the lookup
        // by operation relies on.
        n.Button = new ButtonComponent($"On{name}()").OnClick(() => taps.Add(name));
        return n;
    }

    private void Tap(float x, float y)
    {
        // Queuing alone clicks nothing; the tap is handled in the step that follows.
        loop.Input.QueueTap(new Vector2(x, y));
        loop.Step(1.0 / 60);
    }

    [Fact]
    public void The_topmost_button_takes_the_tap()
    {
        // Under spans x -50 to 50 and Over -20 to 80, so a tap at 10 lies on both and the order of
        // siblings decides.
        var under = Button(Root, "Under");
        Button(Root, "Over", 30);
        Tap(10, 0);
        under.SetAsLastSibling();
        Tap(10, 0);
        Tap(70, 0);                          // only the second one is there
        Assert.Equal(["Over", "Under", "Over"], taps);
    }

    [Theory]
    // screens left out of routing, the taps at x 0 and x 250 and what they reach
    [InlineData("", "Cover,Side")]
    [InlineData("Top", "Inner")]
    [InlineData("Top,Panel", "")]
    [InlineData("Panel", "Cover,Side")]
    public void A_screen_left_out_of_routing_is_passed_over_as_if_hidden(string leftOut, string expected)
    {
        var panel = Root.Add(new Node("Panel", 400, 400));
        Button(panel, "Inner");
        // Top is added after Panel and so covers it. Cover spans x -150 to 150 and hides Inner;
        // Side spans 200 to 300, where Panel has no button, so leaving out Top gives Inner once
        // and then nothing.
        var top = Root.Add(new Node("Top", 600, 400));
        Button(top, "Cover", size: 300);
        Button(top, "Side", 250);
        var refused = leftOut.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // The filter is asked about the nodes directly under the root, so a whole screen is
        // refused with its buttons.
        loop.Input.ScreensTakingTaps = screen => !refused.Contains(screen.Name);
        Tap(0, 0);
        Tap(250, 0);
        Assert.Equal(expected.Split(',', StringSplitOptions.RemoveEmptyEntries), taps);
    }

    [Fact]
    public void A_later_sibling_draws_over_the_children_of_an_earlier_one()
    {
        var panel = Root.Add(new Node("Panel", 400, 400));
        Button(panel, "Inner");
        // Cover wins although Inner is deeper in the tree: order among siblings counts before
        // depth.
        Button(Root, "Cover", size: 300);
        Tap(0, 0);
        Assert.Equal(["Cover"], taps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hidden_button_is_not_tapped(bool hideParent)
    {
        Button(Root, "Under");
        var group = Root.Add(new Node("Group", 100, 100));
        var over = Button(group, "Over");
        (hideParent ? group : over).Active = false;
        Tap(0, 0);
        Assert.Equal(["Under"], taps);
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_tap()
    {
        var parent = Button(Root, "Parent", size: 400);
        Button(Root, "Under");
        var over = Button(parent, "Over");
        // Moves Parent, with Over inside it, above Under. The tap then meets the disabled Over
        // first and must reach neither the working button around it nor the one below.
        Root.Find("Parent")!.SetAsLastSibling();
        over.Button!.Interactable = false;
        // Called directly for its result: null means that no button was clicked.
        Assert.Null(TapRouter.Tap(Root, Vector2.Zero));
        Assert.Empty(taps);
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "Under" })]
    public void An_image_that_catches_taps_covers_the_button_below_it(bool raycastTarget, string[] expected)
    {
        Button(Root, "Under");
        // The veil has no button of its own, so when it catches the tap, nothing is clicked at
        // all.
        Root.Add(new Node("Veil", 1000, 1000) { Image = new ImageComponent { RaycastTarget = raycastTarget } });
        Tap(0, 0);
        Assert.Equal(expected, taps);
    }

    [Fact]
    public void A_tap_on_a_child_image_reaches_the_parent_button()
    {
        var play = Button(Root, "Play", size: 200);
        play.Add(new Node("Icon", 50, 50) { X = 40, Image = new ImageComponent() });
        play.Add(new Node("Caption", 200, 50) { Label = new LabelComponent { Text = "Play" } });
        // Icon spans x 15 to 65 and Caption -100 to 100. Neither has a button, so both taps go up
        // to Play.
        Tap(40, 0);
        Tap(-90, 0);
        Assert.Equal(["Play", "Play"], taps);
    }

    [Fact]
    public void A_scroll_view_clips_its_content()
    {
        var view = Root.Add(new Node("List", 400, 400));
        var content = view.Add(new Node("Content", 400, 1200));
        view.ScrollView = new ScrollViewComponent { Content = content };
        Button(content, "Visible", y: 500);  // content top sits on the viewport top: row at y=100 on the canvas
        Button(content, "Below", y: 100);    // at y=-300 on the canvas, under the viewport's bottom edge
        // This step puts the content in place: its top meets the viewport's top at 200, so its
        // centre lies at 200 - 600 = -400.
        loop.Step(1.0 / 60);

        Tap(0, 100);
        Tap(0, -300);
        Assert.Equal(["Visible"], taps);

        // Scrolling by 400 lifts the content's centre to 0. Below now sits at y 100, where Visible
        // was, and Visible is clipped at 500.
        view.ScrollView.ScrollTo(400);
        Tap(0, 100);
        Assert.Equal(["Visible", "Below"], taps);
    }

    [Theory]
    [InlineData(90, 1, 200, 100, true)]
    [InlineData(90, 1, 300, 0, false)]
    [InlineData(0, 2, 400, 0, true)]
    [InlineData(0, 2, 490, 90, true)]
    [InlineData(0, 2, 290, 0, false)]
    [InlineData(0, 0.5f, 250, 0, true)]
    [InlineData(0, 0.5f, 280, 0, false)]
    public void A_turned_or_scaled_parent_moves_where_its_children_are_tapped(float turn, float scale, float x, float y, bool hit)
    {
        // Tip sits 100 along the arm. Turned by 90 degrees it lies at (200, 100); at scale 2 it is
        // centred on x 400 and reaches from 300 to 500; at scale 0.5 it reaches from 225 to 275,
        // so 280 misses.
        var arm = Root.Add(new Node("Arm") { X = 200, Rotation = new Vector3(0, 0, turn), UniformScale = scale });
        Button(arm, "Tip", x: 100);
        Tap(x, y);
        Assert.Equal(hit, taps.Count == 1);
    }

    [Fact]
    public void Taps_are_ignored_while_a_text_entry_is_open()
    {
        Button(Root, "Play");
        var entry = loop.Input.TextEntry.Open(new TextEntryOptions());
        Tap(0, 0);
        Assert.Empty(taps);
        // The earlier tap is dropped and not held back: after Submit only the new tap counts,
        // which gives one Play and not two.
        entry.Submit();
        Tap(0, 0);
        Assert.Equal(["Play"], taps);
    }

    [Fact]
    public void Buttons_are_found_by_node_name_or_operation_when_shown_and_interactable()
    {
        var panel = Root.Add(new Node("Panel"));
        var first = Button(panel, "Mode");
        var second = Button(Root, "Other");
        // Other now shares its operation with Mode, so a search by operation finds both while a
        // search by node name finds one.
        second.Button!.Operation = "OnMode()";
        Button(Root, "Mode").Active = false;
        Button(Root, "Mode").Button!.Interactable = false;

        Assert.Equal([first], TapRouter.ButtonsNamed(Root, "Mode"));
        Assert.Equal([first, second], TapRouter.ButtonsNamed(Root, "OnMode()"));
        Assert.Empty(TapRouter.ButtonsNamed(Root, "Nothing"));
    }
}
