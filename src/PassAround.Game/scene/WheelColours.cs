using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>The wheel's sector colours, and the name colour that reads best on each.</summary>
public static class WheelColours
{
    /// <summary>Eight distinct colours, ordered so neighbours stand apart on every wheel from 2 to 8 sectors.</summary>
    public static readonly IReadOnlyList<Rgba> Sectors =
    [
        Palette.Coral, Palette.Sky, Palette.Sun, Palette.Berry,
        Palette.Mint, Rgba.Hex("#FF8C42"), Rgba.Hex("#7B4FD6"), Rgba.Hex("#8AC926"),
    ];

    public static Rgba Sector(int index) => Sectors[index % Sectors.Count];

    /// <summary>Ink or white, whichever stands out more against <paramref name="face"/>.</summary>
    public static Rgba TextOn(Rgba face) =>
        Contrast(face, Palette.Ink) >= Contrast(face, Palette.White) ? Palette.Ink : Palette.White;

    /// <summary>The contrast ratio of two colours by their relative luminance (1 to 21).</summary>
    public static double Contrast(Rgba a, Rgba b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Rgba c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte channel)
    {
        var s = channel / 255.0;
        return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
