using FontStashSharp.Interfaces;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// A face as the glyph atlas rasterises it: every call goes to the shared face, which the library disposes.
/// Glyphs are sized by the face's <see cref="FontFace.GlyphScale"/>; line metrics are not.
/// </summary>
internal sealed class FontFaceView(FontFace face) : IFontSource
{
    public int? GetGlyphId(int codepoint) => face.GlyphId(codepoint);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        face.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        face.Source.GetGlyphMetrics(glyphId, fontSize * face.GlyphScale, out advance, out x0, out y0, out x1, out y1);

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
        face.Source.RasterizeGlyphBitmap(glyphId, fontSize * face.GlyphScale, buffer, startIndex, outWidth, outHeight, outStride);

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        face.Source.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize * face.GlyphScale);

    public void Dispose()
    {
    }
}
