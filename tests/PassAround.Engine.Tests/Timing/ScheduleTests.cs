/*
 * Checks calls delayed with FrameLoop.Schedule. A call runs once, on the first frame whose game
 * time has reached its due time, which is the time of scheduling plus the delay. Until then it is
 * in Pending and can be cancelled through the ScheduledCall that Schedule returns.
 */
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Timing;

public class ScheduleTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly List<string> log = [];

    [Fact]
    public void A_delayed_call_runs_once_on_the_frame_it_is_due()
    {
        loop.Schedule("open", 0.3, () => log.Add($"open @{loop.Frame}"));
        loop.Steps(10, 0.1);
        Assert.Equal(["open @3"], log);
    }

    [Fact]
    public void Pending_lists_the_calls_not_yet_run_with_their_names_and_due_times()
    {
        // Moves the time to 0.2 first, so the due times 0.7 and 0.3 show that delays count from
        // now and not from the start.
        loop.Steps(2, 0.1);
        loop.Schedule("open", 0.5, () => { });
        loop.Schedule("close", 0.1, () => { });
        // Pending keeps the order of scheduling, although "close" is due first.
        Assert.Equal(["open", "close"], loop.Pending.Select(c => c.Name));
        Assert.Equal(0.7, loop.Pending[0].DueTime, 9);
        Assert.Equal(0.3, loop.Pending[1].DueTime, 9);

        loop.Step(0.1);
        Assert.Equal(["open"], loop.Pending.Select(c => c.Name));
        loop.Steps(4, 0.1);
        Assert.Empty(loop.Pending);
        Assert.False(loop.Busy);
    }

    [Fact]
    public void A_cancelled_call_never_runs_and_is_no_longer_pending()
    {
        var call = loop.Schedule("open", 0.2, () => log.Add("open"));
        loop.Step(0.1);
        call.Cancel();
        // No frame has passed since the cancel: the call leaves the list at once.
        Assert.Empty(loop.Pending);
        loop.Steps(5, 0.1);
        Assert.Empty(log);
    }

    [Fact]
    public void A_call_cancelled_by_another_call_due_in_the_same_frame_does_not_run()
    {
        ScheduledCall? timeout = null;
        loop.Schedule("answer", 0.1, () => { log.Add("answer"); timeout!.Cancel(); });
        timeout = loop.Schedule("timeout", 0.15, () => log.Add("timeout"));
        // The first step reaches 0.2, past both due times, so "timeout" is already due when
        // "answer" cancels it.
        loop.Steps(3, 0.2);
        Assert.Equal(["answer"], log);
    }

    [Fact]
    public void Calls_due_in_the_same_frame_run_in_the_order_of_their_due_times()
    {
        // Scheduled in the opposite order to their due times, so the order of scheduling cannot
        // give the expected result.
        loop.Schedule("late", 0.25, () => log.Add("late"));
        loop.Schedule("early", 0.2, () => log.Add("early"));
        loop.Step(0.5);
        Assert.Equal(["early", "late"], log);
    }

    [Fact]
    public void A_call_made_during_a_frame_runs_on_a_later_frame_even_with_no_delay()
    {
        loop.Schedule("first", 0, () =>
        {
            log.Add($"first @{loop.Frame}");
            // Already due when it is scheduled, but it waits for the next frame; otherwise a call
            // that schedules itself with no delay would keep one frame running forever.
            loop.Schedule("second", 0, () => log.Add($"second @{loop.Frame}"));
        });
        loop.Steps(3, 0.1);
        Assert.Equal(["first @1", "second @2"], log);
    }
}
