using System.Numerics;
using PassAround.Engine.Scene;

namespace PassAround.Engine.Text;

/// <summary>Measures text the way the host will draw it. The host gives the real font; headless runs use an estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Size of <paramref name="text"/> on one line.</summary>
    Vector2 Measure(string text, float fontSize, FontKind font);
}

/// <summary>A font-free estimate (average glyph about 0.55 em wide) for runs without a window.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, FontKind font) =>
        new(text.Length * fontSize * (font == FontKind.Display ? 0.6f : 0.55f), fontSize * 1.2f);
}
