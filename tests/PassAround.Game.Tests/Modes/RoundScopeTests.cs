/*
 * Tests the scope that ties a round's sequences, delayed calls, tweens, frame hooks and sounds
 * together, so that one Stop ends them all. Each test builds a bare frame loop with a single node
 * and a silent sound, starts work through the scope, and moves time on with Run in fixed steps.
 * Tweens are started on the loop itself, with the node passed through the scope's Tweened first.
 * IsIdle is checked on the scope, and the loop and sound are then inspected separately to confirm
 * what it reports.
 */
using System.Collections;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Modes;

namespace PassAround.Game.Tests.Modes;

public class RoundScopeTests
{
    private const double Step = 1.0 / 60;

    private static (FrameLoop Loop, Node Node) Loop()
    {
        var root = new SceneRoot(1080, 2340);
        var node = root.Add(new Node("Moving", 100, 100));
        return (new FrameLoop(root), node);
    }

    private static void Run(FrameLoop loop, double seconds)
    {
        // The small tolerance absorbs rounding in the running sum: 0.5 seconds is 30 steps, and a
        // sum a hair below 0.5 would otherwise add a 31st.
        for (double t = 0; t < seconds - 1e-9; t += Step) loop.Step(Step);
    }

    /// <summary>
    /// Records a number at once and then about each tenth of a second, without end, so a list that
    /// stops growing proves that the sequence was stopped.
    /// </summary>
    private static IEnumerator Ticks(List<int> ticks)
    {
        for (int i = 0; ; i++)
        {
            ticks.Add(i);
            yield return Wait.Seconds(0.1);
        }
    }

    [Fact]
    public void Stopped_mid_sequence_mid_tween_and_before_a_call_it_leaves_nothing_pending_and_nothing_runs_after()
    {
        var (loop, node) = Loop();
        var sound = new SilentSound();
        var scope = new RoundScope(loop, sound);
        var ticks = new List<int>();
        var called = 0;
        var hooked = 0;
        var sequence = scope.Start(Ticks(ticks));
        var call = scope.Schedule("Later", 1, () => called++);
        loop.Tweens.MoveX(scope.Tweened(node), 1000, 1);
        var hook = scope.OnFrame(_ => hooked++);
        var ticking = scope.Sound(SoundClips.Countdown, loop: true);

        // Half a second catches all the work in the middle: the tween to 1000 and the call both
        // need a full second, and the sequence, hook and looped sound have no end.
        Run(loop, 0.5);
        Assert.False(scope.IsIdle);
        var x = node.X;
        var ticked = ticks.Count;
        Assert.InRange(x, 1, 999);

        scope.Stop();

        Assert.True(scope.IsIdle);
        Assert.False(sequence.IsRunning);
        Assert.DoesNotContain(call, loop.Pending);
        Assert.False(loop.Tweens.IsTweening(node));
        Assert.False(hook.IsActive);
        Assert.Equal(0, loop.FrameHookCount);
        Assert.False(ticking.IsPlaying);
        Assert.Empty(sound.Playing);
        // Two more seconds go well past the moment when the call and the tween would have
        // finished, so anything left alive would change one of the recorded values.
        var hookedBefore = hooked;
        Run(loop, 2);
        Assert.Equal(ticked, ticks.Count);
        Assert.Equal(hookedBefore, hooked);
        Assert.Equal(0, called);
        Assert.Equal(x, node.X);
        Assert.False(loop.Busy);
    }

    /// <summary>
    /// The three pieces end at different times: the call at 0.2 seconds, the tween at 0.3 and the
    /// sequence at 0.4. At 0.25 the call has run but the scope is still busy; by about 0.45 all are
    /// done and it is idle without a Stop.
    /// </summary>
    [Fact]
    public void It_is_idle_once_everything_it_started_has_finished_on_its_own()
    {
        var (loop, node) = Loop();
        var scope = new RoundScope(loop, new SilentSound());
        var called = false;
        scope.Schedule("Soon", 0.2, () => called = true);
        loop.Tweens.MoveY(scope.Tweened(node), 50, 0.3f);
        scope.Start(Once());

        Run(loop, 0.25);
        Assert.True(called);
        Assert.False(scope.IsIdle);

        Run(loop, 0.2);
        Assert.True(scope.IsIdle);
        Assert.Equal(50, node.Y, 3);

        static IEnumerator Once()
        {
            yield return Wait.Seconds(0.4);
        }
    }

    [Fact]
    public void A_tween_of_a_node_it_does_not_own_is_left_alone()
    {
        var (loop, node) = Loop();
        var other = loop.Root.Add(new Node("Other", 10, 10));
        var scope = new RoundScope(loop, new SilentSound());
        loop.Tweens.MoveX(scope.Tweened(node), 100, 1);
        // This node is not passed through Tweened, so the scope knows nothing of its tween even
        // though both run on the same loop.
        loop.Tweens.MoveX(other, 100, 1);

        scope.Stop();
        Run(loop, 1.1);

        Assert.Equal(100, other.X, 3);
        // The owned node was stopped before a single frame ran, so it cannot have reached its
        // target, while the other had 1.1 seconds for a tween of 1.
        Assert.NotEqual(100, node.X);
    }

    [Fact]
    public void A_stopped_round_starts_nothing_more()
    {
        var (loop, node) = Loop();
        var scope = new RoundScope(loop, new SilentSound());
        scope.Stop();

        // Each way of starting work must refuse with an exception once the scope has stopped. The
        // empty lists below show that a refused call leaves nothing behind in the loop.
        Assert.Throws<InvalidOperationException>(() => scope.Start(Ticks([])));
        Assert.Throws<InvalidOperationException>(() => scope.Schedule("Late", 1, () => { }));
        Assert.Throws<InvalidOperationException>(() => scope.Tweened(node));
        Assert.Throws<InvalidOperationException>(() => scope.OnFrame(_ => { }));
        Assert.Throws<InvalidOperationException>(() => scope.Sound(SoundClips.Countdown, loop: true));
        Assert.Empty(loop.Pending);
        Assert.Empty(loop.Sequences);
        Assert.Equal(0, loop.FrameHookCount);
    }

    [Fact]
    public void A_hook_or_a_loop_it_ended_early_itself_no_longer_keeps_it_busy()
    {
        var (loop, _) = Loop();
        var sound = new SilentSound();
        var scope = new RoundScope(loop, sound);
        var hook = scope.OnFrame(_ => { });
        var ticking = scope.Sound(SoundClips.Countdown, loop: true);
        // The test never stops this one, yet the scope ends up idle: a sound played once does not
        // keep it busy, a looped one does.
        scope.Sound(SoundClips.Click);
        Assert.False(scope.IsIdle);

        // Both pieces are ended through their own handles and not through the scope, which has to
        // notice. After the hook is gone the looped sound alone still keeps it busy.
        hook.Remove();
        Assert.False(scope.IsIdle);
        ticking.Stop();

        Assert.True(scope.IsIdle);
        // Played keeps the clips in the order they were started, including the one that has since
        // been stopped.
        Assert.Equal([SoundClips.Countdown, SoundClips.Click], sound.Played);
    }
}
