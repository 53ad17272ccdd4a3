namespace PassAround.Engine.Scene;

/// <summary>How readable one colour is on another, by the WCAG 2 formulas (ratio from 1:1 to 21:1).</summary>
public static class Contrast
{
    /// <summary>Text needs 4.5:1 on its background; large text 3:1.</summary>
    public const double Normal = 4.5;
    public const double Large = 3.0;

    public static double Ratio(Rgba a, Rgba b)
    {
        var (l1, l2) = (Luminance(a), Luminance(b));
        return (Math.Max(l1, l2) + 0.05) / (Math.Min(l1, l2) + 0.05);
    }

    /// <summary>Relative luminance of the colour's opaque part.</summary>
    public static double Luminance(Rgba c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);

    /// <summary><paramref name="top"/> painted over the opaque <paramref name="bottom"/>, by its alpha.</summary>
    public static Rgba Over(Rgba top, Rgba bottom)
    {
        var a = top.A / 255.0;
        byte Mix(byte t, byte b) => (byte)Math.Round(t * a + b * (1 - a));
        return new Rgba(Mix(top.R, bottom.R), Mix(top.G, bottom.G), Mix(top.B, bottom.B));
    }

    /// <summary>Whichever of two text colours reads better on <paramref name="background"/>.</summary>
    public static Rgba Better(Rgba background, Rgba light, Rgba dark) =>
        Ratio(light, background) >= Ratio(dark, background) ? light : dark;

    private static double Channel(byte value)
    {
        var c = value / 255.0;
        return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
