/*
 * Checks that a sequence in the frame loop can yield a task and carry on once it has ended. Fetch
 * is the sequence under test: it notes the outcome and the frame number in log. The tests end the
 * task by hand through a TaskCompletionSource, so the frame that should resume the sequence is
 * known.
 */
using System.Collections;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Timing;

public class TaskWaitTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly List<string> log = [];

    /// <summary>
    /// Succeeded is asked before Result because Result throws for a task that faulted, was
    /// cancelled or still runs.
    /// </summary>
    private IEnumerator Fetch(Task<int> task)
    {
        var wait = Wait.For(task);
        yield return wait;
        log.Add(wait.Succeeded ? $"got {wait.Result} @{loop.Frame}" : $"failed @{loop.Frame}");
    }

    public static TheoryData<string, string> Endings => new()
    {
        { "result", "got 42 @3" },
        { "fault", "failed @3" },
        { "cancel", "failed @3" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_sequence_resumes_after_the_task_ends_and_reads_the_result_only_when_there_is_one(string ending, string expected)
    {
        var source = new TaskCompletionSource<int>();
        loop.Start(Fetch(source.Task));
        loop.Steps(2, 0.1);
        Assert.Empty(log);

        switch (ending)
        {
            case "result": source.SetResult(42); break;
            case "fault": source.SetException(new IOException("offline")); break;
            default: source.SetCanceled(); break;
        }
        loop.Steps(2, 0.1);

        Assert.Equal([expected], log);
    }

    /// <summary>
    /// Start itself runs the sequence up to its first real wait, so a finished task is read at
    /// frame 0, before any step.
    /// </summary>
    [Fact]
    public void A_task_that_has_already_ended_is_read_without_waiting_a_frame()
    {
        loop.Start(Fetch(Task.FromResult(7)));
        Assert.Equal(["got 7 @0"], log);
    }

    [Theory]
    [InlineData("running", "still running")]
    [InlineData("fault", "Faulted")]
    [InlineData("cancel", "Canceled")]
    public void Reading_the_result_of_a_task_without_one_fails_and_says_why(string state, string why)
    {
        var source = new TaskCompletionSource<int>();
        if (state == "fault") source.SetException(new IOException("offline"));
        if (state == "cancel") source.SetCanceled();
        var wait = Wait.For(source.Task);

        Assert.False(wait.Succeeded);
        var e = Assert.Throws<InvalidOperationException>(() => wait.Result);
        Assert.Contains(why, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Only_a_task_that_succeeded_gives_its_result()
    {
        Assert.True(Task.FromResult("done").TryGetResult(out var done));
        Assert.Equal("done", done);
        Assert.False(new TaskCompletionSource<string>().Task.TryGetResult(out _));
        Assert.False(Task.FromException<string>(new IOException()).TryGetResult(out _));
    }
}
