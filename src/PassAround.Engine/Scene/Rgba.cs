/*
 * Holds a colour as four bytes and derives new ones from hex text, an alpha factor or a blend,
 * without changing the source.
 */
namespace PassAround.Engine.Scene;

/// <summary>A straight (not premultiplied) RGBA colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8))
            throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA");
        byte At(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return new Rgba(At(0), At(2), At(4), h.Length == 8 ? At(6) : (byte)255);
    }

    /// <summary>
    /// Alpha runs from 0 to 1 and is clamped after scaling, so 1.5 gives 255.
    /// </summary>
    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };

    /// <summary>
    /// The casts drop the fraction: 0 to 255 at t 0.5 gives 127. Callers keep t within 0 to 1.
    /// </summary>
    public Rgba Lerp(Rgba other, float t) => new(
        (byte)(R + (other.R - R) * t), (byte)(G + (other.G - G) * t),
        (byte)(B + (other.B - B) * t), (byte)(A + (other.A - A) * t));
}
