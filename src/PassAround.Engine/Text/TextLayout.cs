using System.Globalization;
using System.Text;
using PassAround.Engine.Scene;

namespace PassAround.Engine.Text;

/// <summary>
/// Breaks a label's text into the lines it is drawn with: wrapped at the box width, cut with an ellipsis where it
/// cannot fit. A label is laid out once for its text, size, font and box, and again only when one of them changes,
/// so an unchanged label costs nothing per frame however long its text.
/// </summary>
public static class TextLayout
{
    public const string EllipsisMark = "…";

    /// <summary>The smallest a shrinking caption gets, as a share of its font size.</summary>
    public const float MinShrink = 0.6f;

    /// <summary>The label's lines in a box of that size, from its last layout when nothing that shapes them changed.</summary>
    public static TextBlock Arrange(LabelComponent label, float width, float height, ITextMeasurer measurer)
    {
        var shape = TextShape.Of(label, width, height, measurer);
        if (label.Arranged is { } known && known.Shape == shape) return known.Block;
        var block = Build(label, width, height, measurer);
        label.Arranged = (shape, block);
        return block;
    }

    public static IReadOnlyList<string> Lines(LabelComponent label, float width, float height, ITextMeasurer measurer) =>
        Arrange(label, width, height, measurer).Lines;

    /// <summary>The size a label is drawn at before any fitting: its own font size times its scene's text scale.</summary>
    public static float ScaledSize(LabelComponent label) => label.FontSize * (label.Owner?.Root?.TextScale ?? 1);

    /// <summary>
    /// The font size a label is drawn at: its own (times the scene's text scale), or smaller for a one-line caption
    /// that would not fit its box (translations run longer than English), but never below <see cref="MinShrink"/>
    /// of its own size. A wrapped text grows with the text scale only as far as its box still holds every line.
    /// </summary>
    public static float FittedSize(LabelComponent label, float width, ITextMeasurer measurer, float height = float.PositiveInfinity)
    {
        var scaled = ScaledSize(label);
        if (!label.ShrinkToFit || width <= 0 || label.Text.Length == 0) return scaled;
        if (label.Wrap) return WrappedSize(label, scaled, width, height, measurer);
        float widest = 0;
        foreach (var paragraph in Paragraphs(label.Text))
            widest = MathF.Max(widest, measurer.Measure(paragraph, scaled, label.Font).X);
        if (widest <= width) return scaled;
        var least = label.FontSize * MinShrink;
        var size = MathF.Max(least, scaled * width / widest);
        // Real fonts do not scale in proportion (glyphs snap to whole pixels), so the proportional size can still
        // come out a little too wide; step down until the caption fits or the floor is reached.
        while (size > least && Widest(label, size, measurer) > width) size = MathF.Max(least, size * 0.97f);
        return size;
    }

    /// <summary>A wrapped text larger than its own size, stepped back towards that size until its lines fit the box.</summary>
    private static float WrappedSize(LabelComponent label, float scaled, float width, float height, ITextMeasurer measurer)
    {
        if (scaled <= label.FontSize || float.IsInfinity(height)) return scaled;
        var size = scaled;
        while (size > label.FontSize && !WrapFits(label, size, width, height, measurer)) size = MathF.Max(label.FontSize, size * 0.97f);
        return size;
    }

    private static bool WrapFits(LabelComponent label, float size, float width, float height, ITextMeasurer measurer)
    {
        var maxLines = Math.Max(1, (int)MathF.Floor((height + 0.5f) / measurer.Measure("Ag", size, label.Font).Y));
        var lines = new List<string>();
        foreach (var paragraph in Paragraphs(label.Text))
        {
            Wrap(paragraph, width, size, label.Font, measurer, lines, maxLines + 1);
            if (lines.Count > maxLines) return false;
        }
        return lines.All(l => measurer.Measure(l, size, label.Font).X <= width);
    }

    private static float Widest(LabelComponent label, float size, ITextMeasurer measurer)
    {
        float widest = 0;
        foreach (var paragraph in label.Text.Replace("\r", "").Split('\n'))
            widest = MathF.Max(widest, measurer.Measure(paragraph, size, label.Font).X);
        return widest;
    }

    private static TextBlock Build(LabelComponent label, float width, float height, ITextMeasurer measurer)
    {
        var size = FittedSize(label, width, measurer, height);
        var lineHeight = measurer.Measure("Ag", size, label.Font).Y;
        var maxLines = label.Wrap ? Math.Max(1, (int)MathF.Floor((height + 0.5f) / lineHeight)) : int.MaxValue;
        var cuts = label.Ellipsis && width > 0;
        // Lines past the box are never drawn; one more is enough to know the last shown line needs its ellipsis.
        var enough = cuts && label.Wrap ? maxLines + 1 : int.MaxValue;
        var lines = new List<string>();
        foreach (var paragraph in Paragraphs(label.Text))
        {
            if (lines.Count >= enough) break;
            if (label.Wrap) Wrap(paragraph, width, size, label.Font, measurer, lines, enough);
            else lines.Add(paragraph);
        }
        if (cuts)
        {
            if (lines.Count > maxLines)
            {
                lines.RemoveRange(maxLines, lines.Count - maxLines);
                lines[^1] = Shorten(lines[^1] + EllipsisMark, width, size, label.Font, measurer, force: true);
            }
            for (int i = 0; i < lines.Count; i++)
                lines[i] = Shorten(lines[i], width, size, label.Font, measurer, force: false);
        }
        var widths = lines.Select(l => l.Length == 0 ? 0 : measurer.Measure(l, size, label.Font).X).ToArray();
        return new TextBlock(size, lineHeight, lines, widths);
    }

    /// <summary>
    /// Cuts <paramref name="text"/> to its longest start that fits <paramref name="width"/> with "…" after it
    /// (whole characters only, never half an emoji). The cut is found by halving, so a long text is measured
    /// a few dozen times, not once per character.
    /// </summary>
    public static string Shorten(string text, float width, float size, FontKind font, ITextMeasurer measurer, bool force)
    {
        if (!force && measurer.Measure(text, size, font).X <= width) return text;
        var core = text.EndsWith(EllipsisMark, StringComparison.Ordinal) ? text[..^1] : text;
        var starts = StringInfo.ParseCombiningCharacters(core);
        string Kept(int characters) => (characters >= starts.Length ? core : core[..starts[characters]]).TrimEnd() + EllipsisMark;
        bool Fits(int characters) => measurer.Measure(Kept(characters), size, font).X <= width;

        // The widest fitting count lies in [low, high]; with nothing fitting, only the ellipsis is left.
        int low = 0, high = starts.Length;
        while (low < high)
        {
            var middle = low + (high - low + 1) / 2;
            if (Fits(middle)) low = middle;
            else high = middle - 1;
        }
        return Kept(low);
    }

    private static void Wrap(string paragraph, float width, float size, FontKind font, ITextMeasurer measurer, List<string> lines, int enough)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measurer.Measure(candidate, size, font).X > width)
            {
                lines.Add(line.ToString());
                if (lines.Count >= enough) return;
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
        var shape = TextShape.Of(label, width, 0, measurer);
        if (label.PreferredHeightOf is { } known && known.Shape == shape) return known.Size;
        var size = ScaledSize(label);
        var lineHeight = measurer.Measure("Ag", size, label.Font).Y;
        var count = 0;
        foreach (var paragraph in Paragraphs(label.Text))
        {
            if (!label.Wrap) { count++; continue; }
            var tmp = new List<string>();
            Wrap(paragraph, width, size, label.Font, measurer, tmp, int.MaxValue);
            count += tmp.Count;
        }
        var height = count * lineHeight;
        label.PreferredHeightOf = (shape, height);
        return height;
    }

    public static float PreferredWidth(LabelComponent label, ITextMeasurer measurer)
    {
        var shape = TextShape.Of(label, 0, 0, measurer);
        if (label.PreferredWidthOf is { } known && known.Shape == shape) return known.Size;
        float w = 0;
        var size = ScaledSize(label);
        foreach (var paragraph in Paragraphs(label.Text))
            w = MathF.Max(w, measurer.Measure(paragraph, size, label.Font).X);
        label.PreferredWidthOf = (shape, w);
        return w;
    }

    private static string[] Paragraphs(string text) => text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
}
