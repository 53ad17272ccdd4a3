/*
 * Checks the wheel's faces for two to eight players: the sectors of one face all differ in colour,
 * and each name contrasts enough with its own sector, at the ratio and size asked of large text.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Scene;

namespace PassAround.Game.Tests.Scene;

public class WheelColoursTests
{
    [Fact]
    public void Every_wheel_has_sectors_of_distinct_colours_whose_names_read_as_large_text()
    {
        var game = new Support.GameHarness();
        for (int players = 2; players <= 8; players++)
        {
            var face = game.Gui.Screens.Wheel.FaceFor(players);
            var colours = face.Sectors.Select(s => s.Image!.Color).ToList();

            Assert.Equal(players, colours.Distinct().Count());
            // Names and sectors are paired by position, so both lists must keep the same order.
            foreach (var (sector, name) in face.Sectors.Zip(face.Names))
            {
                var ratio = Contrast.Ratio(name.Color, sector.Image!.Color);
                Assert.True(ratio >= Contrast.Large, $"{players} players, {sector.Name}: {ratio:0.00}:1");
                Assert.True(ContrastTests.IsLarge(name), $"{players} players, {sector.Name}: names are drawn large");
            }
        }
    }
}
