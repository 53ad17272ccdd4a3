using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>The party colours every screen draws with.</summary>
public static class Palette
{
    public static readonly Rgba Night = Rgba.Hex("#24124A");
    public static readonly Rgba NightDeep = Rgba.Hex("#170B33");
    public static readonly Rgba Plum = Rgba.Hex("#3B1C74");
    public static readonly Rgba Coral = Rgba.Hex("#FF5A5F");
    public static readonly Rgba CoralDark = Rgba.Hex("#C9373C");
    public static readonly Rgba Sun = Rgba.Hex("#FFC93C");
    public static readonly Rgba SunDark = Rgba.Hex("#D99A12");
    public static readonly Rgba Mint = Rgba.Hex("#2EC4B6");
    public static readonly Rgba MintDark = Rgba.Hex("#1A8C82");
    public static readonly Rgba Sky = Rgba.Hex("#3A86FF");
    public static readonly Rgba SkyDark = Rgba.Hex("#2358B8");
    public static readonly Rgba Berry = Rgba.Hex("#B5179E");
    public static readonly Rgba Cream = Rgba.Hex("#FFF6E9");
    public static readonly Rgba Ink = Rgba.Hex("#2A1B3D");
    public static readonly Rgba InkSoft = Rgba.Hex("#6B5A80");
    public static readonly Rgba White = Rgba.White;
    public static readonly Rgba Shade = Rgba.Hex("#0B0518B8");

    /// <summary>Links on the night backdrop: plain sky blue is too dark to read there at link size.</summary>
    public static readonly Rgba SkyLight = Rgba.Hex("#7DB2FF");

    /// <summary>
    /// Text on a coloured face: white while it reads at <paramref name="needed"/> (3:1 suits the large captions
    /// of buttons and cards), else ink, so light faces such as sun and mint get dark text.
    /// </summary>
    public static Rgba TextOn(Rgba face, double needed = Contrast.Large) => Contrast.Ratio(White, face) >= needed ? White : Ink;
}
