/*
 * Specifies TaskBoard, the five rows of a turn and the order they stand in. DisplayTasks fills the
 * slots and unticks them, checkTask toggles a row and reports the slides, and setdelay brings the
 * child order into line once a slide is over. Screen slots change at the tap but RowOrder only at
 * setdelay, so tests that compare both must settle each tap.
 */
using PassAround.Game.Modes.Team;
using PassAround.Game.Service;
using static PassAround.Game.Tests.Modes.Team.RoundDriver;

namespace PassAround.Game.Tests.Modes.Team;

public class TaskBoardTests
{
    /// <summary>
    /// Called without points, the bunch gets five tasks worth 1 each.
    /// </summary>
    private static TaskBoard Board(params int[] points)
    {
        var board = new TaskBoard();
        board.DisplayTasks(Bunch("b", points), "Ann");
        return board;
    }

    /// <summary>Row ids from the top slot to the bottom one.</summary>
    private static string OnScreen(TaskBoard board) =>
        string.Join(" ", Enumerable.Range(0, TaskBoard.SlotCount).Select(slot => Enumerable.Range(0, TaskBoard.SlotCount).Single(id => board.SlotOf(id) == slot)));

    /// <summary>Taps rows by id; each tap's slide is settled before the next, as 0.5 s after a tap.</summary>
    private static void TapAll(TaskBoard board, string taps)
    {
        foreach (var id in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            Assert.NotNull(board.checkTask(id));
            // Without this step RowOrder would lag behind the slots on screen.
            board.setdelay(id);
        }
    }

    /// <summary>
    /// Take "1 0 1": ticking 1 gives 0 2 3 4 1, ticking 0 puts it above the ticked 1 as 2 3 4 0 1,
    /// and unticking 1 sends it to the top as 1 2 3 4 0. One row is still ticked, so the last
    /// unticked slot is 3; with all five ticked it is -1.
    /// </summary>
    [Theory]
    [InlineData("1", "0 2 3 4 1", 3)]
    [InlineData("4", "0 1 2 3 4", 3)]
    [InlineData("1 0", "2 3 4 0 1", 2)]
    [InlineData("1 1", "1 0 2 3 4", 4)]
    [InlineData("1 0 1", "1 2 3 4 0", 3)]
    [InlineData("1 0 0", "0 2 3 4 1", 3)]
    [InlineData("0 1 2 3 4", "4 3 2 1 0", -1)]
    [InlineData("3 3 3", "0 1 2 4 3", 3)]
    public void Ticked_rows_gather_at_the_bottom_newest_on_top_and_an_untick_goes_back_to_the_first_slot(string taps, string expected, int lastUnticked)
    {
        var board = Board();

        TapAll(board, taps);

        Assert.Equal(expected, OnScreen(board));
        Assert.Equal(expected, string.Join(" ", board.RowOrder));
        Assert.Equal(lastUnticked, board.taskno);
    }

    [Fact]
    public void A_tick_slides_the_rows_below_it_up_one_slot_and_the_row_into_the_ticked_group()
    {
        var board = Board();

        var tick = board.checkTask(1)!;

        Assert.True(tick.Ticked);
        // Each move is a row id and its new slot: rows 2, 3 and 4 close the gap, and row 1 lands
        // in slot 4, the last unticked one before the tap.
        Assert.Equal([new RowMove(2, 1), new RowMove(3, 2), new RowMove(4, 3), new RowMove(1, 4)], tick.Moves);
        Assert.True(board._CurrentTask[1].isTaskDone);
        Assert.False(tick.AllTicked);
    }

    [Fact]
    public void A_tap_before_the_child_order_caught_up_still_moves_the_rows_where_they_stand_on_screen()
    {
        var board = Board();

        board.checkTask(1);
        // No setdelay has run for row 1 yet, so the slides must be worked out from the slots on
        // screen, not from the stale child order.
        board.checkTask(0);

        Assert.Equal("2 3 4 0 1", OnScreen(board));
        // Row 0 stands in slot 3, which is the index setdelay returns.
        Assert.Equal(3, board.setdelay(0));
    }

    /// <summary>
    /// For "2 0 2" the sum runs 5, then 5 + 2 = 7, then 7 - 5 = 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3, 5, 1, 4 }, "2", 5)]
    [InlineData(new[] { 2, 3, 5, 1, 4 }, "2 0", 7)]
    [InlineData(new[] { 2, 3, 5, 1, 4 }, "2 0 2", 2)]
    [InlineData(new[] { 2, 3, 5, 1, 4 }, "2 0 2 0", 0)]
    [InlineData(new[] { 2, 3, 5, 1, 4 }, "0 1 2 3 4", 15)]
    public void Tempscore_holds_the_points_of_the_ticked_tasks_and_falls_back_on_an_untick(int[] points, string taps, int expected)
    {
        var board = Board(points);

        TapAll(board, taps);

        Assert.Equal(expected, board.Tempscore);
    }

    [Fact]
    public void Every_player_placeholder_names_the_player()
    {
        var board = new TaskBoard();
        var bunch = new YourTask { tasks = [new Tasks { task = "[player] sings while [player] dances", point = 2 }] };

        var rows = board.DisplayTasks(bunch, "Blue2");

        Assert.Equal("Blue2 sings while Blue2 dances", rows[0].Text);
        // The name goes into the returned rows only; the slot keeps its placeholders, so a slot
        // left over for a later player can be filled with that player's name.
        Assert.Equal("[player] sings while [player] dances", board._CurrentTask[0].Task);
    }

    [Fact]
    public void A_short_bunch_leaves_the_later_slots_as_they_were_and_they_still_get_rows()
    {
        var board = Board(1, 2, 3, 4, 5);

        // Two tasks overwrite slots 0 and 1, and slots 2 to 4 keep text and points from the bunch
        // before.
        var rows = board.DisplayTasks(Bunch("short", 9, 9), "Ann");

        Assert.Equal(["short task 0", "short task 1", "b task 2", "b task 3", "b task 4"], rows.Select(r => r.Text));
        Assert.Equal([9, 9, 3, 4, 5], rows.Select(r => r.taskPoint));
        Assert.Equal([0, 1, 2, 3, 4], rows.Select(r => r.id));
    }

    [Fact]
    public void Tasks_past_the_fifth_are_left_out_and_the_slots_are_never_grown()
    {
        var board = new TaskBoard();

        // The two tasks worth 7 lie past the fifth slot, so a full board comes to 5 points and
        // still counts as complete.
        var rows = board.DisplayTasks(Bunch("long", 1, 1, 1, 1, 1, 7, 7), "Ann");

        Assert.Equal(5, rows.Count);
        Assert.Equal(5, board._CurrentTask.Count);
        Assert.DoesNotContain(rows, r => r.Text.Contains("task 5", StringComparison.Ordinal));
        TapAll(board, "0 1 2 3 4");
        Assert.Equal(5, board.Tempscore);
        Assert.True(board.CheckForCompletTask());
    }

    [Fact]
    public void A_new_turn_starts_with_every_row_unticked_in_slot_order()
    {
        var board = Board();
        TapAll(board, "1 3");

        board.DisplayTasks(Bunch("next"), "Bob");

        Assert.Equal("0 1 2 3 4", OnScreen(board));
        // With nothing ticked the last unticked slot is 4, the bottom one.
        Assert.Equal(4, board.taskno);
        Assert.All(board._CurrentTask, s => Assert.False(s.isTaskDone));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void The_layout_must_give_exactly_five_slots(int count)
    {
        Assert.Throws<ArgumentException>(() => new TaskBoard(Enumerable.Range(0, count).Select(_ => new TaskData())));
    }
}
