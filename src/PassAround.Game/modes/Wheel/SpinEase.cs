namespace PassAround.Game.Modes.Wheel;

/// <summary>The wheel's ease: the quintic smoothstep, so the wheel starts and stops with zero speed and zero acceleration.</summary>
public static class SpinEase
{
    /// <summary>The share of the way covered at time share <paramref name="t"/>, clamped to 0..1.</summary>
    public static double Quintic(double t)
    {
        var s = t * t * t * (t * (6 * t - 15) + 10);
        return Math.Clamp(s, 0, 1);
    }
}
