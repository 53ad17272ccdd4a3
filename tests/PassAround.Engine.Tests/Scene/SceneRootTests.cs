/*
 * Checks when destroyed nodes leave the scene and when Root.Version rises. The tests drive a
 * FrameLoop by hand with fixed frame times, and xUnit creates the class anew for each case, so
 * each starts from an empty root. Version is read before and after an action: it must rise for a
 * visible change and stay put for a repeated value or an idle frame.
 */
using System.Collections;
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Scene;

public class SceneRootTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private SceneRoot Root => loop.Root;

    [Fact]
    public void A_destroyed_node_stays_in_the_tree_until_the_end_of_the_frame()
    {
        var row = Root.Add(new Node("Row"));
        bool? seenLaterInFrame = null;
        loop.Start(DestroyThenLook());
        // This one step carries the routine through Destroy and its end-of-frame wait, and removes
        // the node only afterwards. If the routine did not get that far, seenLaterInFrame would
        // still be null, which Assert.True also rejects.
        loop.Step(0.1);
        Assert.True(seenLaterInFrame);
        Assert.True(row.IsDestroyed);
        Assert.Null(row.Parent);
        Assert.Null(Root.FindDeep("Row"));
        Assert.Equal(0, Root.PendingDestroyCount);

        IEnumerator DestroyThenLook()
        {
            yield return null;
            row.Destroy();
            yield return Wait.EndOfFrame;
            seenLaterInFrame = Root.FindDeep("Row") == row;
        }
    }

    [Fact]
    public void Destroying_a_node_outside_a_scene_detaches_it_at_once()
    {
        var parent = new Node("Loose");
        var child = parent.Add(new Node("Child"));
        // The parent hangs under no SceneRoot, so there is no end of frame to wait for and the
        // node is detached within the call.
        child.Destroy();
        Assert.Null(child.Parent);
        Assert.Equal(0, parent.ChildCount);
    }

    /// <summary>
    /// One shared instance, so that the repeated change sets the very same picture.
    /// </summary>
    private static readonly Picture Card = Picture.FromFile("card", "card.png");

    /// <summary>
    /// Each entry must alter the node as the test below builds it. Node is added after Other, so
    /// index 0 really moves it, while "last sibling" has to act on Other because Node is already
    /// last.
    /// </summary>
    private static readonly Dictionary<string, Action<Node>> Changes = new()
    {
        ["position"] = n => n.X = 10,
        ["size"] = n => n.Size = new Vector2(20, 30),
        ["scale"] = n => n.UniformScale = 2,
        ["rotation"] = n => n.Rotation = new Vector3(0, 0, 90),
        ["opacity"] = n => n.Opacity = 0.5f,
        ["hide"] = n => n.Active = false,
        ["label text"] = n => n.Label!.Text = "Bye",
        ["label colour"] = n => n.Label!.Color = Rgba.White,
        ["image colour"] = n => n.Image!.Color = Rgba.Hex("#123456"),
        ["image picture"] = n => n.Image!.Picture = Card,
        ["button off"] = n => n.Button!.Interactable = false,
        ["sibling index"] = n => n.SiblingIndex = 0,
        ["last sibling"] = n => n.Root!.Find("Other")!.SetAsLastSibling(),
        ["reparent"] = n => n.SetParent(n.Root!.Find("Other")),
    };

    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_visible_change_counts_once_and_setting_the_same_value_again_does_not(string change)
    {
        Root.Add(new Node("Other"));
        var node = Root.Add(new Node("Node", 100, 100)
        {
            Label = new LabelComponent { Text = "Hi" },
            Image = new ImageComponent(),
            Button = new ButtonComponent(),
        });
        // Read once both nodes are in place, so that only the change under test lies between the
        // two readings.
        var before = Root.Version;

        Changes[change](node);
        var after = Root.Version;
        Assert.True(after > before, $"{change} did not count as a change");

        // Reparenting runs once only, so nothing is claimed here about a second SetParent to the
        // same parent.
        if (change != "reparent") Changes[change](node);
        Assert.Equal(after, Root.Version);
    }

    [Fact]
    public void An_idle_scene_keeps_its_version_from_frame_to_frame()
    {
        var list = Root.Add(new Node("List", 400, 300));
        var content = list.Add(new Node("Content", 400, 0) { Layout = new VerticalLayout { Spacing = 8 }, Fitter = new SizeFitter() });
        for (int i = 0; i < 5; i++)
            content.Add(new Node($"Row{i}", 380, 0)
            {
                Label = new LabelComponent { Text = $"Player number {i} with a long name", Wrap = true, FontSize = 30 },
                Fitter = new SizeFitter(),
            });
        list.ScrollView = new ScrollViewComponent { Content = content };
        // Asks for an offset far beyond the content before the first frame has run, so that
        // fitting, stacking and scrolling all have to come to rest together.
        list.ScrollView.ScrollTo(1e6f);

        // Two frames are allowed for settling. After them, a layout pass that kept writing new
        // values would raise the version in the 30 idle frames.
        loop.Steps(2, 1.0 / 60);
        var settled = Root.Version;
        loop.Steps(30, 1.0 / 60);
        Assert.Equal(settled, Root.Version);

        // The tween lasts 0.5 s, which is 30 frames at 1/60 s. The 31 steps that follow cover it,
        // so the version read into moved belongs to a finished move and must then hold still.
        loop.Tweens.MoveX(list, 50, 0.5f);
        loop.Step(1.0 / 60);
        Assert.NotEqual(settled, Root.Version);
        loop.Steps(30, 1.0 / 60);
        var moved = Root.Version;
        loop.Steps(10, 1.0 / 60);
        Assert.Equal(moved, Root.Version);
    }
}
