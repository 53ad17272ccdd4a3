using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// A font file as HarfBuzz reads it. The file is mapped, not read, so only the tables shaping looks at (the
/// character map, substitutions and positions) take memory. Positions come in font units: the font's scale is
/// its units per em.
/// </summary>
internal sealed class ShapingFace : IDisposable
{
    private readonly Blob blob;
    private readonly Face face;
    private readonly HbFont font;

    public ShapingFace(string file)
    {
        blob = Blob.FromFile(file);
        face = new Face(blob, 0);
        UnitsPerEm = face.UnitsPerEm;
        font = new HbFont(face);
        font.SetScale(UnitsPerEm, UnitsPerEm);
    }

    public int UnitsPerEm { get; }

    /// <summary>Shapes the buffer's text (its direction and script set) into glyph ids and positions.</summary>
    public void Shape(HbBuffer buffer) => font.Shape(buffer);

    public void Dispose()
    {
        font.Dispose();
        face.Dispose();
        blob.Dispose();
    }
}
