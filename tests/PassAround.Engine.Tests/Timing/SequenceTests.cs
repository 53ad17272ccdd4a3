using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Timing;

public class SequenceTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly List<string> log = [];

    /// <summary>
    /// A single null must be passed as (object?)null. A bare null would be taken for the whole
    /// array, and the loop below would throw; two or more nulls are taken as elements.
    /// </summary>
    private IEnumerator Logged(string name, params object?[] waits)
    {
        log.Add($"{name} start @{loop.Frame}");
        foreach (var w in waits)
        {
            yield return w;
            log.Add($"{name} @{loop.Frame}");
        }
    }

    [Fact]
    public void A_sequence_runs_at_once_up_to_its_first_wait()
    {
        var s = loop.Start(Logged("a", (object?)null));
        Assert.Equal(["a start @0"], log);
        Assert.True(s.IsRunning);
    }

    [Fact]
    public void A_sequence_without_waits_ends_when_started()
    {
        var s = loop.Start(Logged("a"));
        Assert.False(s.IsRunning);
        Assert.Equal(["a start @0"], log);
    }

    [Fact]
    public void Yielding_null_waits_exactly_one_frame()
    {
        loop.Start(Logged("a", null, null, null));
        loop.Steps(5, 0.1);
        Assert.Equal(["a start @0", "a @1", "a @2", "a @3"], log);
    }

    /// <summary>
    /// Steps of 0.25 pass 0.3 only on frame 2, at 0.5. The float 0.3f, slightly above 0.3, must
    /// still end on frame 18 and not 19, and a wait of zero seconds still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.3, 3)]
    [InlineData(0.25, 0.3, 2)]
    [InlineData(1.0 / 60, 0.5, 30)]
    [InlineData(1.0 / 60, 0.3f, 18)]
    [InlineData(0.1, 0.0, 1)]
    public void Waiting_seconds_resumes_on_the_first_frame_at_or_after_that_game_time(double dt, double seconds, int frame)
    {
        loop.Start(Logged("a", Wait.Seconds(seconds)));
        // The extra frames would show a sequence that resumes twice.
        loop.Steps(frame + 3, dt);
        Assert.Equal(["a start @0", $"a @{frame}"], log);
    }

    [Fact]
    public void Waiting_seconds_counts_from_the_frame_of_the_wait()
    {
        loop.Steps(4, 0.1);
        // The null wait ends on frame 5, at 0.5, so the 0.2 seconds end at 0.7, on frame 7.
        loop.Start(Logged("a", null, Wait.Seconds(0.2)));
        loop.Steps(10, 0.1);
        Assert.Equal(["a start @4", "a @5", "a @7"], log);
    }

    [Fact]
    public void Waiting_for_the_end_of_the_frame_resumes_later_in_the_same_frame()
    {
        var node = loop.Root.Add(new Node("Card"));
        loop.OnFrame(_ =>
        {
            if (loop.Frame != 3) return;
            // A tween without duration ends in this frame. Reading x=50 after the wait shows that
            // the end of the frame comes after the tweens.
            loop.Tweens.MoveX(node, 50, 0);
            loop.Start(Resume());
        });
        loop.Steps(5, 0.1);
        Assert.Equal(["yield @3", "resumed @3 x=50"], log);

        IEnumerator Resume()
        {
            log.Add($"yield @{loop.Frame}");
            yield return Wait.EndOfFrame;
            log.Add($"resumed @{loop.Frame} x={node.X}");
        }
    }

    [Fact]
    public void Waiting_until_a_condition_resumes_on_the_first_frame_it_holds()
    {
        var ready = false;
        loop.Start(Logged("a", Wait.Until(() => ready)));
        loop.Steps(3, 0.1);
        // Set between frames 3 and 4, so frame 4 is the first to find the condition true.
        ready = true;
        loop.Steps(3, 0.1);
        Assert.Equal(["a start @0", "a @4"], log);
    }

    public static TheoryData<string> TaskEndings => ["result", "fault", "cancel"];

    /// <summary>
    /// A failed or cancelled task does not throw into the sequence; code that needs the outcome has
    /// to look at the task itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(TaskEndings))]
    public void Waiting_for_a_task_resumes_after_it_ends_however_it_ends(string ending)
    {
        var source = new TaskCompletionSource<int>();
        loop.Start(Logged("a", Wait.For(source.Task)));
        loop.Steps(2, 0.1);
        switch (ending)
        {
            case "result": source.SetResult(1); break;
            case "fault": source.SetException(new IOException("offline")); break;
            default: source.SetCanceled(); break;
        }
        loop.Steps(2, 0.1);
        Assert.Equal(["a start @0", "a @3"], log);
    }

    [Fact]
    public void A_nested_routine_runs_inside_the_sequence_and_the_outer_one_carries_on_without_losing_a_frame()
    {
        loop.Start(Outer());
        loop.Steps(4, 0.1);
        Assert.Equal(["outer start @0", "inner start @0", "inner @1", "inner @2", "outer after @2", "outer @3"], log);

        IEnumerator Outer()
        {
            log.Add("outer start @0");
            // Yields the routine itself, not a started sequence, so it runs as part of the outer
            // one. The outer one goes on in frame 2, the same frame in which the inner one ends.
            yield return Logged("inner", null, null);
            log.Add($"outer after @{loop.Frame}");
            yield return null;
            log.Add($"outer @{loop.Frame}");
        }
    }

    [Fact]
    public void A_sequence_can_wait_for_another_to_end()
    {
        var first = loop.Start(Logged("first", Wait.Seconds(0.3)));
        // Here the first sequence runs on its own and the second only waits for it, resuming in
        // the frame in which it ends.
        loop.Start(Logged("second", first));
        loop.Steps(5, 0.1);
        Assert.Equal(["first start @0", "second start @0", "first @3", "second @3"], log);
    }

    [Fact]
    public void Waiting_for_a_stopped_or_finished_sequence_does_not_hang()
    {
        var stopped = loop.Start(Logged("stopped", null, null, null));
        var finished = loop.Start(Logged("finished"));
        loop.Start(Logged("waiter", stopped, finished));
        loop.Step(0.1);
        stopped.Stop();
        loop.Steps(3, 0.1);
        Assert.Equal(["stopped start @0", "finished start @0", "waiter start @0", "stopped @1", "waiter @2", "waiter @2"], log);
    }

    [Fact]
    public void Stop_ends_a_sequence_where_it_stands()
    {
        var s = loop.Start(Logged("a", null, null, null));
        loop.Step(0.1);
        s.Stop();
        loop.Steps(5, 0.1);
        Assert.Equal(["a start @0", "a @1"], log);
        Assert.Empty(loop.Sequences);
        Assert.False(loop.Busy);
    }

    [Fact]
    public void A_sequence_stopped_by_an_earlier_one_in_the_same_frame_does_not_run_again()
    {
        Sequence? victim = null;
        // Started before the victim so that its turn comes first: on frame 2 it stops the victim,
        // which would have resumed later in that frame.
        loop.Start(StopOnFrame2());
        victim = loop.Start(Logged("victim", null, null, null));
        loop.Steps(4, 0.1);
        Assert.Equal(["victim start @0", "victim @1"], log);

        IEnumerator StopOnFrame2()
        {
            yield return null;
            yield return null;
            victim!.Stop();
        }
    }

    [Fact]
    public void Sequences_started_in_the_same_frame_resume_in_the_order_their_waits_end()
    {
        loop.Start(Logged("a", Wait.Seconds(0.2)));
        loop.Start(Logged("b", Wait.Seconds(0.2)));
        loop.Start(Logged("c", Wait.Seconds(0.1)));
        loop.Start(Logged("d", Wait.EndOfFrame));
        loop.Start(Logged("e", (object?)null));
        // Drops the start lines, so only the order of resuming is compared.
        log.Clear();
        loop.Steps(3, 0.1);
        // The end-of-frame wait comes last in frame 1, though it was started before "e". Sequences
        // "a" and "b" end their waits at the same time and keep their starting order.
        Assert.Equal(["c @1", "e @1", "d @1", "a @2", "b @2"], log);
    }

    [Fact]
    public void Yielding_something_that_is_not_a_wait_is_refused()
    {
        // The value is yielded on the first step, so Start itself throws, and the message names
        // the sequence.
        var e = Assert.Throws<InvalidOperationException>(() => loop.Start(Logged("bad", 5), "bad one"));
        Assert.Contains("bad one", e.Message, StringComparison.Ordinal);
    }
}
