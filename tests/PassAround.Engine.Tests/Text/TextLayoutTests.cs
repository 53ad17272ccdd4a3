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

    [Fact]
    public void Wrapped_text_breaks_between_words_at_the_box_width()
    {
        Assert.Equal(["aaaa bbbb", "cccc dddd", "ee"], Lines("aaaa bbbb cccc dddd ee", 10 * Char, 10 * Line));
    }

    [Fact]
    public void Line_breaks_in_the_text_are_kept()
    {
        Assert.Equal(["one", "two", "", "three"], Lines("one\r\ntwo\n\nthree", 20 * Char, 10 * Line));
    }

    [Fact]
    public void Text_with_more_lines_than_the_box_holds_ends_in_an_ellipsis()
    {
        var lines = Lines("aaaa bbbb cccc dddd eeee ffff", 10 * Char, 2 * Line);
        Assert.Equal(["aaaa bbbb", "cccc dddd…"], lines);
    }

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
        var lines = Lines(text, width, rows * Line, wrap);
        Assert.All(lines, l => Assert.True(Width(l) <= width, $"'{l}' is wider than {width}"));
        Assert.True(lines.Count <= rows);
        Assert.EndsWith(TextLayout.EllipsisMark, lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void Without_ellipsis_text_is_not_cut()
    {
        Assert.Equal(["Supercalifragilistic"], Lines("Supercalifragilistic", 5 * Char, Line, wrap: false, ellipsis: false));
    }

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
            var kept = cut[..^1];
            Assert.StartsWith(kept, text, StringComparison.Ordinal);
            Assert.True(StringInfo.ParseCombiningCharacters(text).Contains(kept.Length),
                $"'{cut}' ends inside a character");
        }
    }
}
