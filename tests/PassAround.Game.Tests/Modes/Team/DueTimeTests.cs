using PassAround.Game.Modes.Team;

namespace PassAround.Game.Tests.Modes.Team;

/// <summary>The team game's moments compared in whole ticks: sums of frame times that land a hair off still count.</summary>
public class DueTimeTests
{
    [Theory]
    [InlineData(1.0 - 0.9, 0.1, true)]
    [InlineData(0.1 + 0.2, 0.3, true)]
    [InlineData(59.99, 60, false)]
    [InlineData(60, 60, true)]
    public void A_moment_is_reached_on_its_own_tick_however_the_seconds_were_summed(double now, double due, bool reached) =>
        Assert.Equal(reached, DueTime.Reached(now, due));

    [Theory]
    [InlineData(60.0, 60)]
    [InlineData(60.0 - 1e-13, 60)]
    [InlineData(59.5, 60)]
    [InlineData(59.0 + 0.1 - 0.1, 59)]
    [InlineData(0.001, 1)]
    [InlineData(0, 0)]
    [InlineData(-0.5, 0)]
    public void Seconds_left_count_a_started_second_as_whole(double seconds, int shown) =>
        Assert.Equal(shown, DueTime.SecondsLeft(seconds));
}
