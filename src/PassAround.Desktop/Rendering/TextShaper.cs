using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Shapes lines with HarfBuzz, stretch by stretch (<see cref="ShapingItems"/>), each in its face: Arabic letters
/// joined and their marks placed, Devanagari's conjuncts and vowel signs formed, emoji sequences joined where the
/// face has them. The whole line goes to each stretch as context, so letters cut apart by a change of face still
/// join. A line's shape does not depend on its size, so it is shaped once and kept.
/// </summary>
public sealed class TextShaper : IDisposable
{
    private const int KeepAtMost = 4_000;
    private readonly HbBuffer buffer = new();
    private readonly Dictionary<(string Line, IReadOnlyList<FontFace> Chain), ShapedLine> known = [];
    private readonly Lock guard = new();

    public ShapedLine Shape(string line, IReadOnlyList<FontFace> chain, Func<int, FontFace?> faceFor)
    {
        if (line.Length == 0) return ShapedLine.Empty;
        lock (guard)
        {
            if (known.TryGetValue((line, chain), out var shaped)) return shaped;
            shaped = Build(line, chain, faceFor);
            if (known.Count >= KeepAtMost) known.Clear();
            known[(line, chain)] = shaped;
            return shaped;
        }
    }

    private ShapedLine Build(string line, IReadOnlyList<FontFace> chain, Func<int, FontFace?> faceFor)
    {
        var glyphs = new List<ShapedGlyph>(line.Length);
        float pen = 0;
        foreach (var item in ShapingItems.Of(line, chain, faceFor))
        {
            buffer.ClearContents();
            buffer.AddUtf16(line, item.Start, item.Length);
            buffer.Direction = item.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
            buffer.Script = item.Script;
            buffer.GuessSegmentProperties();
            item.Face.Shaping.Shape(buffer);
            var scale = item.Face.PixelsPerUnit;
            var infos = buffer.GlyphInfos;
            var positions = buffer.GlyphPositions;
            for (int i = 0; i < infos.Length; i++)
            {
                var position = positions[i];
                glyphs.Add(new ShapedGlyph(item.Face, (int)infos[i].Codepoint, pen + position.XOffset * scale, -position.YOffset * scale));
                pen += position.XAdvance * scale;
            }
        }
        return new ShapedLine([.. glyphs], pen);
    }

    public void Dispose() => buffer.Dispose();
}
