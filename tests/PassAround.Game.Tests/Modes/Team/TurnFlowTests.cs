/*
 * Checks the timing and scoring rules of a turn on the round itself, driven by RoundDriver without
 * the screens. BeginTurn starts the countdown, Tap returns null when it is refused, and Run moves
 * the driver's time forward while Events collects what fell due and when. Points are added to the
 * team when the turn ends early or when checking is finished, not at the time-up. Each task of the
 * default bunch is worth 1 point, so scores equal the number of ticks.
 */
using PassAround.Game.Modes.Team;
using PassAround.Game.Service;
using static PassAround.Game.Tests.Modes.Team.RoundDriver;

namespace PassAround.Game.Tests.Modes.Team;

public class TurnFlowTests
{
    /// <summary>
    /// The gaps 0.59 and 0.6 pin the edge: the rows open again at exactly six tenths.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.3, false)]
    [InlineData(0.59, false)]
    [InlineData(0.6, true)]
    [InlineData(1.0, true)]
    public void A_second_tap_within_six_tenths_of_a_second_is_ignored(double gap, bool counted)
    {
        var game = Playing(Teams(2, 2));
        game.BeginTurn();
        game.Run(1);
        Assert.NotNull(game.Tap(0));

        game.Run(gap);
        var second = game.Tap(2);

        Assert.Equal(counted, second is not null);
        Assert.Equal(counted, game.Round.Board._CurrentTask[2].isTaskDone);
        Assert.Equal(counted ? 2 : 1, game.Round.Tempscore);
        // Holds in every case. A refused tap falls within the first lock, and a counted one has
        // just started a lock of its own.
        Assert.False(game.Round.RowsInteractable(game.Now));
    }

    [Fact]
    public void All_five_ticked_ends_the_turn_a_second_later_without_the_warning_or_the_time_up()
    {
        var game = Playing(Teams(2, 2), timer: 8);
        game.BeginTurn();
        game.Run(0.7);
        foreach (var id in new[] { 0, 1, 2, 3 })
        {
            game.Tap(id);
            game.Run(0.7);
        }
        // This tap comes at 0.7 + 4 × 0.7 = 3.5 s, and the warning of an eight-second turn is due
        // at 4 s.
        var last = game.Tap(4)!;
        double lastTick = game.Now;
        float bar = game.Round.Countdown.BarScale(lastTick);

        // The warning would be due half a second after the last tick, within the second before the turn ends.
        game.Run(0.98);
        Assert.Equal(TeamRoundPhase.Tasks, game.Round.Phase);
        Assert.Equal(bar, game.Round.Countdown.BarScale(game.Now));
        game.Run(20);

        Assert.True(last.AllTicked && last.EndsTurn);
        // Being the only event, the early end proves that the warning and the time-up were both
        // cancelled, although the run goes far past their times.
        var (at, what) = Assert.Single(game.Events);
        Assert.Equal(TeamRoundEvents.EarlyEnd, what);
        Assert.Equal(lastTick + 1, at, 3);
        Assert.Equal(TeamRoundPhase.Interim, game.Round.Phase);
        Assert.Equal(5, game.Round.Teams[0].Score);
        Assert.True(game.Round.Teams[0]._TeamPlayers[0].isPlayedby);
    }

    [Fact]
    public void Taps_while_the_turn_is_ending_change_nothing()
    {
        var game = Playing(Teams(2, 2));
        game.BeginTurn();
        foreach (var id in new[] { 0, 1, 2, 3, 4 })
        {
            game.Tap(id);
            game.Run(0.7);
        }

        // The 0.6 s lock has run out by now, so the refusal comes from the turn being about to
        // end. Otherwise this tap would untick task 4 and leave 4 points.
        Assert.Null(game.Tap(4));
        game.Run(0.5);

        Assert.Equal(5, game.Round.LastInterim!.Points);
        Assert.True(game.Round.Board.CheckForCompletTask());
    }

    [Fact]
    public void A_turn_that_runs_out_warns_four_seconds_before_the_end_and_then_shows_the_time_up()
    {
        var game = Playing(Teams(2, 2), timer: 10);
        game.BeginTurn();
        double start = game.Now;
        game.Tap(1);

        game.Run(5);
        Assert.Equal(0.5f, game.Round.Countdown.BarScale(game.Now), 2);
        game.Run(10);

        Assert.Equal([TeamRoundEvents.Warning, TeamRoundEvents.TimeUp], game.Events.Select(e => e.What));
        // With a ten-second timer the warning falls at 10 - 4 = 6 s.
        Assert.Equal(start + 6, game.Events[0].At, 3);
        Assert.Equal(start + 10, game.Events[1].At, 3);
        Assert.Equal(TeamRoundPhase.TimeUp, game.Round.Phase);
        Assert.True(game.Round.Teams[0]._TeamPlayers[0].isPlayedby);
        // Task 1 is ticked, yet the team has no points until the checking screen is finished.
        Assert.Equal(0, game.Round.Teams[0].Score);
    }

    [Fact]
    public void Ticking_the_last_task_on_the_checking_screen_does_not_end_the_turn()
    {
        var game = Playing(Teams(2, 2), timer: 6);
        game.BeginTurn();
        game.Run(6);
        // Taps are refused between the time-up and the checking screen, so nothing is ticked when
        // checking opens.
        Assert.Null(game.Tap(0));
        Assert.True(game.Round.OpenCheckingScreen());
        game.Events.Clear();

        var ticks = new[] { 0, 1, 2, 3, 4 }.Select(id => { var tick = game.Tap(id); game.Run(0.7); return tick!; }).ToList();
        game.Run(5);

        Assert.True(ticks[^1].AllTicked);
        // The same fifth tick that ends a running turn reports AllTicked here without EndsTurn,
        // and no event follows.
        Assert.False(ticks[^1].EndsTurn);
        Assert.Empty(game.Events);
        // All five being ticked does not close the list: this tap unticks task 2, and 4 points are
        // what gets scored.
        Assert.False(game.Tap(2)!.Ticked);
        Assert.Equal(4, game.Round.Tempscore);
        Assert.Equal(TeamRoundPhase.Checking, game.Round.Phase);
        Assert.Equal(4, game.Round.FinishChecking()!.Points);
        Assert.Equal(4, game.Round.Teams[0].Score);
    }

    [Fact]
    public void The_tasks_name_the_player_on_turn_every_time_the_placeholder_appears()
    {
        var twice = new YourTask { tasks = [new Tasks { task = "[player] toasts [player]", point = 1 }] };
        var game = Playing(Teams(2, 2), new Mytask { winning_points = "9", data = [Bunch("first"), twice] });
        // Uses up the first bunch with Red1, so the next turn gets the bunch with the doubled
        // placeholder and belongs to Blue1.
        game.ScorelessTurn();

        var rows = game.BeginTurn();

        Assert.Equal("Blue1 toasts Blue1", rows[0].Text);
    }

    [Fact]
    public void Leaving_a_turn_stops_the_countdown_and_the_player_keeps_the_turn()
    {
        var game = Playing(Teams(2, 2), timer: 6);
        game.BeginTurn();
        game.Tap(3);
        game.Run(1);

        game.Round.Leave();
        // The warning was due 2 s into this six-second turn and the time-up at its end, so both
        // would show among the events if leaving had not stopped the countdown.
        game.Run(10);

        Assert.Empty(game.Events);
        Assert.Equal(1f, game.Round.Countdown.BarScale(game.Now));
        Assert.False(game.Round.Board._CurrentTask[3].isTaskDone);
        Assert.True(game.Round.Start());
        Assert.Equal("1.1", game.OnTurn);
        Assert.Equal(0, game.Round.Tempscore);
    }
}
