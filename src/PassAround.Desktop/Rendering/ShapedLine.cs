namespace PassAround.Desktop.Rendering;

/// <summary>
/// One glyph of a shaped line: which face and glyph, and where its origin stands from the line's start on the
/// baseline (y down), in pixels of a one-pixel font size.
/// </summary>
public readonly record struct ShapedGlyph(FontFace Face, int GlyphId, float X, float Y);

/// <summary>A line as the shaper returned it: its glyphs from the left, and its width (the sum of their advances) at a one-pixel font size.</summary>
public sealed record ShapedLine(ShapedGlyph[] Glyphs, float Advance)
{
    public static readonly ShapedLine Empty = new([], 0);
}
