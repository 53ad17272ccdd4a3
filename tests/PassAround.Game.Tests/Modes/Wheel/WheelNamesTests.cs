/*
 * Checks that player names on the wheel stay readable at rest, both in a running game and in the
 * layout arithmetic. The first test plays real spins and measures each name's world transform, so
 * it covers what ends up on the screen. The other two call WheelNames.Upright directly for a given
 * wheel angle and compare its result with the sector's outward direction, one for narrow sectors
 * and one for wide ones.
 */
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game.Modes.Wheel;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Wheel.WheelGameFlow;

namespace PassAround.Game.Tests.Modes.Wheel;

/// <summary>The names on the wheel read upright whenever it rests: at the start, and after every spin.</summary>
[Collection(ContentServerCollection.Name)]
public class WheelNamesTests(ContentServerFixture server)
{
    private static readonly string[] Everyone = ["Ann", "Bob", "Cleo", "Dan", "Eve", "Fay", "Gus", "Hal"];

    /// <summary>Which way the letters' tops face on the screen, as a unit vector (y up).</summary>
    private static Vector2 Top(Node name)
    {
        // TransformNormal leaves out the translation, and Normalize takes out the scale, so only
        // the rotation gathered from the parents remains.
        var world = Transform2D.World(name);
        return Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitY, world));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void At_rest_every_name_reads_upright_or_at_worst_on_its_side(int players)
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", 1);
        var game = Playing(server.BaseAddress, "wheel-four", prefs, players: Everyone[..players]);
        var face = game.Gui.Screens.Wheel.FaceFor(players);
        var round = game.Gui.CurrentWheelRound!;

        // Pass 0 checks the wheel before it has turned; the next three check it after a finished
        // spin.
        for (int spin = 0; spin <= 3; spin++)
        {
            if (spin > 0)
            {
                SpinToQuestion(game);
                Done(game);
                Assert.False(round.Wheel._isStarted);
            }
            foreach (var name in face.Names)
            {
                var top = Top(name.Owner!);
                // A name lying exactly on its side has Y = 0, so the small tolerance lets it pass
                // despite rounding.
                Assert.True(top.Y > -1e-3, $"{players} players, after {spin} spins: '{name.Text}' has its top towards {top}");
            }
        }
    }

    private static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    [Theory]
    [InlineData(5, 0)]
    [InlineData(8, 0)]
    [InlineData(8, -45)]
    [InlineData(6, 100)]
    public void Along_a_narrow_sector_a_name_reads_outwards_on_the_right_half_and_inwards_on_the_left(int players, float wheel)
    {
        for (int i = 0; i < players; i++)
        {
            var outwards = Direction(WheelLayout.SectorCentre(players, i) + wheel);
            var reading = Direction(WheelNames.Upright(players, i, wheel) + wheel);
            // A sector pointing straight up or down belongs to neither half.
            if (MathF.Abs(outwards.X) < 1e-3) continue;
            // On the left both the dot product and the sign are negative, so one comparison serves
            // both halves.
            Assert.True(Vector2.Dot(reading, outwards) * MathF.Sign(outwards.X) > 0.99f, $"sector {i} of {players} at {wheel} degrees");
        }
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 30)]
    public void Across_a_wide_sector_in_the_lower_half_a_name_has_its_top_towards_the_hub(int players, float wheel)
    {
        for (int i = 0; i < players; i++)
        {
            var outwards = Direction(WheelLayout.SectorCentre(players, i) + wheel);
            // The letters' tops are a quarter turn anticlockwise from the reading direction.
            var top = Direction(WheelNames.Upright(players, i, wheel) + wheel + 90);
            // Level sectors give 0 and are skipped, as neither way is upside down there.
            var expected = outwards.Y < -1e-3 ? -1 : outwards.Y > 1e-3 ? 1 : 0;
            if (expected != 0) Assert.Equal(expected, Vector2.Dot(top, outwards), 3);
        }
    }
}
