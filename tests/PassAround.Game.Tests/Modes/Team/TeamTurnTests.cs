/*
 * Plays single turns in real frames and checks their timing, scoring and rows. A turn lasts
 * TurnSeconds unless all five tasks are ticked, which ends it one second after the last tick. A
 * tick changes Tempscore at once, locks the rows for 0.6 seconds, and lets them slide to their new
 * slots only after they have been left alone a little longer. Many waits are therefore measured
 * against these spans: Tick waits just past the lock, RowsSettle past the slide, and a bare Press
 * leaves both still to come.
 */
using PassAround.Engine.Platform;
using PassAround.Game.Modes.Team;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Team.TeamGameFlow;

namespace PassAround.Game.Tests.Modes.Team;

/// <summary>Team turns played through taps on the real game: ticking, the countdown, the early end and the time-up.</summary>
[Collection(ContentServerCollection.Name)]
public class TeamTurnTests(ContentServerFixture server)
{
    [Fact]
    public void A_turn_that_runs_out_warns_shows_the_time_up_is_checked_off_and_scored()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        Assert.Equal("Red1 from Red, are you ready?", game.Gui.AreyouReadyText.Text);
        Assert.Equal("Round 1", game.Gui.rountcoundt.Text);

        game.Press("OnClickEditButton");
        // Taken right after the press that starts the turn. The waits below are worked out from
        // it, so the time spent in Tick and other helpers is not added on top.
        var start = game.Session.Loop.Time;
        game.Seconds(0.5);
        Assert.Equal("TaskScreen", game.Screen);
        Assert.Equal(["Red1 does task 1", "Red1 does task 2", "Red1 does task 3", "Red1 does task 4", "Red1 does task 5"],
            game.Gui.curruntParent.Children.Select(r => TaskModule.RowOf(r).Text.Text));
        Tick(game, 2);

        // Three seconds in: the drink has drained evenly, and the warning has not come yet.
        game.Seconds(start + 3 - game.Session.Loop.Time);
        // Three of the eight seconds are gone, so the scale is 1 - 3/8 = 0.625.
        Assert.Equal(1 - 3f / TurnSeconds, game.Gui.timer.Scale.Y, 2);
        Assert.DoesNotContain(SoundClips.TimeUp, game.Sound.Played);

        // Four seconds before the end the warning plays once and the countdown ticks.
        game.Seconds(start + TurnSeconds - TurnCountdown.WarningLead - game.Session.Loop.Time + 0.05);
        Assert.Single(game.Sound.Played, SoundClips.TimeUp);
        Assert.Equal([SoundClips.Countdown], game.Sound.Playing.Select(h => h.Clip));
        Assert.Equal("TaskScreen", game.Screen);

        // The turn ends within this wait, half a second before its close, which leaves the time-up
        // screen time to come in.
        game.Seconds(TurnCountdown.WarningLead + 0.5);
        Assert.Equal("TaskTimeUpScreen", game.Screen);
        Assert.Empty(game.Sound.Playing);
        Assert.Equal(1, game.Vibration.Count);
        Assert.False(game.Gui.TaskScreen.Active);
        Assert.True(Round(game).Teams[0]._TeamPlayers[0].isPlayedby);
        // Still a single play: the clip belongs to the warning and must not sound again when the
        // time is really up.
        Assert.Single(game.Sound.Played, SoundClips.TimeUp);

        Next(game);
        Assert.Equal("TaskCheckingScreen", game.Screen);
        // The checking screen borrows the same scrolling list by moving it under p2, so the rows
        // keep their ticks and can be tapped there.
        Assert.Same(game.Gui.p2, game.Gui.Scroll.Parent);
        // Ticking task 0 afterwards adds 1 to the 3 points of task 2, which makes the 4 sips
        // below.
        Tick(game, 0);
        Next(game);

        Assert.Equal("InteremScoreScreen", game.Screen);
        Assert.Equal("Red, give away 4 sips.", game.Gui.TeamShipText.Text);
        Assert.Equal(["Red 4", "Blue 0"], Standings(game.Gui.TeamSipsCountPerent));
        Assert.False(game.Gui.TaskCheckingScreen.Active);

        Next(game);
        Assert.Equal("AreYouReadyScreen", game.Screen);
        Assert.Equal("Blue1 from Blue, are you ready?", game.Gui.AreyouReadyText.Text);
        Assert.False(game.Gui.InteremScoreScreen.Active);
        Assert.Equal(1f, game.Gui.timer.Scale.Y);
    }

    [Fact]
    public void Ticking_all_five_ends_the_turn_a_second_later_without_the_time_up_or_its_warning()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        // The five ticks take 3.3 s; the warning would be due at 4 s, before the turn ends at 4.3 s.
        TurnTicking(game, 0, 1, 2, 3);
        // A bare press, as Tick would use up 0.7 of the one second that is measured next.
        game.Press("Task.onCheckTask(4)");
        var bar = game.Gui.timer.Scale.Y;

        // 0.95 s is just short of the early end and 0.06 s more just past it, so the delay is
        // pinned to about a second.
        game.Seconds(0.95);
        Assert.Equal("TaskScreen", game.Screen);
        game.Seconds(0.06);
        Assert.Equal("InteremScoreScreen", game.Screen);
        Assert.Equal("Red, give away 15 sips.", game.Gui.TeamShipText.Text);

        // A whole turn's length more, so a countdown that was not stopped by the early end would
        // run out here and change the screen.
        game.Seconds(TurnSeconds);
        Assert.Equal("InteremScoreScreen", game.Screen);
        Assert.DoesNotContain(SoundClips.TimeUp, game.Sound.Played);
        Assert.Empty(game.Sound.Playing);
        Assert.Equal(5, game.Sound.Played.Count(c => c == SoundClips.TaskTick));
        // The drink stops where it stood at the fifth tick, at about 1 - 3.3/8 = 0.59. The range
        // below makes sure that it had been draining at all.
        Assert.Equal(bar, game.Gui.timer.Scale.Y, 3);
        Assert.InRange(bar, 0.3f, 0.8f);
        Assert.Equal(0, game.Vibration.Count);
    }

    [Fact]
    public void A_ticked_row_takes_the_top_slot_of_the_ticked_ones_an_unticked_row_goes_back_to_the_top()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        TurnTicking(game, 1);
        RowsSettle(game);
        // The ticked row goes below the four open ones. When 3 is ticked next it goes above 1,
        // since the latest tick takes the highest place among the ticked rows.
        Assert.Equal([0, 2, 3, 4, 1], RowsBySlot(game));
        Tick(game, 3);
        RowsSettle(game);
        Assert.Equal([0, 2, 4, 3, 1], RowsBySlot(game));
        Assert.Equal(6, Round(game).Tempscore);

        Tick(game, 1);
        RowsSettle(game);

        // Unticked, row 1 goes above all the open rows instead of back to its first place, and its
        // 2 points come off: 6 - 2 = 4.
        Assert.Equal([1, 0, 2, 4, 3], RowsBySlot(game));
        // The child order has to follow the places on screen, and the rows must stand exactly on
        // the slots and not between them.
        Assert.Equal(RowsBySlot(game), RowsInChildOrder(game));
        Assert.Equal(4, Round(game).Tempscore);
        Assert.Equal(TaskModule.Places.RowSlots, game.Gui.curruntParent.Children.Select(r => r.Y));
        var open = TaskModule.RowOf(RowNode(game, 1));
        var done = TaskModule.RowOf(RowNode(game, 3));
        Assert.Equal((false, Palette.Ink, Palette.White), (open.Tick.Active, open.Text.Color, open.Points.Color));
        Assert.Equal((true, Palette.White, Engine.Scene.Rgba.Black), (done.Tick.Active, done.Text.Color, done.Points.Color));
    }

    [Fact]
    public void Ticked_rows_keep_their_places_while_the_player_taps_on_and_slide_once_the_rows_have_been_still()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        // Each Tick waits 0.7 s, past the 0.6 s lock but short of the slide, so every new tap puts
        // the slide off again.
        TurnTicking(game, 1, 3, 0);

        // Every tap came as the rows opened again: nothing has moved from under the player's finger.
        Assert.Equal([0, 1, 2, 3, 4], RowsBySlot(game));
        Assert.Equal([true, true, false, true, false], Round(game).Board._CurrentTask.Select(t => t.isTaskDone));
        Assert.True(TaskModule.RowOf(RowNode(game, 3)).Tick.Active);

        // Still for the lock's length once more, the rows slide, and take no taps until they are in their slots.
        game.Seconds(0.6);
        Assert.NotEqual([0, 1, 2, 3, 4], RowsBySlot(game));
        Assert.False(TaskModule.RowOf(RowNode(game, 2)).Button.Button!.Interactable);
        // A tap at the row's place, sent as input, meets the lock as a player's finger would; the
        // task data shows that it did nothing.
        TapRow(game, 2);
        Assert.False(Round(game).Board._CurrentTask[2].isTaskDone);

        game.Seconds(0.6);
        // The open rows 2 and 4 come first, then the ticked ones with the latest on top: 0, 3, 1.
        Assert.Equal([2, 4, 0, 3, 1], RowsBySlot(game));
        Assert.Equal(TaskModule.Places.RowSlots, game.Gui.curruntParent.Children.Where(n => !n.IsDestroyed).OrderByDescending(n => n.Y).Select(n => n.Y));
        Assert.Equal(RowsBySlot(game), RowsInChildOrder(game));
        Assert.True(TaskModule.RowOf(RowNode(game, 2)).Button.Button!.Interactable);
        // The key digits go by slot and not by id, so rows 2 and 4 now show 1 and 2.
        Assert.Equal(["1", "2"], new[] { 2, 4 }.Select(id => TaskModule.RowOf(RowNode(game, id)).KeyDigit.Text));
    }

    [Fact]
    public void A_second_tap_within_six_tenths_of_a_second_is_ignored_and_the_rows_take_taps_again_after()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        TurnTicking(game);
        game.Press("Task.onCheckTask(0)");

        game.Seconds(0.3);
        Assert.False(TaskModule.RowOf(RowNode(game, 2)).Button.Button!.Interactable);
        TapRow(game, 2);
        Assert.Equal(1, Round(game).Tempscore);
        Assert.False(Round(game).Board._CurrentTask[2].isTaskDone);

        // Together with the first wait this makes 0.6 s since the tick, and the lock is over. The
        // tap that was ignored must not have started it anew, and the next one counts: 1 + 3 = 4.
        game.Seconds(0.3);
        Assert.True(TaskModule.RowOf(RowNode(game, 2)).Button.Button!.Interactable);
        TapRow(game, 2);
        Assert.Equal(4, Round(game).Tempscore);
    }

    [Fact]
    public void The_rows_of_a_turn_share_one_text_size_at_which_the_longest_task_fits()
    {
        const string longTask = "Red1 mimes three different sports in a row while the team names all three of them, then bows to everyone";
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        TurnTicking(game);

        // Replaces the rows of the running turn directly, with one long task among four short
        // ones. Destroyed rows are filtered out below, as the old ones may still be among the
        // children.
        game.Gui.DisplayTasks([new(0, "Red1 hops", 1), new(1, longTask, 2), new(2, "Red1 sings", 3), new(3, "Red1 claps", 4), new(4, "Red1 bows", 5)]);

        var texts = game.Gui.curruntParent.Children.Where(n => !n.IsDestroyed).Select(n => TaskModule.RowOf(n).Text).ToList();
        var longest = TaskModule.TextSizeFor(texts[1], longTask, game.Session.Loop.Measurer);
        // Guards the test itself: if the long task fitted at the first size, equal sizes would
        // prove nothing.
        Assert.True(longest < TaskModule.TextSizes[0], "the long task must need a smaller size than the short ones");
        Assert.All(texts, t => Assert.Equal(longest, t.FontSize));
    }

    [Fact]
    public void Ticking_every_task_on_the_checking_screen_does_not_end_the_turn_before_continue()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        TurnTicking(game);
        game.Seconds(TurnSeconds);
        Next(game);

        // On the task screen the fifth tick would end the turn a second later. Here the two
        // seconds waited afterwards must pass without that, because the group may still correct
        // its ticks until it taps continue.
        foreach (var id in new[] { 0, 1, 2, 3, 4 }) Tick(game, id);
        game.Seconds(2);

        Assert.Equal("TaskCheckingScreen", game.Screen);
        Next(game);
        Assert.Equal("InteremScoreScreen", game.Screen);
        // The win does not clear the score yet: on the interim screen the 15 points still stand.
        Assert.Equal(15, Round(game).Teams[0].Score);
    }

    [Fact]
    public void A_turn_started_at_once_from_the_ready_screen_keeps_its_task_screen_in_place()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        Turn(game, 4);
        Next(game);
        Turn(game);
        game.Press("OnClickEditButton");
        // The go button is pressed 0.1 s into the change of screens, while the ready screen is
        // still coming in. Moves left over from that change must not shift the parts of the task
        // screen.
        game.Seconds(0.1);

        game.Press("ReadyGoButton");
        game.Settle();
        game.Seconds(1.5);

        Assert.Equal("TaskScreen", game.Screen);
        var parts = game.Gui.Screens.Task.Parts;
        Assert.Equal(TaskModule.Places.TopIn, parts.Top.LocalPosition);
        Assert.Equal(TaskModule.Places.ListIn, parts.Contain.LocalPosition);
        Assert.True(parts.Top.Active && parts.Bottle.Active);
        // Red1 and Blue1 have played, so the turn started in haste must be Red2's, with nobody
        // skipped.
        Assert.Equal("Red2 from Red, are you ready?", game.Gui.AreyouReadyText.Text);
    }

    [Theory]
    [InlineData("TaskTimeUpScreen")]
    [InlineData("TaskCheckingScreen")]
    public void Back_on_the_time_up_and_checking_screens_changes_nothing(string screen)
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        TurnTicking(game, 4);
        game.Seconds(TurnSeconds);
        if (screen == "TaskCheckingScreen") Next(game);
        Assert.Equal(screen, game.Screen);

        game.Back();
        game.Seconds(0.5);

        // Unlike on the ready, task and leaderboard screens, back is ignored here: the 5 points of
        // task 4 still wait to be scored, and the scope must go on running for that.
        Assert.Equal(screen, game.Screen);
        Assert.Equal(5, Round(game).Tempscore);
        Assert.False(Round(game).Scope.IsStopped);
    }
}
