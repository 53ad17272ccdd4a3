/*
 * Checks how a scene's TextScale changes the font size that TextLayout.Arrange picks for a label.
 * Each test builds a one-label scene through Scene, lays the label out in a box of chosen size and
 * compares the result with widths and heights from the same measurer. Boxes are either roomy, so
 * the full scale shows, or sized for the unscaled text, so the layout has to shrink it.
 */
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Engine.Tests.Text;

/// <summary>The scene's text scale: every label drawn that much larger, and a caption without room shrunk, never cut.</summary>
public class TextScaleTests
{
    private static readonly EstimatedTextMeasurer Measurer = new();

    /// <summary>
    /// Arrange is handed the label and no scale, so the label must hang on a node under the root
    /// for the root's TextScale to reach it.
    /// </summary>
    private static (SceneRoot Root, LabelComponent Label) Scene(string text, float scale, bool wrap = false)
    {
        var root = new SceneRoot(1000, 1000) { TextScale = scale };
        var label = new LabelComponent { Text = text, FontSize = 40, Wrap = wrap };
        root.Add(new Node("Caption")).Label = label;
        return (root, label);
    }

    public static TheoryData<float> Scales => [1f, 1.15f, 1.3f];

    [Theory]
    [MemberData(nameof(Scales))]
    public void With_room_a_caption_is_drawn_at_its_size_times_the_scale(float scale)
    {
        var (_, label) = Scene("Party", scale);

        var block = TextLayout.Arrange(label, 800, 200, Measurer);

        Assert.Equal(40 * scale, block.FontSize, 3);
        Assert.Equal(Measurer.Measure("Ag", 40 * scale, FontKind.Body).Y, block.LineHeight, 3);
        Assert.Equal(Measurer.Measure("Party", 40 * scale, FontKind.Body).X, TextLayout.PreferredWidth(label, Measurer), 3);
    }

    [Theory]
    [MemberData(nameof(Scales))]
    public void A_caption_that_only_just_fits_at_its_own_size_shrinks_to_its_box_whole(float scale)
    {
        const string text = "Just about fits";
        // The box is as wide as the text at 40. At scale 1.3 the wanted size is 52, so the layout
        // has to come back down to about 40.
        var width = Measurer.Measure(text, 40, FontKind.Body).X;
        var (_, label) = Scene(text, scale);

        var block = TextLayout.Arrange(label, width, 100, Measurer);

        Assert.Equal([text], block.Lines);
        // The small allowance is for float rounding in the measured width.
        Assert.True(block.Widths[0] <= width + 0.01f);
        Assert.InRange(block.FontSize, 40 * TextLayout.MinShrink, 40 * scale);
    }

    [Fact]
    public void A_wrapped_text_grows_only_as_far_as_its_box_holds_every_line()
    {
        const string text = "Words that wrap onto two lines at their own size";
        // Room for two lines at size 40, with one unit to spare each way, so the full 52 cannot
        // fit.
        var width = Measurer.Measure("Words that wrap onto two", 40, FontKind.Body).X + 1;
        var height = Measurer.Measure("Ag", 40, FontKind.Body).Y * 2 + 1;
        var (_, label) = Scene(text, 1.3f, wrap: true);

        var block = TextLayout.Arrange(label, width, height, Measurer);

        Assert.DoesNotContain(block.Lines, l => l.EndsWith(TextLayout.EllipsisMark, StringComparison.Ordinal));
        // Joining the lines gives back the whole text, so no word was dropped at a break.
        Assert.Equal(text, string.Join(" ", block.Lines));
        Assert.InRange(block.FontSize, 40, 40 * 1.3f);
    }

    [Fact]
    public void A_change_of_scale_lays_the_label_out_again_and_marks_the_scene_changed()
    {
        var (root, label) = Scene("Party", 1);
        Assert.Equal(40, TextLayout.Arrange(label, 800, 200, Measurer).FontSize);
        var version = root.Version;

        root.TextScale = 1.3f;

        Assert.True(root.Version > version);
        // Same label and same box as before: 40 × 1.3 = 52 shows that the earlier layout was not
        // reused.
        Assert.Equal(52, TextLayout.Arrange(label, 800, 200, Measurer).FontSize, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => root.TextScale = 0);
    }
}
