using FontStashSharp.Interfaces;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// One font file. The main faces are read at once; a fallback is read on the first character it is asked for,
/// and a fallback kept for some scripts only (<see cref="Ranges"/>) is not even asked about others, so a
/// Latin-only run never reads the large ones.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly Lazy<IFontSource> source;

    public FontFace(string file, IFontLoader rasterizer, bool readNow, IReadOnlyList<(int First, int Last)>? ranges = null)
    {
        File = file;
        Ranges = ranges;
        source = new Lazy<IFontSource>(() => rasterizer.Load(System.IO.File.ReadAllBytes(file)));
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

    public string File { get; }
    public string Name => Path.GetFileName(File);

    /// <summary>The code points this face is kept for; null when it is asked about everything.</summary>
    public IReadOnlyList<(int First, int Last)>? Ranges { get; }

    public bool IsLoaded => source.IsValueCreated;

    /// <summary>Stands for this face where FontStashSharp takes a font's bytes (see <see cref="FontFaceLoader"/>).</summary>
    internal byte[] Token { get; } = new byte[1];

    public IFontSource Source => source.Value;

    public bool IsFor(int codepoint)
    {
        if (Ranges == null) return true;
        foreach (var (first, last) in Ranges)
            if (codepoint >= first && codepoint <= last) return true;
        return false;
    }

    public int? GlyphId(int codepoint) => IsFor(codepoint) ? Source.GetGlyphId(codepoint) : null;

    /// <summary>Line metrics at a size, without reading the face if it has not been read.</summary>
    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        if (IsLoaded) Source.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);
        else Metrics.ForSize(fontSize, out ascent, out descent, out lineHeight);
    }

    public void Dispose()
    {
        if (source.IsValueCreated) source.Value.Dispose();
    }
}
