using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Wheel.WheelGameFlow;

namespace PassAround.Game.Tests.Modes.Wheel;

/// <summary>The chosen sector lights up without washing out its name: the name reads at 4.5:1 on the light.</summary>
[Collection(ContentServerCollection.Name)]
public class WheelHighlightTests(ContentServerFixture server)
{
    private static readonly string[] Everyone = ["Ann", "Bob", "Cleo", "Dan", "Eve", "Fay", "Gus", "Hal"];

    /// <summary>
    /// The name and what lies under it as drawn: the sector's subtree in drawing order, each shown fill laid over
    /// what is below it (a name already drawn included), the last shown name the one that is read.
    /// </summary>
    private static (Rgba Text, Rgba Background) AsDrawn(Node sector)
    {
        var background = sector.Image!.Color;
        Rgba? text = null;
        void Visit(Node node, float opacity)
        {
            if (!node.Active) return;
            opacity *= node.Opacity;
            if (opacity <= 0.001f) return;
            if (node != sector && node.Image is { } image && image.Color.A > 0)
            {
                var fill = image.Color.WithAlpha(image.Color.A / 255f * opacity);
                background = Contrast.Over(fill, background);
                if (text is { } t) text = Contrast.Over(fill, t);
            }
            if (node.Label is { } label && label.Text.Length > 0)
                text = Contrast.Over(label.Color.WithAlpha(label.Color.A / 255f * opacity), background);
            foreach (var child in node.Children) Visit(child, opacity);
        }
        Visit(sector, 1);
        return (text ?? throw new InvalidOperationException("no name is drawn"), background);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(5, 7)]
    [InlineData(8, 7)]
    [InlineData(8, 11)]
    [InlineData(8, 12)]
    public void The_chosen_name_reads_at_four_and_a_half_to_one_all_the_while_its_sector_is_lit(int players, int seed)
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", 1);
        var game = Playing(server.BaseAddress, "wheel-four", prefs, seed: seed, players: Everyone[..players]);
        var round = game.Gui.CurrentWheelRound!;
        var face = game.Gui.Screens.Wheel.FaceFor(players);
        game.Press("OnclickPlayWheelButton");
        Until(game, () => !round.Wheel._isStarted, 7, "the wheel to stop");
        var sector = face.Sectors[round.Wheel.selectedIndex];
        Assert.True(face.Highlights[round.Wheel.selectedIndex].Active);

        // Through the light's fade and its glow's pulse, until the question covers the wheel.
        for (int frame = 0; game.Screen == "spineWheelScreen"; frame++)
        {
            var (text, background) = AsDrawn(sector);
            var ratio = Contrast.Ratio(text, background);
            Assert.True(ratio >= Contrast.Normal, $"sector {round.Wheel.selectedIndex} of {players}, frame {frame}: {ratio:0.00}:1");
            game.Frames(1);
        }
    }
}
