using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Measures text with the real fonts, in layout units (the canvas is laid out as if one unit were one pixel),
/// in the form it is drawn in (<see cref="VisualText"/>: joined Arabic letters are narrower than their
/// separate forms). The height is the font's line height, so wrapped lines are spaced as drawn. Results are
/// kept, since the layout pass asks for the same texts every frame.
/// </summary>
public sealed class FontTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    private const int KeepAtMost = 20_000;
    private readonly Dictionary<(string Text, float Size, FontKind Font), Vector2> known = [];

    public Vector2 Measure(string text, float fontSize, FontKind font)
    {
        if (fontSize <= 0) return Vector2.Zero;
        if (known.TryGetValue((text, fontSize, font), out var size)) return size;
        var face = fonts.Get(font, fontSize);
        var width = text.Length == 0 ? 0 : face.MeasureString(VisualText.Of(text)).X;
        size = new Vector2(width, face.LineHeight);
        if (known.Count >= KeepAtMost) known.Clear();
        known[(text, fontSize, font)] = size;
        return size;
    }

    public float LineHeight(float fontSize, FontKind font) => Measure("Ag", fontSize, font).Y;
}
