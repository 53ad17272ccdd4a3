using FontStashSharp.Interfaces;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// One font file. The main faces are read at once; a fallback is read on the first character it is asked for,
/// and a fallback kept for some scripts only (<see cref="Ranges"/>) is not even asked about others, so a
/// Latin-only run never reads the large ones. The rasteriser draws its glyphs; HarfBuzz shapes text with it
/// (<see cref="Shaping"/>), opened on the first text shaped in it.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly Lazy<IFontSource> source;
    private readonly Lazy<ShapingFace> shaping;

    public FontFace(string file, IFontLoader rasterizer, bool readNow, IReadOnlyList<(int First, int Last)>? ranges = null)
    {
        File = file;
        Ranges = ranges;
        source = new Lazy<IFontSource>(() => rasterizer.Load(System.IO.File.ReadAllBytes(file)));
        shaping = new Lazy<ShapingFace>(() => new ShapingFace(file));
        Metrics = FontVerticalMetrics.Read(file);
        if (readNow) _ = source.Value;
    }

    /// <summary>The line metrics from the face's header, answered before the face is read.</summary>
    public FontVerticalMetrics Metrics { get; }

    /// <summary>
    /// How much larger than asked its letters are drawn. Line metrics stay those of the size asked, so a face
    /// that puts more space above and below its letters can draw them as large as the face a layout was made for.
    /// </summary>
    public float GlyphScale { get; init; } = 1;

    /// <summary>
    /// Font units in pixels of a one-pixel font size: the rasteriser's size is the face's ascent minus its
    /// descent, times <see cref="GlyphScale"/>.
    /// </summary>
    public float PixelsPerUnit => GlyphScale / (Metrics.Ascent - Metrics.Descent);

    public string File { get; }
    public string Name => Path.GetFileName(File);

    /// <summary>The code points this face is kept for; null when it is asked about everything.</summary>
    public IReadOnlyList<(int First, int Last)>? Ranges { get; }

    public bool IsLoaded => source.IsValueCreated;

    public IFontSource Source => source.Value;

    internal ShapingFace Shaping => shaping.Value;

    public bool IsFor(int codepoint)
    {
        if (Ranges == null) return true;
        foreach (var (first, last) in Ranges)
            if (codepoint >= first && codepoint <= last) return true;
        return false;
    }

    public int? GlyphId(int codepoint) => IsFor(codepoint) ? Source.GetGlyphId(codepoint) : null;

    /// <summary>Whether the face has the character at all, whatever it is kept for (a space or a digit inside a word it draws).</summary>
    public bool Has(int codepoint) => Source.GetGlyphId(codepoint) != null;

    /// <summary>Line metrics at a size, without reading the face if it has not been read.</summary>
    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        if (IsLoaded) Source.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);
        else Metrics.ForSize(fontSize, out ascent, out descent, out lineHeight);
    }

    public void Dispose()
    {
        if (source.IsValueCreated) source.Value.Dispose();
        if (shaping.IsValueCreated) shaping.Value.Dispose();
    }
}
