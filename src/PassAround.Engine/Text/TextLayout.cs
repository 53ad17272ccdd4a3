using System.Globalization;
using System.Text;
using PassAround.Engine.Scene;

namespace PassAround.Engine.Text;

/// <summary>Breaks a label's text into the lines it is drawn with: wrapped at the box width, cut with an ellipsis where it cannot fit.</summary>
public static class TextLayout
{
    public const string EllipsisMark = "…";

    /// <summary>The smallest a shrinking caption gets, as a share of its font size.</summary>
    public const float MinShrink = 0.6f;

    /// <summary>
    /// The font size a label is drawn at: its own, or smaller for a one-line caption that would not fit its box
    /// (translations run longer than English), but never below <see cref="MinShrink"/>.
    /// </summary>
    public static float FittedSize(LabelComponent label, float width, ITextMeasurer measurer)
    {
        if (label.Wrap || !label.ShrinkToFit || width <= 0 || label.Text.Length == 0) return label.FontSize;
        float widest = 0;
        foreach (var paragraph in label.Text.Replace("\r", "").Split('\n'))
            widest = MathF.Max(widest, measurer.Measure(paragraph, label.FontSize, label.Font).X);
        if (widest <= width) return label.FontSize;
        var least = label.FontSize * MinShrink;
        var size = MathF.Max(least, label.FontSize * width / widest);
        // Real fonts do not scale in proportion (glyphs snap to whole pixels), so the proportional size can still
        // come out a little too wide; step down until the caption fits or the floor is reached.
        while (size > least && Widest(label, size, measurer) > width) size = MathF.Max(least, size * 0.97f);
        return size;
    }

    private static float Widest(LabelComponent label, float size, ITextMeasurer measurer)
    {
        float widest = 0;
        foreach (var paragraph in label.Text.Replace("\r", "").Split('\n'))
            widest = MathF.Max(widest, measurer.Measure(paragraph, size, label.Font).X);
        return widest;
    }

    public static IReadOnlyList<string> Lines(LabelComponent label, float width, float height, ITextMeasurer measurer)
    {
        var size = FittedSize(label, width, measurer);
        var lineHeight = measurer.Measure("Ag", size, label.Font).Y;
        var maxLines = label.Wrap ? Math.Max(1, (int)MathF.Floor((height + 0.5f) / lineHeight)) : int.MaxValue;
        var lines = new List<string>();
        foreach (var paragraph in label.Text.Replace("\r", "").Split('\n'))
        {
            if (label.Wrap) Wrap(paragraph, width, size, label.Font, measurer, lines);
            else lines.Add(paragraph);
        }
        if (!label.Ellipsis || width <= 0) return lines;
        if (lines.Count > maxLines)
        {
            lines.RemoveRange(maxLines, lines.Count - maxLines);
            lines[^1] = Shorten(lines[^1] + EllipsisMark, width, size, label.Font, measurer, force: true);
        }
        for (int i = 0; i < lines.Count; i++)
            lines[i] = Shorten(lines[i], width, size, label.Font, measurer, force: false);
        return lines;
    }

    /// <summary>Cuts <paramref name="text"/> until it plus "…" fits <paramref name="width"/>.</summary>
    public static string Shorten(string text, float width, float size, FontKind font, ITextMeasurer measurer, bool force)
    {
        if (!force && measurer.Measure(text, size, font).X <= width) return text;
        var core = text.EndsWith(EllipsisMark, StringComparison.Ordinal) ? text[..^1] : text;
        while (core.Length > 0 && measurer.Measure(core.TrimEnd() + EllipsisMark, size, font).X > width)
            core = core[..StringInfo.ParseCombiningCharacters(core)[^1]];   // a whole character, never half an emoji
        return core.TrimEnd() + EllipsisMark;
    }

    private static void Wrap(string paragraph, float width, float size, FontKind font, ITextMeasurer measurer, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measurer.Measure(candidate, size, font).X > width)
            {
                lines.Add(line.ToString());
                line.Clear().Append(word);
            }
            else
            {
                line.Clear().Append(candidate);
            }
        }
        lines.Add(line.ToString());
    }

    /// <summary>Height the label needs at <paramref name="width"/>.</summary>
    public static float PreferredHeight(LabelComponent label, float width, ITextMeasurer measurer)
    {
        var lineHeight = measurer.Measure("Ag", label.FontSize, label.Font).Y;
        var count = 0;
        foreach (var paragraph in label.Text.Replace("\r", "").Split('\n'))
        {
            if (!label.Wrap) { count++; continue; }
            var tmp = new List<string>();
            Wrap(paragraph, width, label.FontSize, label.Font, measurer, tmp);
            count += tmp.Count;
        }
        return count * lineHeight;
    }

    public static float PreferredWidth(LabelComponent label, ITextMeasurer measurer)
    {
        float w = 0;
        foreach (var paragraph in label.Text.Replace("\r", "").Split('\n'))
            w = MathF.Max(w, measurer.Measure(paragraph, label.FontSize, label.Font).X);
        return w;
    }
}
