using PassAround.Engine.Storage;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Wheel.WheelGameFlow;

namespace PassAround.Game.Tests.Modes.Wheel;

/// <summary>A wheel turning fast is drawn blurred along the way it turns; slow or still, it is drawn sharp.</summary>
[Collection(ContentServerCollection.Name)]
public class WheelBlurTests(ContentServerFixture server)
{
    /// <summary>Also: the names turn to read upright at the rest only while the blur hides them.</summary>
    [Theory]
    [InlineData(8)]
    [InlineData(2)]
    public void Copies_of_the_face_trail_where_it_stood_during_the_frame_while_the_wheel_turns_fast(int players)
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", 1);
        var game = Playing(server.BaseAddress, "wheel-four", prefs, players: [.. "ABCDEFGH".Take(players).Select(c => c + "nn")]);
        var round = game.Gui.CurrentWheelRound!;
        var face = game.Gui.Screens.Wheel.FaceFor(players);
        var spinner = game.Gui.Screens.Wheel.Parts.Spinner;
        var (blurred, sharp, fastest) = (0, 0, 0f);

        game.Press("OnclickPlayWheelButton");
        while (round.Wheel._isStarted)
        {
            var before = spinner.Rotation.Z;
            var laid = face.Names.Select(n => n.Owner!.Rotation.Z).ToList();
            game.Frames(1);
            // A name turns to read upright at the rest only where the blur hides it.
            if (!laid.SequenceEqual(face.Names.Select(n => n.Owner!.Rotation.Z))) Assert.Equal(1, face.Ghosts.Amount);
            var turned = spinner.Rotation.Z - before;
            var speed = MathF.Abs(turned) / (float)GameHarness.Step;
            fastest = MathF.Max(fastest, MathF.Abs(turned));
            var copies = face.Ghosts.Nodes;
            if (speed >= WheelGhosts.FullSpeed)
            {
                blurred++;
                Assert.True(face.Wheel.Opacity < 0.5f, $"the face stays opaque at {turned:0.0} degrees a frame");
                Assert.All(copies, c => Assert.True(c.ActiveInHierarchy));
                // Nearest first, each further back along the way the wheel came, the last where it stood a frame ago.
                var lags = copies.Select(c => c.Rotation.Z).ToList();
                Assert.All(lags, lag => Assert.True(MathF.Sign(lag) == -MathF.Sign(turned) && MathF.Abs(lag) <= MathF.Abs(turned) + 1e-3f));
                Assert.Equal(lags.OrderBy(MathF.Abs), lags);
                Assert.Equal(-turned, lags[^1], 2);
                Assert.Equal(face.Names.Select(n => n.Text), face.Ghosts.Names[0].Select(n => n.Text));
            }
            else if (speed < WheelGhosts.FromSpeed)
            {
                sharp++;
                Assert.Equal(1, face.Wheel.Opacity);
                Assert.All(copies, c => Assert.False(c.Active));
            }
        }

        Assert.True(fastest > 360f / 8 / 2, $"the wheel turns at most {fastest:0.0} degrees a frame");
        Assert.True(blurred > 30 && sharp > 10, $"{blurred} frames blurred, {sharp} sharp");
        Assert.Equal(1, face.Wheel.Opacity);
        Assert.All(face.Ghosts.Nodes, c => Assert.False(c.Active));
    }
}
