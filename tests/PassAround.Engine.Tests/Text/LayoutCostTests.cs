/*
 * Pins down how much measuring TextLayout does, by passing it a measurer that counts its calls and
 * characters. The first tests lay out the same label repeatedly and expect no new measurements
 * until an input changes; the later ones put an upper limit on the work for very long texts. Where
 * the resulting lines matter too, they are checked with a separate EstimatedTextMeasurer, so that
 * the checking does not add to the counts.
 */
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Text;

/// <summary>
/// What laying out a label costs: a label is laid out again only when something that shapes its lines changes,
/// and cutting a long line takes a number of measurements that grows with the log of its length.
/// </summary>
public class LayoutCostTests
{
    /// <summary>The estimate, counting every measurement and the characters measured.</summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly EstimatedTextMeasurer inner = new();

        public int Calls { get; private set; }
        /// <summary>
        /// Adds up the length of each string passed in, repeats included, so measuring the same
        /// start of a text twice counts twice.
        /// </summary>
        public long Characters { get; private set; }

        public Vector2 Measure(string text, float fontSize, FontKind font)
        {
            Calls++;
            Characters += text.Length;
            return inner.Measure(text, fontSize, font);
        }
    }

    /// <summary>
    /// Gives the same text on each call: every sixth character is a space and the letters run on by
    /// position, so it starts "abcde ghijk mnopq". The regular spaces give wrapping a place to
    /// break.
    /// </summary>
    private static string Words(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(i => i % 6 == 5 ? ' ' : (char)('a' + i % 26)))[..length];

    public static TheoryData<string, bool, bool> Labels => new()
    {
        // kind, wrap, ellipsis
        { "short caption", false, true },
        { "long caption", false, true },
        { "long wrapped text", true, true },
        { "long text without ellipsis", false, false },
    };

    private static LabelComponent Label(string kind, bool wrap, bool ellipsis) => new()
    {
        Text = kind.StartsWith("short", StringComparison.Ordinal) ? "Ann" : Words(3000),
        FontSize = 40,
        Wrap = wrap,
        Ellipsis = ellipsis,
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void An_unchanged_label_is_laid_out_once(string kind, bool wrap, bool ellipsis)
    {
        var label = Label(kind, wrap, ellipsis);
        var measurer = new CountingMeasurer();

        // The painter asks for the lines on every frame it draws.
        var first = TextLayout.Lines(label, 600, 300, measurer);
        var afterFirst = measurer.Calls;
        // Assert.Same asks for the same list object, so lines that were worked out again and
        // merely came out equal would fail.
        for (int frame = 0; frame < 100; frame++) Assert.Same(first, TextLayout.Lines(label, 600, 300, measurer));

        // Without this, a layout that never used the measurer would pass the next check with 0
        // equal to 0.
        Assert.True(afterFirst > 0);
        Assert.Equal(afterFirst, measurer.Calls);
    }

    public static TheoryData<string> Changes => ["text", "font size", "font", "wrap", "box width", "box height", "measurer"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_shapes_the_lines_lays_the_label_out_again(string change)
    {
        var label = new LabelComponent { Text = Words(400), FontSize = 40, Wrap = true };
        ITextMeasurer measurer = new CountingMeasurer();
        float width = 600, height = 300;
        var before = TextLayout.Lines(label, width, height, measurer);

        switch (change)
        {
            case "text": label.Text = "Ann and Bob"; break;
            case "font size": label.FontSize = 30; break;
            case "font": label.Font = FontKind.Display; break;
            case "wrap": label.Wrap = false; break;
            case "box width": width = 500; break;
            case "box height": height = 200; break;
            // The new measurer returns the same sizes as the old one, yet the label must be laid
            // out again: remembered lines hold for one measurer instance.
            case "measurer": measurer = new CountingMeasurer(); break;
        }
        var after = TextLayout.Lines(label, width, height, measurer);

        Assert.NotSame(before, after);
        // A new label and a new measurer have nothing remembered, so their lines come from a full
        // layout. Equality with them shows that the changed label kept nothing stale.
        var fresh = new LabelComponent { Text = label.Text, FontSize = label.FontSize, Font = label.Font, Wrap = label.Wrap };
        Assert.Equal(TextLayout.Lines(fresh, width, height, new EstimatedTextMeasurer()), after);
    }

    [Fact]
    public void A_fitted_label_is_measured_once_over_many_frames()
    {
        var measurer = new CountingMeasurer();
        var loop = new FrameLoop(new SceneRoot(1000, 1000), measurer);
        var label = new LabelComponent { Text = Words(3000), FontSize = 40, Wrap = true };
        loop.Root.Add(new Node("Text", 600, 0) { Label = label, Fitter = new SizeFitter { Horizontal = FitMode.Unconstrained } });

        loop.Step(1.0 / 60);
        var afterFirst = measurer.Calls;
        loop.Steps(120, 1.0 / 60);

        Assert.True(afterFirst > 0);
        Assert.Equal(afterFirst, measurer.Calls);
        // Shows that the steady count above came from remembering and not from a fitter that had
        // stopped measuring.
        label.Text = Words(2000);
        loop.Step(1.0 / 60);
        Assert.True(measurer.Calls > afterFirst);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(3_000)]
    [InlineData(200_000)]
    public void Cutting_a_long_line_measures_it_a_number_of_times_that_grows_with_the_log_of_its_length(int length)
    {
        var measurer = new CountingMeasurer();
        var text = Words(length);
        const float width = 800, size = 40;

        var cut = TextLayout.Shorten(text, width, size, FontKind.Body, measurer, force: false);

        // For 100, 3,000 and 200,000 characters this gives 7, 12 and 18, and so limits of 18, 28
        // and 40 calls. Trying one character at a time would go far past them on the long texts.
        var logLength = (int)Math.Ceiling(Math.Log2(length));
        Assert.InRange(measurer.Calls, 1, 2 * logLength + 4);
        // The longest start of the text that fits with its ellipsis: one character more would not.
        Assert.EndsWith(TextLayout.EllipsisMark, cut, StringComparison.Ordinal);
        // Takes off the ellipsis, which counts as one character here, to leave the part kept from
        // the text.
        var kept = cut[..^1];
        Assert.StartsWith(kept, text, StringComparison.Ordinal);
        var estimate = new EstimatedTextMeasurer();
        Assert.True(estimate.Measure(cut, size, FontKind.Body).X <= width);
        var longer = text[..(kept.Length + 1)].TrimEnd() + TextLayout.EllipsisMark;
        // If the next character is a space, TrimEnd removes it again and longer is no longer than
        // cut. That case proves nothing about the width, so it is skipped.
        if (longer.Length > cut.Length) Assert.True(estimate.Measure(longer, size, FontKind.Body).X > width);
    }

    [Fact]
    public void A_wrapped_text_far_longer_than_its_box_stops_wrapping_once_the_box_is_full()
    {
        // Repeats count towards Characters, so one measurement of the whole text would already use
        // up the limit of 200,000 checked at the end.
        var measurer = new CountingMeasurer();
        var label = new LabelComponent { Text = Words(200_000), FontSize = 40, Wrap = true };

        var lines = TextLayout.Lines(label, 600, 300, measurer);

        // 300 units hold six lines of 48.
        Assert.Equal(6, lines.Count);
        // The text goes on beyond the sixth line, so the last visible line has to carry the mark.
        Assert.EndsWith(TextLayout.EllipsisMark, lines[^1], StringComparison.Ordinal);
        // Measured up to the lines that fit, not through the whole text.
        Assert.InRange(measurer.Characters, 1, 200_000);
    }
}
