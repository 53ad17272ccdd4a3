namespace PassAround.Game.Modes.Wheel;

/// <summary>One running step of the indicator's swing, waiting until its successor is due.</summary>
internal sealed class IndicatorStep(double due)
{
    public double Due { get; } = due;
}
