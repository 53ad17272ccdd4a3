/*
 * Checks the contrast ratio between two colours, which must not depend on their order, and the
 * mixing of a translucent colour into the one under it.
 */
using PassAround.Engine.Scene;

namespace PassAround.Engine.Tests.Scene;

public class ContrastTests
{
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#777777", "#FFFFFF", 4.48)]
    [InlineData("#FFFFFF", "#FFC93C", 1.54)]
    [InlineData("#3A86FF", "#24124A", 4.79)]
    [InlineData("#808080", "#808080", 1.0)]
    public void Ratios_follow_the_wcag_formula_either_way_round(string a, string b, double ratio)
    {
        // Compared to two decimal places, as the expected ratios are rounded.
        Assert.Equal(ratio, Contrast.Ratio(Rgba.Hex(a), Rgba.Hex(b)), 2);
        Assert.Equal(ratio, Contrast.Ratio(Rgba.Hex(b), Rgba.Hex(a)), 2);
    }

    [Fact]
    public void A_translucent_colour_is_mixed_into_what_is_under_it()
    {
        // Half of 255 is 127.5, which must round up to 128.
        Assert.Equal(new Rgba(128, 128, 128), Contrast.Over(Rgba.White.WithAlpha(0.5f), Rgba.Black));
        Assert.Equal(Rgba.Hex("#24124A"), Contrast.Over(Rgba.Transparent, Rgba.Hex("#24124A")));
    }
}
