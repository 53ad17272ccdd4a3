using System.Text;

namespace PassAround.Engine.Text;

/// <summary>Takes every character: runs that draw nothing (headless tests) have no fonts to hold text to.</summary>
public sealed class AnyGlyph : IGlyphCoverage
{
    public bool CanDraw(Rune character) => true;
}
