/*
 * Checks that a tween costs redraws and frames only where it can be seen. Root.Version tells
 * whether something drawn has changed, and NextDue how long the loop may rest: 0 means a frame is
 * needed now, null that nothing is pending. The tests put a bubble in or out of view, let a tween
 * run and compare both values; the last test does the same for delayed calls and waits.
 */
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Tweens;

/// <summary>A tween on a node nobody can see changes nothing drawn and keeps no frames coming.</summary>
public class UnseenTweenTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly Node parent;
    private readonly Node bubble;

    public UnseenTweenTests()
    {
        parent = loop.Root.Add(new Node("Screen"));
        bubble = parent.Add(new Node("Bubble", 200, 100));
    }

    public enum Placement { OnCanvas, HalfOffTheEdge, OffLeft, Hidden, ParentHidden, ChildOnCanvas }

    private void Place(Placement where)
    {
        switch (where)
        {
            case Placement.HalfOffTheEdge: bubble.X = 550; break;
            case Placement.OffLeft: bubble.X = -1500; break;
            case Placement.Hidden: bubble.Active = false; break;
            case Placement.ParentHidden: parent.Active = false; break;
            case Placement.ChildOnCanvas:
                // A group of no size parked off the canvas whose child reaches back onto it.
                bubble.Size = Vector2.Zero;
                bubble.X = -1500;
                // The tail stands at -1500 + 1400 = -100, so the group is seen through its child
                // although its own box is empty and far away.
                bubble.Add(new Node("Tail", 100, 100)).X = 1400;
                break;
        }
    }

    [Theory]
    [InlineData(Placement.OnCanvas, true)]
    [InlineData(Placement.HalfOffTheEdge, true)]
    [InlineData(Placement.ChildOnCanvas, true)]
    [InlineData(Placement.OffLeft, false)]
    [InlineData(Placement.Hidden, false)]
    [InlineData(Placement.ParentHidden, false)]
    public void A_ping_pong_redraws_and_needs_frames_only_where_it_is_seen(Placement where, bool seen)
    {
        Place(where);
        loop.Tweens.MoveY(bubble, 60, 0.3f).SetPingPong();
        loop.Steps(3, 1.0 / 60);
        // Read after three frames, so that changes made by placing the node are not taken for the
        // tween's.
        var version = loop.Root.Version;

        loop.Steps(20, 1.0 / 60);

        Assert.Equal(seen, loop.Root.Version != version);
        Assert.Equal(seen, loop.Tweens.MovesSeen);
        Assert.Equal(seen ? 0 : null, loop.NextDue());
        // The tween still runs when unseen; only the redraws and the need for frames fall away.
        Assert.NotEqual(0, bubble.Y);
    }

    [Fact]
    public void A_tween_that_brings_a_node_onto_the_canvas_redraws_once_it_arrives()
    {
        bubble.X = -1500;
        loop.Tweens.MoveX(bubble, 0, 0.5f);
        var version = loop.Root.Version;
        loop.Steps(5, 1.0 / 60);
        Assert.Equal(version, loop.Root.Version);
        // Nothing is drawn yet, but this tween will end on the canvas, so it must keep frames
        // coming, unlike a ping-pong that stays outside.
        Assert.Equal(0, loop.NextDue());

        loop.Steps(30, 1.0 / 60);

        Assert.NotEqual(version, loop.Root.Version);
        Assert.Equal(0, bubble.X, 3);
        Assert.Null(loop.NextDue());
    }

    [Fact]
    public void Due_time_is_the_nearest_delayed_call_or_timed_wait()
    {
        Assert.Null(loop.NextDue());
        loop.Schedule("late", 2, () => { });
        loop.Start(WaitThenNothing(0.5));
        Assert.Equal(0.5, loop.NextDue()!.Value, 6);

        // These frames add up to 0.5 s: the wait is over and the call due at 2 s is 1.5 s away.
        loop.Steps(30, 1.0 / 60);
        Assert.Equal(1.5, loop.NextDue()!.Value, 6);

        // A condition has no known time and must be asked each frame, so the due time drops to 0.
        loop.Start(UntilNever());
        Assert.Equal(0, loop.NextDue());
    }

    private static System.Collections.IEnumerator WaitThenNothing(double seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    private static System.Collections.IEnumerator UntilNever()
    {
        yield return Wait.Until(() => false);
    }
}
