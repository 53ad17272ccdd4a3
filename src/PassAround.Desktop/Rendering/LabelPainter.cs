using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Draws a label's text in its box. Lines (wrapping and the "…" cut) come from the engine's
/// <see cref="TextLayout"/> with the same measurer the layout used; glyphs are rasterised at the pixel size
/// they appear at, so text is sharp at any window size. Each line is drawn in its visual order (right-to-left
/// names turned around, Arabic joined).
/// </summary>
public sealed class LabelPainter(FontLibrary fonts, ITextMeasurer measurer)
{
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
        var font = fonts.Get(label.Font, step);
        var scale = new Microsoft.Xna.Framework.Vector2(fontSize * frame.PixelsX / step, fontSize * frame.PixelsY / step);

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
            var line = lines[i];
            if (line.Length == 0) continue;
            var width = block.Widths[i];
            var left = label.Align switch
            {
                TextAlign.Left => -size.X / 2,
                TextAlign.Right => size.X / 2 - width,
                _ => -width / 2,
            };
            var at = frame.ToImage(new Vector2(left, top - i * lineHeight));
            font.DrawText(sprites.Text, VisualText.Of(line), new Microsoft.Xna.Framework.Vector2(at.X, at.Y), color, frame.SpriteRotation,
                Microsoft.Xna.Framework.Vector2.Zero, scale);
        }
    }
}
