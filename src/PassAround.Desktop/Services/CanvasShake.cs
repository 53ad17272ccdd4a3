using System.Numerics;
using PassAround.Engine.Platform;

namespace PassAround.Desktop.Services;

/// <summary>The desktop's vibration: a short, fading side-to-side shake of the whole canvas, driven by frame time.</summary>
public sealed class CanvasShake : IVibration
{
    public const float Duration = 0.25f;
    public const float Amplitude = 14f;
    private const float Frequency = 28f;

    private float elapsed = Duration;

    public int Count { get; private set; }

    public bool Active => elapsed < Duration;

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
        elapsed += deltaTime;
        if (!Active)
        {
            Offset = Vector2.Zero;
            return;
        }
        var fade = 1 - elapsed / Duration;
        var swing = MathF.Sin(elapsed * Frequency * 2 * MathF.PI);
        Offset = new Vector2(Amplitude * fade * swing, Amplitude * 0.35f * fade * MathF.Cos(elapsed * Frequency * MathF.PI));
    }
}
