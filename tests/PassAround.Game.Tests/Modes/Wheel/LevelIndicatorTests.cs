/*
 * Checks the timing and position of a level indicator that swings between stops and finally
 * settles on a level mark. A swing takes its first step at once and another each 0.2 s, while the
 * linear move of a step lasts 0.3 s, so moves overlap within a swing. StopDotMove ends the
 * stepping but lets the current move finish, StopMovement halts the move itself, and DotStop ends
 * the swing and eases to a mark in 0.4 s. The tests drive simulated time through Watched, which
 * logs the steps, or call Update directly where a fraction of a microsecond matters.
 */
using PassAround.Game.Modes.Wheel;

namespace PassAround.Game.Tests.Modes.Wheel;

public class LevelIndicatorTests
{
    // The stops' x: stop 0 and stop 5 lie past the level marks at stops 1 to 4.
    private static readonly float[] Stops = [-500, -300, -100, 100, 300, 500];

    /// <summary>An indicator whose steps are written down with the time each began.</summary>
    private sealed class Watched
    {
        public Watched(float[]? positions = null)
        {
            Indicator = new LevelIndicator(positions ?? Stops);
            // Time is advanced before Update, so a step is logged with the end of the frame it
            // fell in, up to one frame late. Steps made within one long frame share the same time.
            Indicator.Stepped += stop => Steps.Add((Time, stop));
        }

        public LevelIndicator Indicator { get; }
        public List<(double Time, int Stop)> Steps { get; } = [];
        public double Time { get; private set; }

        /// <summary>Runs frames of <paramref name="frame"/> seconds for <paramref name="seconds"/>, the last one cut to fit.</summary>
        public void Run(double seconds, double frame = 1.0 / 60)
        {
            var end = Time + seconds;
            // The threshold keeps rounding errors from adding a sliver of a frame, and setting
            // Time to the end afterwards stops them from building up over several runs.
            while (end - Time > 1e-9)
            {
                var dt = Math.Min(frame, end - Time);
                Time += dt;
                Indicator.Update(dt);
            }
            Time = end;
        }

        /// <summary>
        /// The start is excluded and the end included, so neighbouring intervals never count a step
        /// twice.
        /// </summary>
        public int[] StopsBetween(double from, double to) => [.. Steps.Where(s => s.Time > from && s.Time <= to).Select(s => s.Stop)];
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(0.05)]
    [InlineData(0.13)]
    [InlineData(0.5)]
    public void A_swing_bounces_over_every_stop_at_one_step_per_pause_at_any_frame_rate(double frame)
    {
        var w = new Watched();
        w.Indicator.DotMoveStartToend();
        w.Run(2.0, frame);

        // Two seconds hold the steps at 0, 0.2 and so on to 2.0, eleven in total. The ends 5 and 0
        // appear once per turn, not twice.
        Assert.Equal([1, 2, 3, 4, 5, 4, 3, 2, 1, 0, 1], w.Steps.Select(s => s.Stop));
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i * 0.2), w.Steps.Select(s => s.Time), (a, b) => Math.Abs(a - b) < frame + 1e-6);
        Assert.Equal(Stops[1], w.Indicator.TargetX);

        // A run in frames of a millisecond serves as the reference: a coarse frame must start each
        // move at its due time within the frame, or the position would lag behind.
        var smooth = new Watched();
        smooth.Indicator.DotMoveStartToend();
        smooth.Run(2.0, 0.001);
        Assert.Equal(smooth.Indicator.X, w.Indicator.X, 2);
    }

    [Fact]
    public void A_step_moves_linearly_and_lands_on_its_stop_a_tenth_after_the_pause()
    {
        var w = new Watched();
        w.Indicator.DotMoveStartToend();
        w.Indicator.StopDotMove();

        w.Run(0.15);
        Assert.Equal(-400, w.Indicator.X, 3);
        w.Run(0.1);
        // After 0.25 s of the 0.3 s move, five sixths of the 200 units are covered, which gives
        // about -333.3.
        Assert.Equal(-500 + 200 * 0.25f / 0.3f, w.Indicator.X, 3);
        w.Run(0.05);
        Assert.Equal(Stops[1], w.Indicator.X);
        w.Run(1);
        Assert.Equal(Stops[1], w.Indicator.X);
        Assert.Single(w.Steps);
    }

    /// <summary>
    /// The stop kept for the next swing is not always the one landed on. Level 3 rests at stop 4 (x
    /// 300) but keeps 5, so the next swing, still heading down, begins with stop 4 and not 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 5, 4)]
    public void Settling_lands_on_the_level_mark_and_the_next_swing_goes_on_from_the_kept_stop(int level, int keptStop, int nextStop)
    {
        var w = new Watched();
        w.Indicator.DotMoveStartToend();
        w.Run(0.9);
        // Steps at 0 to 0.8 went up to stop 5 and turned the swing back.
        Assert.Equal((5, true), (w.Indicator.currentPosition, w.Indicator.Up));

        w.Indicator.DotStop(level);

        Assert.False(w.Indicator.IsSwinging);
        Assert.Equal(keptStop, w.Indicator.currentPosition);
        w.Run(0.4);
        Assert.Equal(Stops[level + 1], w.Indicator.X);
        w.Run(2);
        Assert.Equal(Stops[level + 1], w.Indicator.X);
        Assert.Empty(w.StopsBetween(0.9, w.Time));

        // The first step is taken inside this call, so it can be read without another Update.
        w.Indicator.DotMoveStartToend();
        Assert.Equal(nextStop, w.Steps[^1].Stop);
    }

    [Fact]
    public void Settling_eases_out_over_four_tenths_from_where_the_indicator_stood()
    {
        var w = new Watched();
        w.Indicator.DotMoveStartToend();
        w.Run(0.1);
        var from = w.Indicator.X;

        w.Indicator.DotStop(3);
        w.Run(0.2);

        // Half the time covers more than half the way: a soft landing, not a linear slide.
        var share = (w.Indicator.X - from) / (Stops[4] - from);
        // A linear slide would give 0.5 here, and a jump straight to the mark would give 1.
        Assert.InRange(share, 0.6, 0.99);
    }

    [Fact]
    public void Two_swings_started_close_together_merge_into_one()
    {
        var w = new Watched();
        w.Indicator.DotMoveStartToend();
        w.Run(0.1);
        w.Indicator.DotMoveStartToend();
        Assert.Equal(2, w.Indicator.RunningSteps);

        // The second swing's beat survives: its steps at 0.1 and 0.3 go on at 0.5 and 0.7, while
        // the step at 0.2 gets no successor at 0.4.
        w.Run(0.5);
        Assert.Equal(1, w.Indicator.RunningSteps);
        w.Run(1.4);

        // Both first steps and the first's successor ran, then one swing at the usual beat.
        Assert.Equal([0, 0.1, 0.2, 0.3, 0.5, 0.7], w.Steps.Take(6).Select(s => s.Time), (a, b) => Math.Abs(a - b) < 0.02);
        Assert.Equal([1, 2, 3, 4, 5, 4], w.Steps.Take(6).Select(s => s.Stop));
        // The steps at 1.1, 1.3, 1.5, 1.7 and 1.9 are counted; two separate swings would make
        // about ten.
        Assert.Equal(5, w.StopsBetween(1.0, 2.0).Length);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1.1)]
    public void Stopping_the_swing_stops_it_also_before_its_first_step_has_recorded_a_successor(double after)
    {
        // At 0.1 s the first step alone has run; at 1.1 s six have, the last of them to stop 4. In
        // both cases the move under way still has to arrive.
        var w = new Watched();
        w.Indicator.DotMoveStartToend();
        w.Run(after);
        var steps = w.Steps.Count;

        w.Indicator.StopDotMove();
        w.Run(2);

        Assert.Equal(steps, w.Steps.Count);
        Assert.False(w.Indicator.IsSwinging);
        Assert.Equal(Stops[w.Steps[^1].Stop], w.Indicator.X);
    }

    [Fact]
    public void Stopping_the_movement_leaves_the_indicator_where_it_stands()
    {
        var w = new Watched();
        w.Indicator.DotMoveStartToend();
        w.Run(0.1);
        w.Indicator.StopDotMove();

        // The swing was stopped first, so no later step can start a new move. A third of the 0.3 s
        // move has run, which leaves the indicator at about -433.3.
        w.Indicator.StopMovement();
        var x = w.Indicator.X;
        w.Run(1);

        Assert.Equal(-500 + 200 / 3f, x, 2);
        Assert.Equal(x, w.Indicator.X);
    }

    [Fact]
    public void A_scale_needs_five_stops_and_a_level_is_0_to_3()
    {
        Assert.Throws<ArgumentException>(() => new LevelIndicator([0, 1, 2, 3]));
        // Four levels sit on stops 1 to 4, so five stops are the least that work. Stop 4 is then
        // both the mark of level 3 and the end where the swing turns.
        var five = new Watched([0, 10, 20, 30, 40]);
        Assert.Throws<ArgumentOutOfRangeException>(() => five.Indicator.DotStop(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => five.Indicator.DotStop(-1));

        five.Indicator.DotMoveStartToend();
        five.Run(2.0);
        Assert.Equal([1, 2, 3, 4, 3, 2, 1, 0, 1, 2, 3], five.Steps.Select(s => s.Stop));
    }

    [Fact]
    public void The_default_scale_has_the_four_level_marks_inside_its_ends()
    {
        var positions = LevelIndicator.DefaultPositions;
        Assert.True(positions.Count >= 5);
        Assert.Equal(positions.Order(), positions);
        Assert.Equal(positions[0], new LevelIndicator().X);
        Assert.Equal(4, LevelIndicator.StopForLevel(3));
        Assert.True(LevelIndicator.StopForLevel(3) < positions.Count);
    }

    [Fact]
    public void A_step_is_due_at_its_beat_and_not_in_a_frame_that_ends_a_hair_before_it()
    {
        var w = new Watched();
        w.Indicator.DotMoveStartToend();

        w.Indicator.Update(0.2 - 5e-7);
        Assert.Single(w.Steps);
        w.Indicator.Update(1e-6);
        Assert.Equal(2, w.Steps.Count);
    }

    [Fact]
    public void A_move_lands_on_its_stop_at_its_end_and_not_a_hair_before()
    {
        var w = new Watched();
        w.Indicator.DotMoveStartToend();
        w.Indicator.StopDotMove();

        // Half a microsecond early the indicator is about 0.0003 units short of its stop: equal to
        // two decimals, yet not landed.
        w.Indicator.Update(0.3 - 5e-7);
        Assert.NotEqual(Stops[1], w.Indicator.X);
        Assert.Equal(Stops[1], w.Indicator.X, 2);
        w.Indicator.Update(1e-6);
        Assert.Equal(Stops[1], w.Indicator.X);
    }
}
