/*
 * Pins down the clock of one turn: TurnCountdown holds no timer of its own but answers from the
 * loop time handed to each call, measured from the time given to Start. The warning falls four
 * seconds before the end, so the tests cover the shortest turn, both limits, and what Start, Stop
 * and Reset do to the state.
 */
using PassAround.Game.Modes.Team;

namespace PassAround.Game.Tests.Modes.Team;

public class CountdownTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    [InlineData(-10)]
    public void A_turn_of_four_seconds_or_less_is_refused(int timer)
    {
        // With the warning at timer minus 4, a timer of 4 would put it at the very start of the
        // turn.
        Assert.Throws<ArgumentOutOfRangeException>(() => new TurnCountdown(timer));
    }

    [Fact]
    public void A_turn_lasts_a_minute_unless_set()
    {
        var countdown = new TurnCountdown();

        Assert.Equal(60, countdown.Timer);
        Assert.Equal(56, countdown.WarningAt);
    }

    [Theory]
    [InlineData(60, 0, 1f, false, false)]
    [InlineData(60, 15, 0.75f, false, false)]
    [InlineData(60, 55.9, 0.0683f, false, false)]
    [InlineData(60, 56, 0.0667f, true, false)]
    [InlineData(60, 59.99, 0.0002f, true, false)]
    [InlineData(60, 60, 0f, true, true)]
    [InlineData(60, 75, 0f, true, true)]
    [InlineData(5, 0.5, 0.9f, false, false)]
    [InlineData(5, 1, 0.8f, true, false)]
    public void The_bar_drains_evenly_the_warning_comes_four_seconds_before_the_end_and_then_the_time_is_up(
        int timer, double elapsed, float scale, bool warning, bool timeUp)
    {
        var countdown = new TurnCountdown(timer);
        countdown.Start(100);

        // The scale is the share left: 55.9 s into 60 leaves 4.1 / 60, or 0.0683.
        Assert.Equal(scale, countdown.BarScale(100 + elapsed), 3);
        Assert.Equal(warning, countdown.IsWarningDue(100 + elapsed));
        Assert.Equal(timeUp, countdown.IsTimeUp(100 + elapsed));
    }

    [Fact]
    public void With_a_fixed_step_the_time_is_up_on_the_frame_that_ends_the_turn_not_one_later()
    {
        var countdown = new TurnCountdown(60);
        countdown.Start(0);
        double now = 0;
        int frames = 0;

        while (!countdown.IsTimeUp(now))
        {
            // Adding 1/60 repeatedly gathers rounding error, so a sum a hair under 60 must still
            // count as the end, or a 3601st frame would run.
            now += 1.0 / 60;
            frames++;
        }

        Assert.Equal(3600, frames);
    }

    [Fact]
    public void The_warning_is_given_once_per_turn()
    {
        var countdown = new TurnCountdown(10);
        countdown.Start(0);

        Assert.False(countdown.TakeWarning(5.9));
        Assert.True(countdown.TakeWarning(6));
        Assert.False(countdown.TakeWarning(7));

        // Start arms the warning again; 26.5 is 6.5 s into this turn, past its mark at 6.
        countdown.Start(20);
        Assert.True(countdown.TakeWarning(26.5));
    }

    [Fact]
    public void A_stopped_countdown_keeps_its_bar_and_nothing_more_becomes_due_until_it_is_reset()
    {
        var countdown = new TurnCountdown(10);
        countdown.Start(0);

        countdown.Stop(2.5);

        // The bar is frozen at 1 - 2.5 / 10, whatever later time is asked for.
        Assert.Equal(0.75f, countdown.BarScale(30), 3);
        Assert.False(countdown.IsWarningDue(30));
        Assert.False(countdown.IsTimeUp(30));
        Assert.False(countdown.TakeWarning(30));

        countdown.Reset();
        Assert.Equal(1f, countdown.BarScale(30));
    }
}
