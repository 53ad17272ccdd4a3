using System.Numerics;
using PassAround.Engine.Timing;

namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// Turns a piece of artwork about its vertical axis like a coin standing on its edge, at a steady speed whatever
/// the frame rate; its tilt about x and z stays as it was found. The screen copies <see cref="angle"/> onto the node.
/// Stepped with the frame's time, which it counts on a frame clock of its own in whole flicks, as the game clock
/// does: the angle is a function of the time since the turning began.
/// </summary>
public sealed class Rotate
{
    public const float DegreesPerSecond = 100;

    private readonly Vector3 start;

    // The frame clock: flicks of frame time since the turning began.
    private long now;

    /// <param name="rotation">The object's rotation angles when the turning begins, in degrees.</param>
    public Rotate(Vector3 rotation)
    {
        start = rotation;
    }

    /// <summary>The rotation to show now. The y angle is taken within one turn so that it keeps its precision however long the game runs.</summary>
    public Vector3 angle => AngleAfter(GameClock.ToSeconds(now));

    public Vector3 AngleAfter(double seconds) =>
        new(start.X, (float)((start.Y + DegreesPerSecond * seconds) % 360), start.Z);

    public void Update(double dt) => now += GameClock.FromSeconds(dt);
}
