/*
 * Draws a node's picture as one sprite centred on the node, using whatever texture the cache holds
 * for the box's size in pixels and drawing nothing while it has none.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Rendering;

/// <summary>Draws an image's picture tinted by its colour, fitted inside the box (or stretched when it need not keep its proportions).</summary>
public sealed class PicturePainter(PictureCache pictures)
{
    public void Draw(SpriteCanvas sprites, ImageComponent image, Vector2 size, NodeFrame frame, float opacity, float shade = 0)
    {
        if (image.Picture is not { } picture || size.X <= 0 || size.Y <= 0 || frame.Degenerate) return;
        var tint = ColorMath.Premultiplied(ColorMath.Shaded(image.Color, shade), opacity);
        // Leaving before the cache is asked means an invisible picture neither starts a decode nor
        // counts as drawn.
        if (tint.A == 0) return;
        if (pictures.Get(picture, size.X * MathF.Abs(frame.PixelsX), size.Y * frame.PixelsY) is not { } texture) return;

        float w = size.X, h = size.Y;
        if (image.PreserveAspect)
        {
            // A 64×64 texture in a 200×100 box gets min(3.125, 1.5625), so it is drawn 100×100.
            var fit = MathF.Min(size.X / texture.Width, size.Y / texture.Height);
            w = texture.Width * fit;
            h = texture.Height * fit;
        }
        var at = frame.ToImage(Vector2.Zero);
        // Dividing by the texture's own size lets a reduced level cover the same w by h.
        var scale = new Microsoft.Xna.Framework.Vector2(w * frame.PixelsX / texture.Width, h * frame.PixelsY / texture.Height);
        var origin = new Microsoft.Xna.Framework.Vector2(texture.Width / 2f, texture.Height / 2f);
        var effects = frame.Mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None;
        sprites.Draw(texture, new Microsoft.Xna.Framework.Vector2(at.X, at.Y), null, tint, frame.SpriteRotation, origin, scale, effects, 0);
    }
}
