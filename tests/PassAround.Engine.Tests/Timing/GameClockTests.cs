/*
 * Checks how GameClock turns seconds into flicks, whole-number ticks of which 705,600,000 make a
 * second, and how a FrameLoop's clock adds them up. The frame rates used here divide that number
 * evenly, so frame times can be summed without drift. Durations given as floats need extra care,
 * because a float is slightly off the decimal it was written as.
 */
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Timing;

public class GameClockTests
{
    [Theory]
    [InlineData(24, 0.5)]
    [InlineData(30, 0.7)]
    [InlineData(60, 0.35)]
    [InlineData(90, 1.4)]
    [InlineData(120, 0.45)]
    [InlineData(144, 2.5)]
    [InlineData(240, 0.15)]
    [InlineData(1000, 0.123)]
    public void Frames_of_a_common_rate_add_up_to_exactly_the_time_they_span(int rate, double seconds)
    {
        var loop = Stepping.NewLoop();
        var frames = (int)Math.Round(seconds * rate);

        loop.Steps(frames, 1.0 / rate);

        // Exact equality, with no tolerance: 0.35 s at 60 frames a second is 21 frames of
        // 11,760,000 flicks each.
        Assert.Equal(GameClock.FromSeconds((float)seconds), loop.Clock.Flicks);
        Assert.Equal(seconds, loop.Time);
    }

    /// <summary>
    /// NaN counts as no time, and the upper cut lies at 1,000,000,000 seconds.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.3f, 211_680_000)]
    [InlineData(1e12f, 705_600_000_000_000_000)]
    public void Durations_below_zero_count_as_none_and_endless_ones_are_cut_to_decades(float seconds, long flicks) =>
        Assert.Equal(flicks, GameClock.FromSeconds(seconds));

    [Fact]
    public void A_step_backwards_does_not_turn_the_clock_back()
    {
        var loop = Stepping.NewLoop();
        loop.Step(0.5);
        loop.Step(-0.25);
        Assert.Equal(0.5, loop.Time);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(90)]
    [InlineData(120)]
    [InlineData(144)]
    [InlineData(200)]
    [InlineData(240)]
    public void A_frame_time_carried_in_a_float_is_that_frame_time_again(int rate)
    {
        var frame = GameClock.FromSeconds(1.0 / rate);
        Assert.Equal(GameClock.FlicksPerSecond / rate, frame);

        // The float nearest 1/60 is slightly too large: multiplied out and rounded it gives
        // 11,760,001 flicks, one too many. Widening it to double keeps that error, so the
        // conversion has to recognise it there as well.
        Assert.Equal(frame, GameClock.FromSeconds((float)(1.0 / rate)));
        Assert.Equal(frame, GameClock.FromSeconds(1f / rate));
        Assert.Equal(frame, GameClock.FromSeconds((double)(1f / rate)));
    }

    [Theory]
    [InlineData(0.3f, 211_680_000)]
    [InlineData(0.125f, 88_200_000)]
    [InlineData(45.9f, 32_387_040_000)]
    [InlineData(12.34567f, 8_711_104_752)]     // seven digits, the last ones whole flicks
    [InlineData(1 / 7f, 100_800_000)]          // no short decimal: the roundest flicks the float stands for
    public void A_float_duration_is_the_time_it_was_written_as(float seconds, long flicks)
    {
        // Plain multiplication of 0.3f would give 211,680,008.
        Assert.Equal(flicks, GameClock.FromSeconds(seconds));
        Assert.Equal(flicks, GameClock.FromSeconds((double)seconds));
        // Whatever it picks, the float is still the nearest float to it.
        Assert.Equal(seconds, (float)GameClock.ToSeconds(flicks));
    }

    [Fact]
    public void A_double_that_no_float_holds_is_taken_as_it_is()
    {
        Assert.Equal(211_680_000, GameClock.FromSeconds(0.3));
        // The nearest float is 0.3f, but this double is not equal to it, so it is multiplied out:
        // 211,680,007.06, rounded to 7 at the end.
        Assert.Equal(211_680_007, GameClock.FromSeconds(0.30000001));
        Assert.Equal(11_760_024, GameClock.FromSeconds(0.0166667));
    }
}
