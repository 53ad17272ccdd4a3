/*
 * Simulates the host's loop on a clock that is only a number, so that no test really sleeps. Run
 * steps the FrameLoop, asks IdlePlan how long to rest, and moves the clock on by that wait or by
 * one frame. The clock and the counters are fields and carry over between calls of Run, so a test
 * can run a while, change something and run on.
 */
using System.Collections;
using System.Numerics;
using PassAround.Desktop.Hosting;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Desktop.Tests.Hosting;

/// <summary>
/// The resting window as the host runs it: each update takes the real time since the last as its step, then
/// waits as the plan says; an event cuts a wait short.
/// </summary>
public class IdlePlanTests
{
    private const double Frame = 1.0 / 60;
    private readonly FrameLoop loop = new(new SceneRoot(1000, 1000));
    private double now;
    private double lastUpdate;
    private int updates;
    private int waits;

    /// <summary>Runs updates until <paramref name="until"/> seconds of real time; an event, when given, arrives at its time.</summary>
    private void Run(double until, double? eventAt = null, Action? onEvent = null)
    {
        while (now < until)
        {
            loop.Step(now - lastUpdate);
            lastUpdate = now;
            updates++;
            // Asked after the step, so that NextDue takes in what the step has just run or
            // scheduled; null means no rest, only the usual frame.
            var wait = IdlePlan.WaitMilliseconds(drawPending: false, loop.NextDue());
            var next = wait is { } ms ? now + ms / 1000.0 : now + Frame;
            if (wait != null) waits++;
            // With a rest planned from 0.4 to 0.5, an event at 0.43 moves the next update to 0.43.
            // Clearing eventAt keeps it from firing twice.
            if (eventAt is { } at && at > now && at <= next)
            {
                next = at;
                onEvent?.Invoke();
                eventAt = null;
            }
            now = next;
        }
    }

    [Fact]
    public void A_delayed_call_due_in_half_a_second_runs_on_time_after_a_handful_of_updates()
    {
        double? ranAt = null;
        loop.Schedule("later", 0.5, () => ranAt = now);

        Run(1);

        Assert.NotNull(ranAt);
        // The 1e-9 allows for rounding in the summed waits; being late by up to one frame is
        // accepted.
        Assert.InRange(ranAt!.Value, 0.5 - 1e-9, 0.5 + Frame);
        // Resting costs about ten updates a second, not sixty.
        Assert.InRange(updates, 5, 25);
        Assert.True(waits > 0);
    }

    [Fact]
    public void A_network_answer_is_taken_in_the_update_after_it_arrives()
    {
        var answer = new TaskCompletionSource<int>();
        double? tookAt = null;
        loop.Start(Request(answer.Task, () => tookAt = now));
        Run(0.3);
        Assert.Null(tookAt);
        // A pending task keeps the loop at full frame rate, which is why the answer can be
        // expected within two frames.
        Assert.Equal(0, waits);

        var answeredAt = now;
        answer.SetResult(1);
        Run(0.6);

        Assert.InRange(tookAt!.Value, answeredAt, answeredAt + 2 * Frame);
    }

    [Fact]
    public void A_tap_during_a_rest_is_handled_in_the_next_update()
    {
        var button = loop.Root.Add(new Node("Button", 200, 200));
        button.Button = new ButtonComponent();
        double? tappedAt = null;
        button.Button.OnClick(() => tappedAt = now);

        Run(1, eventAt: 0.43, onEvent: () => loop.Input.QueueTap(Vector2.Zero));

        Assert.True(waits > 0);
        Assert.Equal(0.43, tappedAt!.Value, 6);
    }

    /// <summary>
    /// 0.01 s is shorter than a frame of about 0.017 s, so there is no rest; 0.05 s gives 50 ms,
    /// and 3 s or nothing due is capped at 100 ms.
    /// </summary>
    [Theory]
    [InlineData(true, null, null)]
    [InlineData(false, 0.0, null)]
    [InlineData(false, 0.01, null)]
    [InlineData(false, 0.05, 50)]
    [InlineData(false, 3.0, 100)]
    [InlineData(false, null, 100)]
    public void The_wait_is_none_while_anything_moves_and_at_most_a_tenth_of_a_second(bool draw, double? due, int? expected) =>
        Assert.Equal(expected, IdlePlan.WaitMilliseconds(draw, due));

    private static IEnumerator Request(Task<int> task, Action took)
    {
        yield return Wait.For(task);
        took();
    }
}
