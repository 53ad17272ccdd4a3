/*
 * Checks that SpinningDecorations turns its nodes about Y by elapsed time and touches the scene
 * only for active ones. The scene root's Version serves as the probe for whether an update changed
 * anything.
 */
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Game.Modes;

namespace PassAround.Game.Tests.Modes;

public class SpinningDecorationsTests
{
    [Fact]
    public void A_shown_piece_turns_about_y_keeping_its_tilt_and_a_hidden_one_leaves_the_scene_still()
    {
        var root = new SceneRoot(1080, 2340);
        var shown = root.Add(new Node("Coin", 100, 100) { Rotation = new Vector3(10, 20, 30) });
        var hidden = root.Add(new Node("Trophy", 100, 100));
        hidden.Active = false;
        var decorations = new SpinningDecorations();
        decorations.Add(shown);
        decorations.Add(hidden);
        var version = root.Version;

        decorations.Update(0.5);

        // Half a second adds 50 to Y, a rate of 100 per second.
        Assert.Equal(new Vector3(10, 70, 30), shown.Rotation);
        Assert.Equal(Vector3.Zero, hidden.Rotation);
        Assert.NotEqual(version, root.Version);

        shown.Active = false;
        version = root.Version;
        decorations.Update(0.5);
        Assert.Equal(version, root.Version);

        // Shown again, it is where it would have been had it kept turning.
        hidden.Active = true;
        decorations.Update(0.1);
        // The time spent hidden counts too: 0.5 + 0.5 + 0.1 s gives 110.
        Assert.Equal(110, hidden.Rotation.Y, 3);
    }
}
