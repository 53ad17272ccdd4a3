using System.Text;

namespace PassAround.Engine.Text;

/// <summary>Which characters the host's fonts can draw. Text the players type is held to it, so what they see is what is kept.</summary>
public interface IGlyphCoverage
{
    bool CanDraw(Rune character);
}
