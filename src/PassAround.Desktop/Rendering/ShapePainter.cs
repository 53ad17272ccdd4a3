using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Scene;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Draws an image's colour shape: a rectangle (rounded or not) as nine slices of a rounded-square mask, so
/// corners keep their exact radius at any box size, or an ellipse or sector from a mask of its own size; the
/// outline, when there is one, is a separate band drawn around the fill.
/// </summary>
public sealed class ShapePainter(ShapeTextures textures)
{
    private readonly PathPainter paths = new(textures.Paths);

    /// <summary>Draws the shape; <paramref name="shade"/> lightens (above 0) or darkens (below 0) a box, ellipse or sector, not the marks drawn as paths.</summary>
    public void Draw(SpriteCanvas sprites, ImageComponent image, Vector2 size, NodeFrame frame, float opacity, float shade = 0)
    {
        if (size.X <= 0 || size.Y <= 0 || frame.Degenerate) return;
        var fill = ColorMath.Premultiplied(ColorMath.Shaded(image.Color, shade), opacity);
        var hasRing = image.OutlineWidth > 0 && image.OutlineColor.A > 0;
        var ring = hasRing ? ColorMath.Premultiplied(ColorMath.Shaded(image.OutlineColor, shade), opacity) : default;
        if (fill.A == 0 && !hasRing) return;

        switch (image.Shape)
        {
            case ImageShape.Ellipse:
                DrawEllipse(sprites, size, frame, image.OutlineWidth, hasRing, fill, ring);
                break;
            case ImageShape.Sector:
                DrawSector(sprites, image, size, frame, hasRing, fill, ring);
                break;
            case ImageShape.Polygon or ImageShape.Polyline or ImageShape.Arc:
                paths.Draw(sprites, image, size, frame, opacity);
                break;
            default:
                DrawRounded(sprites, size, frame, image.CornerRadius, image.OutlineWidth, hasRing, fill, ring);
                break;
        }
    }

    /// <summary>
    /// A sector's mask is made in the node's own pixels, where the slice's edges run at their angles as drawn. A
    /// round slice is the same mask turned, so its mask starts at 0 and the sprite turns to the start: the
    /// slices of one wheel, and the wheel as it turns, share one mask.
    /// </summary>
    private void DrawSector(SpriteCanvas sprites, ImageComponent image, Vector2 size, NodeFrame frame, bool hasRing,
        Microsoft.Xna.Framework.Color fill, Microsoft.Xna.Framework.Color ringColor)
    {
        if (!(image.SectorSweep > 0)) return;
        float w = size.X * frame.PixelsX, h = size.Y * frame.PixelsY;
        if (w < 0.25f || h < 0.25f) return;
        int qw = Math.Min(SizeSteps.Step(w), ShapeTextures.MaxSide), qh = Math.Min(SizeSteps.Step(h), ShapeTextures.MaxSide);
        var band = hasRing ? Math.Max(1, (int)MathF.Round(image.OutlineWidth * (frame.PixelsX + frame.PixelsY) / 2)) : 0;

        // Local directions seen in the mask's pixels: a squashed box turns its slice edges towards its long axis.
        const float toRad = MathF.PI / 180;
        float sx = qw / size.X, sy = qh / size.Y;
        float Seen(float degrees) => MathF.Atan2(MathF.Sin(degrees * toRad) * sy, MathF.Cos(degrees * toRad) * sx);
        var start = Seen(image.SectorStart);
        var sweep = image.SectorSweep >= 360 ? 2 * MathF.PI
            : Sweep(Seen(image.SectorStart + image.SectorSweep) - start, reflex: image.SectorSweep > 180);
        var sweepKey = (int)MathF.Round(sweep * ShapeTextures.AngleSteps);

        var round = qw == qh && MathF.Abs(w - h) <= 0.5f;
        var startKey = round ? 0 : (int)MathF.Round(start * ShapeTextures.AngleSteps);
        var (fillTexture, ringTexture) = textures.Sector(qw, qh, startKey, sweepKey, band);
        // A turn in the node's own plane shows the other way round on a mirrored node.
        var turn = round ? (frame.Mirrored ? start : -start) : 0;

        var scale = new Microsoft.Xna.Framework.Vector2(w / qw, h / qh);
        // Only the part of the mask the slice covers is drawn: a wheel of narrow slices would otherwise blend
        // every slice's whole square, most of it empty.
        var source = round ? SliceBounds(fillTexture.Width, fillTexture.Height, sweep) : new XnaRectangle(0, 0, fillTexture.Width, fillTexture.Height);
        var origin = new Microsoft.Xna.Framework.Vector2(fillTexture.Width / 2f - source.X, fillTexture.Height / 2f - source.Y);
        var effects = frame.Mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None;
        // A flipped sprite flips its source, so the centre sits as far from the other edge.
        if (frame.Mirrored) origin.Y = source.Height - origin.Y;
        var at = ToXna(frame.ToImage(Vector2.Zero));
        if (fill.A > 0) sprites.Draw(fillTexture, at, source, fill, frame.SpriteRotation + turn, origin, scale, effects, 0);
        if (ringTexture != null) sprites.Draw(ringTexture, at, source, ringColor, frame.SpriteRotation + turn, origin, scale, effects, 0);
    }

    /// <summary>
    /// The pixels of a round slice's mask (starting at 0, y down in the texture) that the slice can reach: its
    /// centre, the two ends of its arc and the arc's extremes between them, with a pixel of smoothing around.
    /// </summary>
    private static XnaRectangle SliceBounds(int width, int height, float sweep)
    {
        float cx = width / 2f, cy = height / 2f, r = MathF.Min(cx, cy);
        float minX = 0, maxX = 0, minY = 0, maxY = 0;
        void Reach(float angle)
        {
            float x = r * MathF.Cos(angle), y = r * MathF.Sin(angle);
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
        }
        Reach(0);
        Reach(sweep);
        for (var quarter = MathF.PI / 2; quarter < sweep; quarter += MathF.PI / 2) Reach(quarter);
        const int margin = 2;
        // Mask rows run downwards while the slice's angles count with y up.
        int left = Math.Max(0, (int)MathF.Floor(cx + minX) - margin), right = Math.Min(width, (int)MathF.Ceiling(cx + maxX) + margin);
        int top = Math.Max(0, (int)MathF.Floor(cy - maxY) - margin), bottom = Math.Min(height, (int)MathF.Ceiling(cy - minY) + margin);
        return new XnaRectangle(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// The turn from a slice's start edge to its end edge, in [0, 2π]. A squashed box moves the edges but keeps
    /// a slice under half a turn under half a turn (and one over it over it), which settles an angle that
    /// rounding pushed past either end of its range.
    /// </summary>
    private static float Sweep(float radians, bool reflex)
    {
        var r = radians % (2 * MathF.PI);
        if (r < 0) r += 2 * MathF.PI;
        if (reflex && r < MathF.PI) return r < MathF.PI / 2 ? 2 * MathF.PI : MathF.PI;
        if (!reflex && r > MathF.PI) return r > 1.5f * MathF.PI ? 0 : MathF.PI;
        return r;
    }

    /// <summary>
    /// Whether every texel of the shape's mask lands on one pixel: a plain box whose corners fit in it (its
    /// slices are cut at its own pixel scale, and only the plain middle rows and columns stretch). Ellipses and
    /// sectors are drawn from masks of a nearby step size, so they are resized and stay smoothed.
    /// </summary>
    public static bool MapsTexelsToPixels(ImageComponent image, Vector2 size, NodeFrame frame)
    {
        if (image.Shape != ImageShape.Rectangle || !frame.Plain || frame.Degenerate) return false;
        var hasRing = image.OutlineWidth > 0 && image.OutlineColor.A > 0;
        var (w, h, r, band, _) = Rounded(size, frame, image.CornerRadius, image.OutlineWidth, hasRing);
        var slice = ShapeMasks.SliceOf(r, band);
        return w >= 2 * slice && h >= 2 * slice;
    }

    /// <summary>A box's size in pixels, its corner radius and outline band as cut into the mask, and the pixels per unit it is cut at.</summary>
    private static (float W, float H, int Radius, int Band, float Unit) Rounded(Vector2 size, NodeFrame frame, float cornerRadius, float outline, bool hasRing)
    {
        // Slices are cut at the larger of the two axis scales and squeezed along the other, so a box narrowed by
        // a turn about y keeps elliptical corners instead of growing new ones.
        var unit = MathF.Max(frame.PixelsX, frame.PixelsY);
        float w = size.X * unit, h = size.Y * unit;
        var radius = Math.Clamp(cornerRadius, 0, MathF.Min(size.X, size.Y) / 2) * unit;
        var r = radius < 0.5f ? 0 : Math.Min(SizeSteps.Step(radius), (int)(MathF.Min(w, h) / 2));
        var band = hasRing ? Math.Max(1, (int)MathF.Round(outline * unit)) : 0;
        return (w, h, r, band, unit);
    }

    private void DrawEllipse(SpriteCanvas sprites, Vector2 size, NodeFrame frame, float outline, bool hasRing,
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
        if (fill.A > 0) sprites.Draw(fillTexture, at, null, fill, frame.SpriteRotation, origin, scale, effects, 0);
        if (ringTexture != null) sprites.Draw(ringTexture, at, null, ringColor, frame.SpriteRotation, origin, scale, effects, 0);
    }

    private void DrawRounded(SpriteCanvas sprites, Vector2 size, NodeFrame frame, float cornerRadius, float outline, bool hasRing,
        Microsoft.Xna.Framework.Color fill, Microsoft.Xna.Framework.Color ringColor)
    {
        var (w, h, r, band, unit) = Rounded(size, frame, cornerRadius, outline, hasRing);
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
                if (fill.A > 0) sprites.Draw(fillTexture, at, source, fill, frame.SpriteRotation, origin, scale, effects, 0);
                if (ringTexture != null) sprites.Draw(ringTexture, at, source, ringColor, frame.SpriteRotation, origin, scale, effects, 0);
            }
    }

    private static Microsoft.Xna.Framework.Vector2 ToXna(Vector2 v) => new(v.X, v.Y);
}
