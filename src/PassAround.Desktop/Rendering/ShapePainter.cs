using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Scene;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Draws an image's colour shape: a rectangle (rounded or not) as nine slices of a rounded-square mask, so
/// corners keep their exact radius at any box size, or an ellipse from a mask of its own size; the outline,
/// when there is one, is a separate band drawn around the fill.
/// </summary>
public sealed class ShapePainter(ShapeTextures textures)
{
    public void Draw(SpriteBatch batch, ImageComponent image, Vector2 size, NodeFrame frame, float opacity)
    {
        if (size.X <= 0 || size.Y <= 0 || frame.Degenerate) return;
        var fill = ColorMath.Premultiplied(image.Color, opacity);
        var hasRing = image.OutlineWidth > 0 && image.OutlineColor.A > 0;
        var ring = hasRing ? ColorMath.Premultiplied(image.OutlineColor, opacity) : default;
        if (fill.A == 0 && !hasRing) return;

        if (image.Shape == ImageShape.Ellipse) DrawEllipse(batch, size, frame, image.OutlineWidth, hasRing, fill, ring);
        else DrawRounded(batch, size, frame, image.CornerRadius, image.OutlineWidth, hasRing, fill, ring);
    }

    private void DrawEllipse(SpriteBatch batch, Vector2 size, NodeFrame frame, float outline, bool hasRing,
        Microsoft.Xna.Framework.Color fill, Microsoft.Xna.Framework.Color ringColor)
    {
        float w = size.X * frame.PixelsX, h = size.Y * frame.PixelsY;
        if (w < 0.25f || h < 0.25f) return;
        int qw = Math.Min(SizeSteps.Step(w), ShapeTextures.MaxSide), qh = Math.Min(SizeSteps.Step(h), ShapeTextures.MaxSide);
        var band = hasRing ? Math.Max(1, (int)MathF.Round(outline * (frame.PixelsX + frame.PixelsY) / 2)) : 0;
        var (fillTexture, ringTexture) = textures.Ellipse(qw, qh, band);
        var scale = new Microsoft.Xna.Framework.Vector2(w / qw, h / qh);
        var origin = new Microsoft.Xna.Framework.Vector2(fillTexture.Width / 2f, fillTexture.Height / 2f);
        var at = ToXna(frame.ToImage(Vector2.Zero));
        var effects = frame.Mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None;
        if (fill.A > 0) batch.Draw(fillTexture, at, null, fill, frame.SpriteRotation, origin, scale, effects, 0);
        if (ringTexture != null) batch.Draw(ringTexture, at, null, ringColor, frame.SpriteRotation, origin, scale, effects, 0);
    }

    private void DrawRounded(SpriteBatch batch, Vector2 size, NodeFrame frame, float cornerRadius, float outline, bool hasRing,
        Microsoft.Xna.Framework.Color fill, Microsoft.Xna.Framework.Color ringColor)
    {
        // Slices are cut at the larger of the two axis scales and squeezed along the other, so a box narrowed by
        // a turn about y keeps elliptical corners instead of growing new ones.
        var unit = MathF.Max(frame.PixelsX, frame.PixelsY);
        float w = size.X * unit, h = size.Y * unit;
        var radius = Math.Clamp(cornerRadius, 0, MathF.Min(size.X, size.Y) / 2) * unit;
        var r = radius < 0.5f ? 0 : Math.Min(SizeSteps.Step(radius), (int)(MathF.Min(w, h) / 2));
        var band = hasRing ? Math.Max(1, (int)MathF.Round(outline * unit)) : 0;
        var (fillTexture, ringTexture) = textures.RoundedSquare(r, band);

        var slice = ShapeMasks.SliceOf(r, band);
        var pad = ShapeMasks.Padding;
        var side = fillTexture.Width;
        Span<int> src = [0, pad + slice, pad + slice + 2, side];
        float cx = MathF.Min(slice, w / 2), cy = MathF.Min(slice, h / 2);
        Span<float> dstX = [-pad, cx, w - cx, w + pad];
        Span<float> dstY = [-pad, cy, h - cy, h + pad];
        var effects = frame.Mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None;
        float squeezeX = frame.PixelsX / unit, squeezeY = frame.PixelsY / unit;

        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            float dw = dstX[col + 1] - dstX[col], dh = dstY[row + 1] - dstY[row];
            if (dw <= 1e-3f || dh <= 1e-3f) continue;
            var source = new XnaRectangle(src[col], src[row], src[col + 1] - src[col], src[row + 1] - src[row]);
            var centre = new Vector2((dstX[col] + dstX[col + 1]) / 2 / unit - size.X / 2, size.Y / 2 - (dstY[row] + dstY[row + 1]) / 2 / unit);
            var at = ToXna(frame.ToImage(centre));
            var scale = new Microsoft.Xna.Framework.Vector2(dw / source.Width * squeezeX, dh / source.Height * squeezeY);
            var origin = new Microsoft.Xna.Framework.Vector2(source.Width / 2f, source.Height / 2f);
            if (fill.A > 0) batch.Draw(fillTexture, at, source, fill, frame.SpriteRotation, origin, scale, effects, 0);
            if (ringTexture != null) batch.Draw(ringTexture, at, source, ringColor, frame.SpriteRotation, origin, scale, effects, 0);
        }
    }

    private static Microsoft.Xna.Framework.Vector2 ToXna(Vector2 v) => new(v.X, v.Y);
}
