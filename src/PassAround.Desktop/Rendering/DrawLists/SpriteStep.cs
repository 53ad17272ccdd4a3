using Microsoft.Xna.Framework.Graphics;

namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>
/// One sprite as SpriteBatch.Draw takes it: an image of the list (by its index), where it goes and how it is
/// scaled and turned, the part of the image drawn (all of it when the source is empty), tint and depth.
/// </summary>
public sealed record SpriteStep(int Image, float X, float Y, int SourceX, int SourceY, int SourceWidth, int SourceHeight,
    uint Color, float Rotation, float OriginX, float OriginY, float ScaleX, float ScaleY, SpriteEffects Effects, float Depth) : DrawStep
{
    public bool WholeImage => SourceWidth == 0 && SourceHeight == 0;
}
