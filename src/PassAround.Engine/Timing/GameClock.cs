namespace PassAround.Engine.Timing;

/// <summary>
/// Game time as a whole number of flicks (1/705,600,000 s). Every common frame time (1/24 to 1/240 s, whole
/// milliseconds) and every duration written with up to five decimals is a whole number of flicks, so frames add
/// up without rounding: eighteen frames of 1/60 s are exactly 0.3 s, and a tween lands on the frame it ends.
/// </summary>
public sealed class GameClock
{
    public const long FlicksPerSecond = 705_600_000;

    // About 31 years: far past any game, and still far from overflowing a long.
    private const double LongestSeconds = 1e9;

    /// <summary>Game time in flicks since the first frame.</summary>
    public long Flicks { get; private set; }

    /// <summary>Game time in seconds since the first frame.</summary>
    public double Seconds => ToSeconds(Flicks);

    internal void Advance(double seconds) => Flicks += FromSeconds(seconds);

    public static double ToSeconds(long flicks) => flicks / (double)FlicksPerSecond;

    /// <summary>A span of seconds in whole flicks (negative spans count as none).</summary>
    public static long FromSeconds(double seconds)
    {
        if (double.IsNaN(seconds) || seconds <= 0) return 0;
        return (long)Math.Round(Math.Min(seconds, LongestSeconds) * FlicksPerSecond);
    }

    /// <summary>
    /// A duration given as a float, taken as the decimal it was written as: 0.3f lies a hair above 0.3, and read
    /// as it is it would end one frame after the eighteenth frame of 1/60 s.
    /// </summary>
    public static long FromSeconds(float seconds)
    {
        if (float.IsNaN(seconds) || seconds <= 0) return 0;
        if (seconds >= LongestSeconds) return FromSeconds((double)LongestSeconds);
        return (long)Math.Round((decimal)seconds * FlicksPerSecond);
    }
}
