using System.Diagnostics;
using PassAround.Desktop.Rendering;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Bench;

/// <summary>
/// What long texts cost with the real fonts: a caption (a theme tile's title: one line, shrunk, then cut) and a
/// wrapped question, laid out the first time, and then on every later frame that draws them unchanged.
/// </summary>
public static class LongTexts
{
    /// <summary>The longest text the game takes from the service, and a text far beyond it.</summary>
    public static readonly int[] Lengths = [2_000, 200_000];

    /// <summary>A text the service may send is laid out within a frame; a far longer one still in a moment.</summary>
    public static double FirstLayoutTargetMs(int length) => length <= 2_000 ? 16 : 250;

    public const double PerFrameTargetMs = 0.01;

    private const int Frames = 10_000;

    public sealed record Result(string Label, int Length, TimeSpan First, TimeSpan PerFrame);

    public static List<Result> Measure()
    {
        using var fonts = new FontLibrary(FontLibrary.DefaultFolder);
        // The code and the glyphs warm once, as in the game before any long text arrives.
        Time("warm-up", 200, new LabelComponent { Text = Text(200), FontSize = 56, Font = FontKind.BodyBold }, 440, 90, fonts);
        Time("warm-up", 200, new LabelComponent { Text = Text(200), FontSize = 64, Wrap = true }, 820, 900, fonts);
        var results = new List<Result>();
        foreach (var length in Lengths)
        {
            results.Add(Time("caption", length, new LabelComponent { Text = Text(length), FontSize = 56, Font = FontKind.BodyBold }, 440, 90, fonts));
            results.Add(Time("question", length, new LabelComponent { Text = Text(length), FontSize = 64, Wrap = true }, 820, 900, fonts));
        }
        return results;
    }

    private static Result Time(string kind, int length, LabelComponent label, float width, float height, FontLibrary fonts)
    {
        // A fresh measurer each time, so nothing is known before the first layout.
        var measurer = new FontTextMeasurer(fonts);
        var clock = Stopwatch.StartNew();
        TextLayout.Arrange(label, width, height, measurer);
        var first = clock.Elapsed;
        clock.Restart();
        for (int i = 0; i < Frames; i++) TextLayout.Arrange(label, width, height, measurer);
        return new Result(kind, length, first, clock.Elapsed / Frames);
    }

    private static string Text(int length)
    {
        const string words = "Who in this group would most likely sing in the shower and then deny it to everyone ";
        var text = new System.Text.StringBuilder(length);
        while (text.Length < length) text.Append(words);
        return text.ToString(0, length);
    }
}
