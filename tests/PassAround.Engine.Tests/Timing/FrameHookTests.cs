/*
 * Checks the hooks that FrameLoop.OnFrame registers: each gets the frame time on every Step, in
 * the order of registration, until Remove is called on it. The later tests change the set of hooks
 * while a frame is running. Frame is 1 during the first Step.
 */
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Timing;

public class FrameHookTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly List<string> log = [];

    [Fact]
    public void A_hook_is_called_with_the_frame_time_every_frame_until_it_is_removed()
    {
        var times = new List<double>();
        var hook = loop.OnFrame(times.Add);
        Assert.Equal(1, loop.FrameHookCount);

        loop.Step(0.1);
        loop.Step(0.25);
        hook.Remove();
        loop.Steps(3, 0.1);

        Assert.Equal([0.1, 0.25], times);
        Assert.False(hook.IsActive);
        Assert.Equal(0, loop.FrameHookCount);
    }

    [Fact]
    public void Removing_a_hook_twice_leaves_the_others_alone()
    {
        var first = loop.OnFrame(_ => log.Add("first"));
        loop.OnFrame(_ => log.Add("second"));

        // The second call must neither lower the count again nor take out the hook that is left.
        first.Remove();
        first.Remove();
        loop.Step(0.1);

        Assert.Equal(["second"], log);
        Assert.Equal(1, loop.FrameHookCount);
    }

    [Fact]
    public void A_hook_removed_by_an_earlier_one_in_the_same_frame_is_not_called_again()
    {
        // Declared before the first hook, because that one is registered first, and so runs first,
        // but has to reach the later one.
        FrameHook? later = null;
        loop.OnFrame(_ => { log.Add($"first @{loop.Frame}"); if (loop.Frame == 2) later!.Remove(); });
        later = loop.OnFrame(_ => log.Add($"later @{loop.Frame}"));

        loop.Steps(3, 0.1);

        Assert.Equal(["first @1", "later @1", "first @2", "first @3"], log);
    }

    [Fact]
    public void A_hook_can_remove_itself_and_one_added_during_a_frame_starts_on_the_next()
    {
        FrameHook? once = null;
        once = loop.OnFrame(_ =>
        {
            log.Add($"once @{loop.Frame}");
            // Removal in its own call happens on frame 1, so this body runs once and adds just one
            // hook, which is first called on frame 2.
            once!.Remove();
            loop.OnFrame(_ => log.Add($"added @{loop.Frame}"));
        });

        loop.Steps(3, 0.1);

        Assert.Equal(["once @1", "added @2", "added @3"], log);
        Assert.Equal(1, loop.FrameHookCount);
    }
}
