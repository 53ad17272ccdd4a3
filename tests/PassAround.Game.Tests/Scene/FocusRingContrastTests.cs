using System.Reflection;
using PassAround.Engine.Scene;
using PassAround.Game.Scene;

namespace PassAround.Game.Tests.Scene;

/// <summary>
/// The focus ring is a bright band inside a dark one: whatever colour of the game's palette lies behind it, one of
/// the two stands out from it by at least 3:1.
/// </summary>
public class FocusRingContrastTests
{
    public static TheoryData<string> Grounds()
    {
        var data = new TheoryData<string>();
        foreach (var field in typeof(Palette).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is Rgba { A: 255 }) data.Add(field.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Grounds))]
    public void One_band_of_the_ring_stands_out_from_every_ground_of_the_palette(string ground)
    {
        var colour = (Rgba)typeof(Palette).GetField(ground)!.GetValue(null)!;
        var game = new Support.GameHarness();
        var ring = game.Gui.Screens.FocusRing;

        var best = Math.Max(Contrast.Ratio(ring.Inner.Image!.OutlineColor, colour), Contrast.Ratio(ring.Outer.Image!.OutlineColor, colour));

        Assert.True(best >= 3, $"the ring stands out from {ground} by only {best:0.00}:1");
    }
}
