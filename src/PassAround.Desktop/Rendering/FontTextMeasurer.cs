using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Measures text with the real fonts, in layout units (the canvas is laid out as if one unit were one pixel),
/// as it is drawn: shaped (joined Arabic letters and Devanagari conjuncts are narrower than their separate
/// letters). The width is the shaped line's advance, the height the font's line height, so wrapped lines are
/// spaced as drawn. Results are kept, since the layout pass asks for the same texts every frame.
/// </summary>
public sealed class FontTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    private const int KeepAtMost = 20_000;
    private readonly Dictionary<(string Text, float Size, FontKind Font), Vector2> known = [];
    private readonly Lock guard = new();

    public Vector2 Measure(string text, float fontSize, FontKind font)
    {
        if (fontSize <= 0) return Vector2.Zero;
        lock (guard)
        {
            if (known.TryGetValue((text, fontSize, font), out var size)) return size;
            float width = 0;
            if (text.Length > 0)
                foreach (var line in text.Split('\n'))
                    width = MathF.Max(width, fonts.Shape(line, font).Advance * fontSize);
            size = new Vector2(width, fonts.LineMetrics(font, fontSize).LineHeight);
            if (known.Count >= KeepAtMost) known.Clear();
            known[(text, fontSize, font)] = size;
            return size;
        }
    }

    public float LineHeight(float fontSize, FontKind font) => Measure("Ag", fontSize, font).Y;
}
