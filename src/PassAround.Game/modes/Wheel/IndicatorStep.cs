namespace PassAround.Game.Modes.Wheel;

/// <summary>One running step of the indicator's swing, waiting until its successor is due (in flicks of the indicator's frame clock).</summary>
internal sealed class IndicatorStep(long due)
{
    public long Due { get; } = due;
}
