using PassAround.Engine.Tweens;

namespace PassAround.Game.Modes.Wheel;

/// <summary>The indicator's x moving from one value to another; its value is a function of the time alone.</summary>
internal readonly record struct IndicatorMove(float From, float To, double Start, float Duration, EaseFunction Easing)
{
    // Float durations (0.4f) sit a hair above the sum of the frames that make them up.
    private const double TimeEpsilon = 1e-6;

    public static IndicatorMove Still(float x, double now) => new(x, x, now, 0, Ease.Linear);

    public float At(double now)
    {
        var elapsed = now - Start;
        if (elapsed >= Duration - TimeEpsilon) return To;
        var share = elapsed / Duration;
        if (share <= 0) return From;
        return From + (To - From) * Easing((float)share);
    }
}
