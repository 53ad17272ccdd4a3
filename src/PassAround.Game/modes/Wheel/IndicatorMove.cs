using PassAround.Engine.Tweens;

namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// The indicator's x moving from one value to another, with its start and duration on the indicator's frame clock
/// (whole flicks); its value is a function of the time alone and lands on its target on the frame it ends.
/// </summary>
internal readonly record struct IndicatorMove(float From, float To, long Start, long Duration, EaseFunction Easing)
{
    public static IndicatorMove Still(float x, long now) => new(x, x, now, 0, Ease.Linear);

    public float At(long now)
    {
        var elapsed = now - Start;
        if (elapsed >= Duration) return To;
        if (elapsed <= 0) return From;
        return From + (To - From) * Easing((float)(elapsed / (double)Duration));
    }
}
