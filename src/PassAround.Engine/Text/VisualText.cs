namespace PassAround.Engine.Text;

/// <summary>
/// A line as the renderer draws it, glyph after glyph from left to right: Arabic letters joined, Devanagari's
/// short i before its consonant, right-to-left runs turned around. Measuring and drawing both use it, so the
/// measured width is the drawn one. Lines are broken before this, on the text in reading order.
/// </summary>
public static class VisualText
{
    public static string Of(string line)
    {
        if (!NeedsWork(line)) return line;
        return BidiText.Visual(ArabicShaping.Shape(DevanagariOrder.Visual(line)));
    }

    /// <summary>Plain Latin, Cyrillic and the like pass straight through: nothing below U+0590 needs any of this.</summary>
    private static bool NeedsWork(string line)
    {
        foreach (var c in line)
            if (c >= '\u0590') return true;
        return false;
    }
}
