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
    public static Rgba TextOn(Rgba face) => Contrast.Better(face, Palette.White, Palette.Ink);
}
