using System.Numerics;
using PassAround.Engine.Platform;
using PassAround.Engine.Timing;

namespace PassAround.Desktop.Services;

/// <summary>
/// The desktop's vibration: a short, fading side-to-side shake of the whole canvas, driven by frame time. The
/// time since the vibration is counted in whole flicks, as the game clock counts it, and the shake is a function
/// of that time.
/// </summary>
public sealed class CanvasShake : IVibration
{
    public const float Duration = 0.25f;
    public const float Amplitude = 14f;
    private const float Frequency = 28f;

    private static readonly long DurationFlicks = GameClock.FromSeconds(Duration);

    // Flicks of frame time since the last vibration.
    private long elapsed = DurationFlicks;

    public int Count { get; private set; }

    public bool Active => elapsed < DurationFlicks;

    /// <summary>How far the canvas is pushed now, in layout units.</summary>
    public Vector2 Offset { get; private set; }

    public void Vibrate()
    {
        Count++;
        elapsed = 0;
    }

    public void Update(float deltaTime)
    {
        if (!Active)
        {
            Offset = Vector2.Zero;
            return;
        }
        elapsed += GameClock.FromSeconds(deltaTime);
        if (!Active)
        {
            Offset = Vector2.Zero;
            return;
        }
        var time = (float)GameClock.ToSeconds(elapsed);
        var fade = 1 - time / Duration;
        var swing = MathF.Sin(time * Frequency * 2 * MathF.PI);
        Offset = new Vector2(Amplitude * fade * swing, Amplitude * 0.35f * fade * MathF.Cos(time * Frequency * MathF.PI));
    }
}
