/*
 * Checks the game clock, which counts whole flicks, 705,600,000 to the second, so that frame times
 * of common rates add up without rounding errors.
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
        // The product is a whole number in each case; rounding only removes floating-point error
        // before the cast, which would cut 20.99 to 20.
        var frames = (int)Math.Round(seconds * rate);

        loop.Steps(frames, 1.0 / rate);

        Assert.Equal(GameClock.FromSeconds((float)seconds), loop.Clock.Flicks);
        Assert.Equal(seconds, loop.Time);
    }

    /// <summary>
    /// 0.3f is slightly more than 0.3 and would give 211,680,008 if multiplied directly, so the
    /// conversion has to remove the float's error. The upper limit equals a billion seconds.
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
        // A negative step counts as no time.
        loop.Step(-0.25);
        Assert.Equal(0.5, loop.Time);
    }
}
