/*
 * Checks node lookup, reparenting, sibling order, visibility and cloning on small trees held in
 * memory. Tests of the tree's shape call Tree() for a fresh set of nodes, so each can move or hide
 * them without touching another test. The clone tests build their own subtree, clone it, then act
 * on one side and read the other to show what the two share. No frame loop runs here: effects are
 * read straight after the call that causes them.
 */
using System.Numerics;
using PassAround.Engine.Scene;

namespace PassAround.Engine.Tests.Scene;

public class NodeTests
{
    /// <summary>Root ─ A ─ A1 ─ X, A ─ X, B ─ B1, C</summary>
    private static (Node Root, Node A, Node B, Node C) Tree()
    {
        // Two nodes share the name X, and Behaviour tells them apart. A1 is added before the
        // shallow X, and both the depth-first search test and the expected child orders rely on
        // that.
        var root = new Node("Root");
        var a = root.Add(new Node("A"));
        var a1 = a.Add(new Node("A1"));
        a1.Add(new Node("X") { Behaviour = "deep" });
        a.Add(new Node("X") { Behaviour = "shallow" });
        var b = root.Add(new Node("B"));
        b.Add(new Node("B1"));
        var c = root.Add(new Node("C"));
        return (root, a, b, c);
    }

    [Fact]
    public void Children_are_found_by_index_and_by_name()
    {
        var (root, a, b, c) = Tree();
        Assert.Same(b, root[1]);
        Assert.Same(c, root.GetChild(2));
        Assert.Same(a, root.Find("A"));
        // Find looks one level down only, so B1 under B gives null rather than a match.
        Assert.Null(root.Find("B1"));        // a grandchild, not a child
        Assert.Null(root.Find("Missing"));
    }

    [Fact]
    public void FindDeep_searches_depth_first_and_includes_the_node_itself()
    {
        var (root, a, _, _) = Tree();
        // The search goes Root, A, A1 and meets the X under A1 before A's own child X. A search
        // level by level would return "shallow" instead.
        Assert.Equal("deep", root.FindDeep("X")!.Behaviour);
        Assert.Same(a, a.FindDeep("A"));
        Assert.Equal("B1", root.FindDeep("B1")!.Name);
        Assert.Null(a.FindDeep("B1"));
    }

    [Fact]
    public void Reparenting_moves_the_node_out_of_its_old_parent()
    {
        var (_, a, b, c) = Tree();
        c.SetParent(b);
        Assert.Same(b, c.Parent);
        Assert.Equal(["B1", "C"], b.Children.Select(n => n.Name));

        // Without an index C was appended after B1; with index 0 it goes in front of A1 and X. The
        // move also has to take C out of B's list, or it would be drawn under two parents.
        c.SetParent(a, 0);
        Assert.Equal(["C", "A1", "X"], a.Children.Select(n => n.Name));
        Assert.DoesNotContain(c, b.Children);

        c.SetParent(null);
        Assert.Null(c.Parent);
        Assert.DoesNotContain(c, a.Children);
    }

    [Fact]
    public void A_node_cannot_become_a_child_of_itself_or_of_its_own_subtree()
    {
        var (root, a, _, _) = Tree();
        var a1 = a.Find("A1")!;
        // X lies two levels below A, so the check must follow the whole chain of ancestors and not
        // just compare direct parents. The asserts after the two throws show that a refused move
        // leaves the tree as it was.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a1.Find("X")));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
        Assert.Same(root, a.Parent);
        Assert.Same(a, a1.Parent);
        Assert.Equal(["A", "B", "C"], root.Children.Select(n => n.Name));
    }

    [Theory]
    [InlineData("A", 2, "B C A")]
    [InlineData("C", 0, "C A B")]
    [InlineData("A", 1, "B A C")]
    [InlineData("B", 99, "A C B")]
    [InlineData("B", -5, "B A C")]
    public void Setting_the_sibling_index_moves_the_node_in_the_drawing_order(string name, int index, string order)
    {
        var (root, _, _, _) = Tree();
        var n = root.Find(name)!;
        // The index counts positions after the node has been taken out: for A to 2, the rest is B
        // C, and inserting at 2 gives B C A. Values out of range are clamped, so 99 puts B last
        // and -5 puts it first.
        n.SiblingIndex = index;
        Assert.Equal(order, string.Join(' ', root.Children.Select(c => c.Name)));
        // Reading the index back gives the real position, not the value set: B set to 99 reads as
        // 2.
        Assert.Equal(order.Split(' ').ToList().IndexOf(name), n.SiblingIndex);
    }

    [Fact]
    public void SetAsLastSibling_draws_the_node_over_its_siblings()
    {
        var (root, a, _, _) = Tree();
        a.SetAsLastSibling();
        Assert.Same(a, root.Children[^1]);
    }

    [Fact]
    public void A_hidden_ancestor_hides_the_whole_subtree()
    {
        var (_, a, b, _) = Tree();
        var x = a.Find("A1")!.Find("X")!;
        a.Active = false;
        Assert.False(x.ActiveInHierarchy);
        // Active is the node's own flag and is not written by the ancestor; only ActiveInHierarchy
        // takes the parents into account. That is why showing A again brings X back without
        // touching X.
        Assert.True(x.Active);
        Assert.True(b.ActiveInHierarchy);
        a.Active = true;
        Assert.True(x.ActiveInHierarchy);
    }

    [Fact]
    public void Clone_copies_the_subtree_with_its_transforms_and_components()
    {
        var row = new Node("Row", 300, 80)
        {
            LocalPosition = new Vector3(1, 2, 3),
            Scale = new Vector3(2, 2, 1),
            Rotation = new Vector3(0, 0, 45),
            Opacity = 0.5f,
            Image = new ImageComponent { Color = Rgba.Hex("#FF8800"), CornerRadius = 12, RaycastTarget = false },
        };
        row.Add(new Node("Name", 200, 60) { Label = new LabelComponent { Text = "Zoë", FontSize = 30, Wrap = true } });
        row.Add(new Node("Hidden") { Active = false });

        var copy = row.Clone();

        Assert.Null(copy.Parent);
        Assert.Equal(("Row", row.Size, row.LocalPosition, row.Scale, row.Rotation, 0.5f),
            (copy.Name, copy.Size, copy.LocalPosition, copy.Scale, copy.Rotation, copy.Opacity));
        Assert.NotSame(row.Image, copy.Image);
        // The copied component must belong to the copied node; an Owner still pointing at row
        // would tie it to the wrong one.
        Assert.Same(copy, copy.Image!.Owner);
        Assert.Equal((Rgba.Hex("#FF8800"), 12f, false), (copy.Image.Color, copy.Image.CornerRadius, copy.Image.RaycastTarget));
        var label = copy.Find("Name")!.Label!;
        Assert.NotSame(row.Find("Name")!.Label, label);
        Assert.Equal(("Zoë", 30f, true), (label.Text, label.FontSize, label.Wrap));
        Assert.False(copy.Find("Hidden")!.Active);

        // Equal values alone could come from a shared label, so the copy is changed and the source
        // read again.
        label.Text = "Changed";
        Assert.Equal("Zoë", row.Find("Name")!.Label!.Text);
    }

    [Fact]
    public void A_cloned_button_keeps_its_handlers_and_operation()
    {
        var clicks = 0;
        var template = new Node("Play") { Button = new ButtonComponent("OnPlay()") { Interactable = false } };
        template.Button.OnClick(() => clicks++);

        var copy = template.Clone();
        // Click runs the handler although Interactable is false on the copy, so the handler count
        // can be tested apart from that flag.
        copy.Button!.Click();

        Assert.Equal(1, clicks);
        Assert.Equal(("OnPlay()", false), (copy.Button.Operation, copy.Button.Interactable));
        // The copy has its own list of handlers: clearing it leaves the template's in place, and
        // the shared counter goes from 1 to 2.
        copy.Button.ClearHandlers();
        template.Button.Click();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_cloned_scroll_view_scrolls_its_own_copy_of_the_content()
    {
        var list = new Node("List", 400, 400);
        list.Add(new Node("Frame", 400, 400));
        var viewport = list.Add(new Node("Viewport", 400, 400));
        var content = viewport.Add(new Node("Content", 400, 1000));
        // Content refers to a node inside the subtree being cloned. The clone has to point at its
        // own Content node, or scrolling the copy would move the source list.
        list.ScrollView = new ScrollViewComponent { Content = content };

        var copy = list.Clone();

        var copiedContent = copy.Find("Viewport")!.Find("Content")!;
        Assert.Same(copiedContent, copy.ScrollView!.Content);
        copy.ScrollView.ScrollTo(100);
        Assert.Equal(0, list.ScrollView.Offset);
        Assert.NotEqual(content.Y, copiedContent.Y);
    }
}
