/*
 * Checks how TextLayout breaks, shrinks and cuts label text to fit a box. Text is measured through
 * an ITextMeasurer, here mostly the estimate, whose fixed advance lets the tests give box sizes as
 * a number of characters and rows. A wrapped label keeps its font size and is broken into rows,
 * while a one-line label is first shrunk by FittedSize and cut only if it is still too wide.
 * Shorten, which cuts one string to a width and adds the ellipsis, is also tested on its own.
 */
using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Engine.Tests.Text;

public class TextLayoutTests
{
    // At font size 20 the estimate makes every character 11 units wide and a line 24 high.
    private const float Size = 20;
    private const float Char = 11;
    private const float Line = 24;
    private readonly EstimatedTextMeasurer measurer = new();

    private IReadOnlyList<string> Lines(string text, float width, float height, bool wrap = true, bool ellipsis = true) =>
        TextLayout.Lines(new LabelComponent { Text = text, FontSize = Size, Wrap = wrap, Ellipsis = ellipsis }, width, height, measurer);

    private float Width(string s) => measurer.Measure(s, Size, FontKind.Body).X;

    /// <summary>Like a rasterised font: every glyph's advance is rounded up to a whole unit, so width does not scale in proportion.</summary>
    private sealed class WholePixelMeasurer : ITextMeasurer
    {
        /// <summary>
        /// At size 48 the advance is 26.4, rounded up to 27, so 14 characters take 378 units.
        /// </summary>
        public System.Numerics.Vector2 Measure(string text, float fontSize, FontKind font) =>
            new(text.Length * MathF.Ceiling(fontSize * 0.55f), fontSize * 1.2f);

        public float LineHeight(float fontSize, FontKind font) => fontSize * 1.2f;
    }

    [Theory]
    [InlineData("Pas maintenant", 230)]
    [InlineData("Supprimer l'équipe", 300)]
    [InlineData("Stellt eure Teams auf", 500)]
    public void A_shrunk_caption_fits_whole_even_when_the_font_does_not_scale_in_proportion(string text, float width)
    {
        var snapping = new WholePixelMeasurer();
        var label = new LabelComponent { Text = text, FontSize = 48 };

        // Scaling 48 by 230/378 gives about 29.2 for "Pas maintenant", but there the advance
        // rounds up to 17 and the text takes 238 of the 230 units. Proportion alone is not enough:
        // the size returned must be one whose measured width fits.
        var size = TextLayout.FittedSize(label, width, snapping);

        Assert.True(size < 48);
        Assert.True(snapping.Measure(text, size, FontKind.Body).X <= width, $"{text} at {size} is wider than {width}");
        Assert.Equal([text], TextLayout.Lines(label, width, 100, snapping));
    }

    [Fact]
    public void Wrapped_text_breaks_between_words_at_the_box_width()
    {
        // "aaaa bbbb" takes 9 of the 10 characters and would need 14 with the next word. The space
        // at a break belongs to neither row.
        Assert.Equal(["aaaa bbbb", "cccc dddd", "ee"], Lines("aaaa bbbb cccc dddd ee", 10 * Char, 10 * Line));
    }

    [Fact]
    public void Line_breaks_in_the_text_are_kept()
    {
        // "\r\n" counts as one break, and the empty line between two "\n" stays as a row of its
        // own.
        Assert.Equal(["one", "two", "", "three"], Lines("one\r\ntwo\n\nthree", 20 * Char, 10 * Line));
    }

    [Fact]
    public void Text_with_more_lines_than_the_box_holds_ends_in_an_ellipsis()
    {
        // "cccc dddd" and the mark make exactly 10 characters: a row as wide as the box still
        // fits.
        var lines = Lines("aaaa bbbb cccc dddd eeee ffff", 10 * Char, 2 * Line);
        Assert.Equal(["aaaa bbbb", "cccc dddd…"], lines);
    }

    /// <summary>
    /// Each text is too long for its box, so the last row must end in the mark. Split over rows,
    /// the 20-letter word would need only two of its five, so the mark there shows that a long word
    /// is cut, not carried on.
    /// </summary>
    [Theory]
    [InlineData("Supercalifragilistic", 10, 5, true)]
    [InlineData("A very long question that does not fit on one line at all", 12, 1, false)]
    [InlineData("A very long question that does not fit on one line at all", 12, 2, true)]
    [InlineData("Who in this round has the loudest laugh and the quietest sneeze?", 15, 3, true)]
    [InlineData("Ann Bea Cid Dan Eve Fay Gus Hal Ivy Jo", 7, 2, true)]
    [InlineData("Zoë 😀 and Ольга with a rather long name", 9, 1, false)]
    public void No_line_is_wider_than_the_box(string text, int chars, int rows, bool wrap)
    {
        var width = chars * Char;
        var label = new LabelComponent { Text = text, FontSize = Size, Wrap = wrap };
        var lines = TextLayout.Lines(label, width, rows * Line, measurer);
        // A one-line caption is drawn at its fitted size, a wrapped one at its own.
        var drawn = TextLayout.FittedSize(label, width, measurer);
        Assert.All(lines, l => Assert.True(measurer.Measure(l, drawn, FontKind.Body).X <= width, $"'{l}' is wider than {width}"));
        Assert.True(lines.Count <= rows);
        Assert.EndsWith(TextLayout.EllipsisMark, lines[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// For 8 characters, 88 / (10 * 0.55) gives size 16. The 20-character text would need size 10,
    /// but shrinking stops at 12, where a character is 6.6 wide and 16 of them fit in 110 units: 15
    /// of the text and the mark.
    /// </summary>
    [Theory]
    [InlineData("Ten chars!", 10, 20f, "Ten chars!")]
    [InlineData("Ten chars!", 8, 16f, "Ten chars!")]
    [InlineData("Twenty characters!!!", 10, 12f, "Twenty characte…")]
    public void A_caption_too_wide_shrinks_down_to_its_limit_before_it_is_cut(string text, int chars, float size, string shown)
    {
        var label = new LabelComponent { Text = text, FontSize = Size };

        Assert.Equal(size, TextLayout.FittedSize(label, chars * Char, measurer), 3);
        Assert.Equal([shown], TextLayout.Lines(label, chars * Char, Line, measurer));
    }

    [Fact]
    public void Wrapped_text_and_labels_that_must_not_shrink_keep_their_size()
    {
        var wrapped = new LabelComponent { Text = "Twenty characters!!!", FontSize = Size, Wrap = true };
        var fixedSize = new LabelComponent { Text = "Twenty characters!!!", FontSize = Size, ShrinkToFit = false };

        Assert.Equal(Size, TextLayout.FittedSize(wrapped, 5 * Char, measurer));
        Assert.Equal(Size, TextLayout.FittedSize(fixedSize, 5 * Char, measurer));
    }

    [Fact]
    public void Without_ellipsis_text_is_not_cut()
    {
        Assert.Equal(["Supercalifragilistic"], Lines("Supercalifragilistic", 5 * Char, Line, wrap: false, ellipsis: false));
    }

    /// <summary>
    /// With force the mark is added even to text that fits. A space left before the mark is
    /// dropped, and a mark already at the end is not doubled.
    /// </summary>
    [Theory]
    [InlineData("Sam", 5, false, "Sam")]
    [InlineData("Samantha", 5, false, "Sama…")]
    [InlineData("Sam", 5, true, "Sam…")]
    [InlineData("Sam and", 5, false, "Sam…")]
    [InlineData("Samantha…", 6, true, "Saman…")]
    public void Shorten_cuts_until_the_text_and_its_ellipsis_fit(string text, int chars, bool force, string expected)
    {
        Assert.Equal(expected, TextLayout.Shorten(text, chars * Char, Size, FontKind.Body, measurer, force));
    }

    [Theory]
    [InlineData("ab😀😀cd")]
    [InlineData("ab👍🏽👍🏽cd")]
    [InlineData("Zoe\u0301 Zoe\u0301 Zoe\u0301")]
    public void Shorten_never_cuts_a_character_in_two(string text)
    {
        for (int chars = 1; chars < text.Length; chars++)
        {
            var cut = TextLayout.Shorten(text, chars * Char, Size, FontKind.Body, measurer, force: false);
            // Without the mark, what is left must be an unchanged beginning of the text.
            var kept = cut[..^1];
            Assert.StartsWith(kept, text, StringComparison.Ordinal);
            // The indexes are where each whole character starts, so a cut is good only at one of
            // them. In "ab😀😀cd" they are 0, 1, 2, 4, 6 and 7; keeping 3 units would split the
            // first emoji.
            Assert.True(StringInfo.ParseCombiningCharacters(text).Contains(kept.Length),
                $"'{cut}' ends inside a character");
        }
    }
}
