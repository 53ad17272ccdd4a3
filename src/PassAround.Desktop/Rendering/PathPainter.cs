using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Draws polygons, lines and arcs from masks made in the node's own pixels (to a nearby step size), turned and
/// mirrored with the node as ellipses are; a line's width follows the node's scale, and a squashed node squeezes
/// its mask.
/// </summary>
public sealed class PathPainter(PathTextures textures)
{
    public void Draw(SpriteCanvas sprites, ImageComponent image, Vector2 size, NodeFrame frame, float opacity)
    {
        if (size.X <= 0 || size.Y <= 0 || frame.Degenerate) return;
        var colour = ColorMath.Premultiplied(image.Color, opacity);
        if (colour.A == 0) return;
        float w = size.X * frame.PixelsX, h = size.Y * frame.PixelsY;
        if (w < 0.25f || h < 0.25f) return;
        // The mask is made at the larger of the two axis scales and squeezed along the other, so an icon on a coin
        // turning about y keeps one mask for the whole turn instead of making one for every width it passes.
        var unit = MathF.Max(frame.PixelsX, frame.PixelsY);
        int qw = Math.Min(SizeSteps.Step(size.X * unit), ShapeTextures.MaxSide), qh = Math.Min(SizeSteps.Step(size.Y * unit), ShapeTextures.MaxSide);
        // The stroke in the mask's own pixels, which are stretched to the box's when drawn.
        var stroke = (int)MathF.Round(image.StrokeWidth * (qw / size.X + qh / size.Y) / 2 * PathTextures.StrokeSteps);

        Texture2D? texture = image.Shape switch
        {
            ImageShape.Polygon when image.Points.Count >= 3 => textures.Polygon(qw, qh, image.Points),
            ImageShape.Polyline when image.Points.Count >= 1 && stroke > 0 => textures.Polyline(qw, qh, image.Points, stroke),
            ImageShape.Arc when stroke > 0 && image.SectorSweep > 0 => textures.Arc(qw, qh,
                (int)MathF.Round(image.SectorStart * MathF.PI / 180 * ShapeTextures.AngleSteps),
                (int)MathF.Round(MathF.Min(image.SectorSweep, 360) * MathF.PI / 180 * ShapeTextures.AngleSteps), stroke),
            _ => null,
        };
        if (texture == null) return;

        var scale = new Microsoft.Xna.Framework.Vector2(w / qw, h / qh);
        var origin = new Microsoft.Xna.Framework.Vector2(texture.Width / 2f, texture.Height / 2f);
        var at = frame.ToImage(Vector2.Zero);
        var effects = frame.Mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None;
        sprites.Draw(texture, new Microsoft.Xna.Framework.Vector2(at.X, at.Y), null, colour, frame.SpriteRotation, origin, scale, effects, 0);
    }
}
