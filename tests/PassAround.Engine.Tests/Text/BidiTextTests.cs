using PassAround.Engine.Text;

namespace PassAround.Engine.Tests.Text;

/// <summary>Lines come out in the order the renderer draws them, run after run from the left.</summary>
public class BidiTextTests
{
    [Theory]
    [InlineData("Dana", "Dana")]
    [InlineData("נועה", "העונ")]
    [InlineData("Hi נועה!", "Hi העונ!")]
    [InlineData("נועה כהן", "ןהכ העונ")]
    [InlineData("דני 12", "12 ינד")]
    [InlineData("(דני)", "(ינד)")]
    [InlineData("דני (כהן)", "(ןהכ) ינד")]
    [InlineData("Dana, נועה and 2 more", "Dana, העונ and 2 more")]
    // Points stay on their letter: שָׁ is one character of three code points.
    [InlineData("\u05E9\u05B8\u05C1\u05DC\u05D5\u05B9\u05DD", "\u05DD\u05D5\u05B9\u05DC\u05E9\u05B8\u05C1")]
    // A number after Arabic letters keeps its order, its separators with it.
    [InlineData("علي 2", "2 يلع")]
    [InlineData("سارة 12:30", "12:30 ةراس")]
    [InlineData("דני +2", "+2 ינד")]
    public void Right_to_left_runs_are_turned_around_inside_a_left_to_right_line(string logical, string visual)
    {
        Assert.Equal(visual, BidiText.Visual(logical));
    }

    /// <summary>Each line's runs from the left, "|" between them, a right-to-left run marked with "&lt;".</summary>
    [Theory]
    [InlineData("Ali 2", "Ali 2")]
    [InlineData("علي 2", "2|<علي ")]
    [InlineData("علي ❤", "<علي| ❤")]
    [InlineData("Dana נועה 12", "Dana |12|<נועה ")]
    [InlineData("سارة 12:30", "12:30|<سارة ")]
    [InlineData("محمد, who is next?", "<محمد|, who is next?")]
    [InlineData("Sara سارة", "Sara |<سارة")]
    [InlineData("नेहा 😀", "नेहा 😀")]
    [InlineData("", "")]
    public void A_line_splits_into_runs_of_one_direction_in_drawing_order(string line, string runs)
    {
        var drawn = BidiText.Runs(line).Select(r => (r.RightToLeft ? "<" : "") + line[r.Start..r.End]);

        Assert.Equal(runs, string.Join("|", drawn));
    }

    [Fact]
    public void Every_character_of_a_line_is_in_exactly_one_run()
    {
        const string line = "Dana (נועה 12) and محمد 3, سارة!";
        var covered = BidiText.Runs(line).SelectMany(r => Enumerable.Range(r.Start, r.Length)).Order();

        Assert.Equal(Enumerable.Range(0, line.Length), covered);
    }
}
