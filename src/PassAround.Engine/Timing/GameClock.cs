using System.Globalization;

namespace PassAround.Engine.Timing;

/// <summary>
/// Game time as a whole number of flicks (1/705,600,000 s). Every common frame time (1/24 to 1/240 s, whole
/// milliseconds) and every duration written with up to five decimals is a whole number of flicks, so frames add
/// up without rounding: eighteen frames of 1/60 s are exactly 0.3 s, and a tween lands on the frame it ends.
/// Everything timed on the clock (waits, delayed calls, tweens) has its due time in flicks, made once when it is
/// made, and is due on the first frame whose clock has reached it: no tolerance is needed.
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

    /// <summary>
    /// A span of seconds in whole flicks (negative spans count as none). A value that a float holds exactly is taken
    /// as that float (<see cref="FromSeconds(float)"/>): it is a float duration widened on its way, 0.3f passed as a
    /// double, and it means 0.3 s.
    /// </summary>
    public static long FromSeconds(double seconds)
    {
        if (double.IsNaN(seconds) || seconds <= 0) return 0;
        if (seconds < LongestSeconds && (float)seconds == seconds) return FromSeconds((float)seconds);
        return (long)Math.Round(Math.Min(seconds, LongestSeconds) * FlicksPerSecond);
    }

    /// <summary>
    /// A duration given as a float, taken as the time it stands for rather than the binary value it holds: the
    /// decimal it was written as, when that is a whole number of flicks (0.3f is 0.3 s, where read as it is it
    /// lies a hair above and would end one frame after the eighteenth frame of 1/60 s); otherwise the roundest
    /// whole number of flicks that the float is the nearest float to, so a frame time carried in a float
    /// ((float)(1.0 / 60)) is exactly that frame time again.
    /// </summary>
    public static long FromSeconds(float seconds)
    {
        if (float.IsNaN(seconds) || seconds <= 0) return 0;
        if (seconds >= LongestSeconds) return FromSeconds(LongestSeconds);
        // The shortest decimal that reads back as this float ("R"): the one a person wrote.
        Span<char> text = stackalloc char[32];
        if (seconds.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture)
            && decimal.TryParse(text[..length], NumberStyles.Float, CultureInfo.InvariantCulture, out var written))
        {
            var flicks = written * FlicksPerSecond;
            if (flicks == decimal.Truncate(flicks)) return (long)flicks;
        }
        return Roundest(seconds);
    }

    /// <summary>
    /// Of the whole numbers of flicks whose time rounds to <paramref name="seconds"/>, the one with the most trailing
    /// zeros (the nearest of those), or the nearest whole number when the float is finer than a flick.
    /// </summary>
    private static long Roundest(float seconds)
    {
        double value = seconds;
        var exact = value * FlicksPerSecond;
        // Halfway to the neighbouring floats on either side; both sums are exact in a double.
        var lowest = (long)Math.Ceiling((value + MathF.BitDecrement(seconds)) / 2 * FlicksPerSecond);
        var highest = (long)Math.Floor((value + MathF.BitIncrement(seconds)) / 2 * FlicksPerSecond);
        if (lowest > highest) return (long)Math.Round(exact);
        for (var step = 1_000_000_000_000_000_000L; step > 1; step /= 10)
        {
            var nearest = (long)Math.Round(exact / step) * step;
            if (nearest < lowest) nearest += step;
            else if (nearest > highest) nearest -= step;
            if (nearest >= lowest && nearest <= highest) return nearest;
        }
        return Math.Clamp((long)Math.Round(exact), lowest, highest);
    }
}
