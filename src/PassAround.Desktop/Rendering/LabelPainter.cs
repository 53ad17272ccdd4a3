using System.Numerics;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Draws a label's text in its box. Lines (wrapping and the "…" cut) come from the engine's
/// <see cref="TextLayout"/> with the same measurer the layout used; each line is drawn as the shaper returned it,
/// glyph by glyph at the positions it gave (right-to-left runs turned around, Arabic joined, Devanagari's
/// conjuncts formed). Glyphs are rasterised at the pixel size they appear at, so text is sharp at any window size.
/// </summary>
public sealed class LabelPainter(FontLibrary fonts, ITextMeasurer measurer)
{
    /// <summary>A layout's lines shaped, kept with the layout: a label is shaped again only when it is laid out again.</summary>
    private readonly ConditionalWeakTable<TextBlock, ShapedLine[]> shapedBlocks = [];

    public void Draw(SpriteCanvas sprites, LabelComponent label, Vector2 size, NodeFrame frame, float opacity)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0 || frame.Degenerate) return;
        // Glyphs have no back: text on a node seen from behind (a coin turning) reads as from the front, in its box.
        frame = frame.Unmirrored();
        var color = ColorMath.Premultiplied(label.Color, opacity);
        if (color.A == 0) return;

        var unit = MathF.Max(frame.PixelsX, frame.PixelsY);
        // Laid out once for the label's text, size, font and box; later frames reuse it.
        var block = TextLayout.Arrange(label, size.X, size.Y, measurer);
        var fontSize = block.FontSize;
        var pixelSize = fontSize * unit;
        if (pixelSize < 2) return;
        var step = SizeSteps.Step(pixelSize);
        var scale = new XnaVector2(fontSize * frame.PixelsX / step, fontSize * frame.PixelsY / step);
        var ascent = fonts.LineMetrics(label.Font, step).Ascent;
        var atlas = fonts.Atlas(sprites.Device);
        var shaped = shapedBlocks.GetValue(block, b => [.. b.Lines.Select(line => fonts.Shape(line, label.Font))]);
        var rotation = frame.SpriteRotation;
        var (sin, cos) = MathF.SinCos(rotation);

        var lines = block.Lines;
        var lineHeight = block.LineHeight;
        var height = lines.Count * lineHeight;
        var top = label.VerticalAlign switch
        {
            VerticalAlign.Top => size.Y / 2,
            VerticalAlign.Bottom => -size.Y / 2 + height,
            _ => height / 2,
        };

        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0) continue;
            var width = block.Widths[i];
            var left = label.Align switch
            {
                TextAlign.Left => -size.X / 2,
                TextAlign.Right => size.X / 2 - width,
                _ => -width / 2,
            };
            var at = frame.ToImage(new Vector2(left, top - i * lineHeight));
            foreach (var glyph in shaped[i].Glyphs)
            {
                if (glyph.GlyphId == 0 || atlas.Get(glyph.Face, glyph.GlyphId, step) is not { } drawn) continue;
                // From the line's top left, in the glyph size's pixels, then scaled and turned as the node is.
                var x = (glyph.X * step + drawn.Left) * scale.X;
                var y = (ascent + glyph.Y * step + drawn.Top) * scale.Y;
                var position = new XnaVector2(at.X + x * cos - y * sin, at.Y + x * sin + y * cos);
                sprites.Draw(drawn.Texture, position, drawn.Source, color, rotation, XnaVector2.Zero, scale, SpriteEffects.None, 0);
            }
        }
    }
}
