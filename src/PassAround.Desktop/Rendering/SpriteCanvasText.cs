using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace PassAround.Desktop.Rendering;

/// <summary>FontStashSharp's glyphs drawn as sprites of the canvas, as its own sprite-batch renderer draws them.</summary>
public sealed class SpriteCanvasText(SpriteCanvas canvas) : IFontStashRenderer
{
    public GraphicsDevice GraphicsDevice => canvas.Device;

    public void Draw(Texture2D texture, XnaVector2 pos, XnaRectangle? src, XnaColor color, float rotation, XnaVector2 scale, float depth) =>
        canvas.Draw(texture, pos, src, color, rotation, XnaVector2.Zero, scale, SpriteEffects.None, depth);
}
