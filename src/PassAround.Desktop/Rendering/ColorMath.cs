using Microsoft.Xna.Framework;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Rendering;

public static class ColorMath
{
    /// <summary>A straight colour, faded by the opacity of its group, premultiplied as SpriteBatch's default blend expects.</summary>
    public static Color Premultiplied(Rgba c, float opacity)
    {
        var a = c.A / 255f * Math.Clamp(opacity, 0f, 1f);
        return new Color(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }
}
