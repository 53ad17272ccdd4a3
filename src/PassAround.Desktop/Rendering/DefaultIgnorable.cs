namespace PassAround.Desktop.Rendering;

/// <summary>
/// Characters that draw nothing of their own: joiners, variation selectors, direction marks, tags. The shaper
/// reads them (a zero-width joiner asks for an emoji ligature, a non-joiner keeps two Arabic letters apart) and
/// shows none, so no font needs a glyph for them.
/// </summary>
public static class DefaultIgnorable
{
    public static bool Is(int c) => c is 0x00AD or 0x034F or 0x061C or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x3164 or 0xFEFF or 0xFFA0
        or >= 0x180B and <= 0x180F or >= 0x200B and <= 0x200F or >= 0x202A and <= 0x202E or >= 0x2060 and <= 0x206F
        or >= 0xFE00 and <= 0xFE0F or >= 0x1BCA0 and <= 0x1BCA3 or >= 0x1D173 and <= 0x1D17A or >= 0xE0000 and <= 0xE0FFF;
}
