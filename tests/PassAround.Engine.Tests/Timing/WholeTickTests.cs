using System.Collections;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Timing;

/// <summary>
/// Waits and delayed calls are due at a whole tick of the game clock, worked out in flicks when they are made:
/// on the first frame whose clock has reached it, neither a frame early for a frame that ends a hair short nor a
/// frame late for a float duration that sits a hair above its decimal.
/// </summary>
public class WholeTickTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();

    /// <summary>Frame numbers (counted from the frame after the start) at which each resumption happened.</summary>
    private readonly List<long> resumed = [];

    private IEnumerator Waiting(Wait wait)
    {
        var from = loop.Frame;
        yield return wait;
        resumed.Add(loop.Frame - from);
    }

    public static TheoryData<double, int> ThreeTenths => new()
    {
        { 1.0 / 60, 18 },          // exactly 0.3 s after eighteen frames
        { 1.0 / 144, 44 },         // 43.2 frames: the 44th
        { 0.0166667, 18 },         // a hair over 1/60: the eighteenth frame is already past 0.3 s
        { 0.01666666, 19 },        // a hair under: eighteen frames fall 0.12 µs short, so not yet
        { 0.1, 3 },
    };

    [Theory]
    [MemberData(nameof(ThreeTenths))]
    public void A_wait_of_three_tenths_resumes_on_the_first_frame_at_or_past_it(double dt, int frame)
    {
        loop.Step(dt);
        loop.Start(Waiting(Wait.Seconds(0.3)));
        loop.Start(Waiting(Wait.Seconds(0.3f)));
        loop.Start(Waiting(Wait.Seconds((double)0.3f)));    // a float widened on its way still means 0.3 s

        loop.Steps(frame - 1, dt);
        Assert.Empty(resumed);
        loop.Step(dt);
        Assert.Equal([frame, frame, frame], resumed);
    }

    [Theory]
    [MemberData(nameof(ThreeTenths))]
    public void A_delayed_call_of_three_tenths_runs_on_the_first_frame_at_or_past_it(double dt, int frame)
    {
        var ran = new List<string>();
        loop.Step(dt);
        var from = loop.Frame;
        loop.Schedule("double", 0.3, () => ran.Add($"double @{loop.Frame - from}"));
        loop.Schedule("float", 0.3f, () => ran.Add($"float @{loop.Frame - from}"));

        loop.Steps(frame + 2, dt);

        Assert.Equal([$"double @{frame}", $"float @{frame}"], ran);
    }

    [Theory]
    [InlineData(45.9f, 45.9, 2754)]     // the float is 1.5 µs above 45.9
    [InlineData(100.3f, 100.3, 6018)]   // 3 µs above 100.3
    [InlineData(20.3f, 20.3, 1218)]     // 0.8 µs below 20.3
    public void A_long_float_wait_means_its_decimal_and_ends_on_the_frame_that_reaches_it(float seconds, double written, int frame)
    {
        loop.Start(Waiting(Wait.Seconds(seconds)));
        var call = loop.Schedule("later", seconds, () => resumed.Add(-loop.Frame));

        loop.Steps(frame - 1, 1.0 / 60);
        Assert.Empty(resumed);
        Assert.Equal(GameClock.ToSeconds(GameClock.FromSeconds(seconds) - loop.Clock.Flicks), loop.NextDue()!.Value, 12);
        loop.Step(1.0 / 60);
        Assert.Equal([frame, -frame], resumed);
        Assert.Equal(written, call.DueTime, 12);
    }

    [Fact]
    public void A_wait_that_falls_due_between_frames_is_told_by_next_due_to_the_flick()
    {
        loop.Steps(3, 1.0 / 60);
        loop.Start(Waiting(Wait.Seconds(0.125f)));
        loop.Steps(7, 1.0 / 60);

        // 0.125 s after the start is 0.0083 s into the eighth frame.
        Assert.Equal(0.125 - 7.0 / 60, loop.NextDue()!.Value, 12);
        loop.Step(1.0 / 120);
        Assert.Equal([8], resumed);
    }

    [Fact]
    public void A_delayed_call_made_in_a_frame_waits_for_a_later_frame_even_when_that_frame_reached_its_time()
    {
        var ran = new List<long>();
        loop.OnFrame(_ =>
        {
            if (loop.Frame == 2) loop.Schedule("now", 0f, () => ran.Add(loop.Frame));
        });

        loop.Steps(4, 0.1);

        Assert.Equal([3], ran);
    }
}
