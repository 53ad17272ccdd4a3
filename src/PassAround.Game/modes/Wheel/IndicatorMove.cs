using PassAround.Engine.Tweens;

namespace PassAround.Game.Modes.Wheel;

/// <summary>The indicator's x moving from one value to another; its value is a function of the time alone.</summary>
internal readonly record struct IndicatorMove(float From, float To, double Start, float Duration, EaseFunction Easing)
{
    public static IndicatorMove Still(float x, double now) => new(x, x, now, 0, Ease.Linear);

    public float At(double now)
    {
        if (Duration <= 0) return To;
        var share = (now - Start) / Duration;
        if (share >= 1) return To;
        if (share <= 0) return From;
        return From + (To - From) * Easing((float)share);
    }
}
