using System.Buffers.Binary;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// A font's ascent, descent and line gap in font units and its units per em, read from its "hhea" and "head"
/// tables alone: a fallback's glyph scale and the shaper's unit size are needed before the face is read, and
/// a face not yet read must be able to answer without reading the whole file. The sizes follow the
/// rasteriser's rule (the pixel height is ascent minus descent).
/// </summary>
public readonly record struct FontVerticalMetrics(int Ascent, int Descent, int LineGap, int UnitsPerEm)
{
    public static FontVerticalMetrics Read(string file)
    {
        using var stream = File.OpenRead(file);
        Span<byte> header = stackalloc byte[12];
        stream.ReadExactly(header);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
        var records = new byte[16 * tables];
        stream.ReadExactly(records);
        long hheaAt = -1, headAt = -1;
        for (int i = 0; i < tables; i++)
        {
            var record = records.AsSpan(16 * i, 16);
            if (record[..4].SequenceEqual("hhea"u8)) hheaAt = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            else if (record[..4].SequenceEqual("head"u8)) headAt = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
        }
        if (hheaAt < 0 || headAt < 0) throw new InvalidDataException($"{file} has no hhea or head table");

        Span<byte> head = stackalloc byte[20];
        stream.Position = headAt;
        stream.ReadExactly(head);
        Span<byte> hhea = stackalloc byte[10];
        stream.Position = hheaAt;
        stream.ReadExactly(hhea);
        return new(BinaryPrimitives.ReadInt16BigEndian(hhea[4..]), BinaryPrimitives.ReadInt16BigEndian(hhea[6..]),
            BinaryPrimitives.ReadInt16BigEndian(hhea[8..]), BinaryPrimitives.ReadUInt16BigEndian(head[18..]));
    }

    /// <summary>How many ems the rasteriser's pixel height spans: at the same size, a face with a larger span draws smaller letters.</summary>
    public float EmsPerPixelHeight => (Ascent - Descent) / (float)UnitsPerEm;

    public void ForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var scale = fontSize / (Ascent - Descent);
        ascent = (int)(Ascent * scale + 0.5f);
        descent = (int)(Descent * scale - 0.5f);
        lineHeight = (int)((Ascent - Descent + LineGap) * scale + 0.5f);
    }
}
