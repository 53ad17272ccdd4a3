/*
 * Checks the sizes and positions that nodes get from vertical layouts, size fitters, scroll views
 * and row layouts. Layout runs inside loop.Step, so a test builds its nodes, steps, and only then
 * reads them, and steps again after a change; ScrollTo, in contrast, moves the content at once.
 * Positions are those of a node's centre measured from its parent's centre, with y upwards.
 */
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Scene;

public class LayoutTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();

    /// <summary>
    /// Rows start at (33, 44), a place no layout here would give them, so a row still found there
    /// was passed over.
    /// </summary>
    private Node Column(float height, params (float Height, float ScaleY, bool Shown)[] rows)
    {
        var column = loop.Root.Add(new Node("Column", 500, height)
        {
            Layout = new VerticalLayout { Spacing = 10, PaddingTop = 20, PaddingBottom = 30 },
        });
        for (int i = 0; i < rows.Length; i++)
            column.Add(new Node($"Row{i}", 400, rows[i].Height)
            {
                LocalPosition = new Vector3(33, 44, 0),
                Scale = new Vector3(1, rows[i].ScaleY, 1),
                Active = rows[i].Shown,
            });
        return column;
    }

    [Fact]
    public void A_vertical_layout_stacks_the_shown_children_from_the_top()
    {
        // The shown rows have their centres at 500 - 20 - 50 = 430, then 380 - 10 - 25 = 345, then
        // 320 - 10 - 20 = 290. The hidden row keeps its 44 and takes up neither height nor
        // spacing.
        var column = Column(1000, (100, 1, true), (200, 1, false), (50, 1, true), (80, 0.5f, true));
        loop.Step(0.1);
        // Top edge at 500, padding 20, then 100 | 10 | 50 | 10 | 40 (80 scaled by half).
        Assert.Equal([430f, 44f, 345f, 290f], column.Children.Select(c => c.Y));
        Assert.Equal([0f, 33f, 0f, 0f], column.Children.Select(c => c.X));
    }

    [Fact]
    public void A_size_fitter_gives_a_layout_the_height_of_its_shown_children()
    {
        var column = Column(0, (100, 1, true), (200, 1, false), (50, 1, true), (80, 0.5f, true));
        column.Fitter = new SizeFitter();
        loop.Step(0.1);
        Assert.Equal(20 + 100 + 10 + 50 + 10 + 40 + 30, column.Height);
        // The column starts with height 0, so a first row at 130 - 20 - 50 = 60 shows that rows
        // are placed by the fitted height of 260 within the same step.
        Assert.Equal(column.Height / 2 - 20 - 50, column[0].Y);

        // Hiding the first row takes away its 100 and one gap of 10, so 260 becomes 150.
        column[0].Active = false;
        loop.Step(0.1);
        Assert.Equal(20 + 50 + 10 + 40 + 30, column.Height);
    }

    [Fact]
    public void A_size_fitter_gives_a_wrapped_label_the_height_of_its_lines()
    {
        var measurer = new EstimatedTextMeasurer();
        var label = new LabelComponent { Text = "one two three four five six", FontSize = 20, Wrap = true };
        // At size 20 the estimate is 11 units a letter, so ten letters fit in the width: "one
        // two", "three four" and "five six".
        var node = loop.Root.Add(new Node("Text", 11 * 10, 0) { Label = label, Fitter = new SizeFitter() });
        loop.Step(0.1);
        var lines = TextLayout.Lines(label, node.Width, 1000, measurer);
        Assert.Equal(3, lines.Count);
        Assert.Equal(lines.Count * measurer.Measure("Ag", 20, FontKind.Body).Y, node.Height);
    }

    /// <summary>
    /// The offset runs from 0 to the content's height less the viewport's 400: 1000 allows up to
    /// 600, and content shorter than the view stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1000, -50, 0)]
    [InlineData(1000, 250, 250)]
    [InlineData(1000, 9999, 600)]
    [InlineData(300, 120, 0)]
    public void A_scroll_view_keeps_its_offset_within_the_content(float contentHeight, float requested, float offset)
    {
        var view = loop.Root.Add(new Node("List", 400, 400));
        var content = view.Add(new Node("Content", 400, contentHeight));
        view.ScrollView = new ScrollViewComponent { Content = content };

        view.ScrollView.ScrollTo(requested);

        Assert.Equal(offset, view.ScrollView.Offset);
        Assert.Equal(200 + offset, content.Y + contentHeight / 2);   // content's top edge
    }

    [Fact]
    public void Content_that_shrinks_pulls_the_offset_back_within_range()
    {
        var view = loop.Root.Add(new Node("List", 400, 400));
        var content = view.Add(new Node("Content", 400, 0) { Layout = new VerticalLayout(), Fitter = new SizeFitter() });
        for (int i = 0; i < 10; i++) content.Add(new Node($"Row{i}", 400, 100));
        view.ScrollView = new ScrollViewComponent { Content = content };
        // Until this step has fitted the content to its ten rows its height is 0, and
        // ScrollTo(600) would be held at 0.
        loop.Step(0.1);
        view.ScrollView.ScrollTo(600);
        Assert.Equal(600, view.ScrollView.Offset);

        // Five rows remain, 500 high, so the largest offset falls to 100 and the next step must
        // pull 600 back to it.
        for (int i = 0; i < 5; i++) content[i].Active = false;
        loop.Step(0.1);
        Assert.Equal(100, view.ScrollView.Offset);
        Assert.Equal(-200, content.Y - content.Height / 2);          // bottom edge on the viewport's
    }

    [Fact]
    public void A_scroll_gesture_over_the_view_scrolls_it()
    {
        var view = loop.Root.Add(new Node("List", 400, 400) { X = 200 });
        var content = view.Add(new Node("Content", 400, 1000));
        view.ScrollView = new ScrollViewComponent { Content = content };

        loop.Input.QueueScroll(new Vector2(200, 0), 150);
        // Both gestures together would give 300, which is within the limit of 600, so a gesture
        // wrongly taken would show in the offset.
        loop.Input.QueueScroll(new Vector2(-200, 0), 150);          // beside the view
        loop.Step(0.1);

        Assert.Equal(150, view.ScrollView.Offset);
    }

    /// <summary>
    /// A row of a 40-wide icon, a caption and another icon, 10 apart, in a 600-wide node; the caption's text at
    /// size 50 is 0.55 em a letter (27.5 units) by the estimate.
    /// </summary>
    [Theory]
    [InlineData("Play", true, true, 110, new[] { -85f, 0f, 85f })]
    [InlineData("Play", true, false, 110, new[] { -60f, 25f })]
    [InlineData("Play", false, true, 110, new[] { -25f, 60f })]
    // Too long for what the icons leave: the caption gets the rest (600 - 80 - 20) and the icons keep to the ends.
    [InlineData("A caption far longer than the row has room for", true, true, 500, new[] { -280f, 0f, 280f })]
    public void A_row_keeps_its_icons_beside_a_caption_as_wide_as_its_text(string text, bool before, bool after, float captionWidth, float[] xs)
    {
        var row = loop.Root.Add(new Node("Row", 600, 100) { Row = new RowLayout { Spacing = 10 } });
        if (before) row.Add(new Node("Before", 40, 40));
        // The caption starts as wide as the row and must shrink to its text: "Play" is 4 * 27.5 =
        // 110. With both icons the group is 40 + 10 + 110 + 10 + 40 = 210 wide and starts at -105,
        // which puts the centres at -85, 0 and 85.
        var caption = row.Add(new Node("Caption", 600, 100) { Label = new LabelComponent { Text = text, FontSize = 50 } });
        if (after) row.Add(new Node("After", 40, 40));
        // A hidden child must take neither width nor spacing, or the group would no longer be
        // centred.
        row.Add(new Node("Hidden", 300, 40) { Active = false });

        loop.Step(0.1);

        Assert.Equal(captionWidth, caption.Width, 3);
        Assert.Equal(xs, row.Children.Where(c => c.Active).Select(c => c.X));
    }
}
