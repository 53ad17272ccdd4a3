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

    /// <summary>The colour lightened towards white (<paramref name="shade"/> above 0) or darkened towards black (below 0), by that share.</summary>
    public static Rgba Shaded(Rgba c, float shade)
    {
        if (shade == 0) return c;
        static byte Mix(byte v, float s) => (byte)MathF.Round(s > 0 ? v + (255 - v) * s : v * (1 + s));
        return new Rgba(Mix(c.R, shade), Mix(c.G, shade), Mix(c.B, shade), c.A);
    }
}
