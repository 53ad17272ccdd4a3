/*
 * Checks the tween manager's general rules: timing, easing, delays, ping-pong, completion,
 * cancelling and which tween wins when several drive one coordinate. The tests create tweens on
 * one node at the loop's current time and step the loop with chosen frame sizes, since nothing
 * moves between steps. The node starts at position zero and scale one unless a test sets it, and
 * the expected numbers build on that. Times are sums of the steps, so a changed step count or dt
 * changes the expected values too.
 */
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Engine.Tweens;

namespace PassAround.Engine.Tests.Tweens;

public class TweenManagerTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly Node node;

    public TweenManagerTests() => node = loop.Root.Add(new Node("Card", 100, 100));

    private TweenManager Tweens => loop.Tweens;

    /// <summary>
    /// The uneven coordinates make exact equality a real demand: the last frame has to set the
    /// target itself, not a blend that may be off by a rounding error.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.0 / 60)]
    [InlineData(0.5, 0.1)]
    [InlineData(1.0, 0.25)]
    [InlineData(0.3, 1.0 / 60)]
    [InlineData(0.7, 0.1)]
    public void A_tween_lands_exactly_on_its_target_after_its_duration_and_not_before(double duration, double dt)
    {
        node.LocalPosition = new Vector3(13.7f, -4.1f, 0);
        var completed = 0;
        Tweens.Move(node, new Vector3(-42.3f, 77.9f, 0), (float)duration).OnComplete(() => completed++);
        // Rounded because 0.7 / 0.1 comes out just below 7 in doubles, and a plain cast would cut
        // it to 6.
        var frames = (int)Math.Round(duration / dt);

        loop.Steps(frames - 1, dt);
        Assert.NotEqual(-42.3f, node.X);
        Assert.NotEqual(77.9f, node.Y);
        Assert.Equal(0, completed);

        loop.Step(dt);
        Assert.Equal(new Vector3(-42.3f, 77.9f, 0), node.LocalPosition);
        Assert.Equal(1, completed);
        Assert.False(Tweens.IsTweening(node));
    }

    /// <summary>
    /// Each row adds up to 0.5 s of a 1 s tween, where the default ease gives 1 - 0.5^3 = 0.875 of
    /// the distance.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 30)]
    [InlineData(0.1, 5)]
    [InlineData(0.25, 2)]
    public void The_value_depends_on_game_time_not_on_the_frame_size(double dt, int framesToHalfway)
    {
        Tweens.MoveX(node, 100, 1);
        loop.Steps(framesToHalfway, dt);
        Assert.Equal(87.5f, node.X, 3);
    }

    /// <summary>
    /// Out cubic is 1 - (1 - t)^3: at 0.25 that is 1 - 0.421875 = 0.578125. SetEase is called on a
    /// tween the manager already holds, which works as no frame has run yet.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25, 100 * 0.578125)]
    [InlineData(false, 0.5, 100 * 0.875)]
    [InlineData(false, 0.75, 100 * 0.984375)]
    [InlineData(true, 0.25, 25)]
    [InlineData(true, 0.5, 50)]
    [InlineData(true, 0.75, 75)]
    public void The_default_ease_is_out_cubic_and_linear_can_be_chosen(bool linear, double at, double expected)
    {
        var tween = Tweens.MoveX(node, 100, 1);
        if (linear) tween.SetEase(Ease.Linear);
        loop.Steps((int)Math.Round(at / 0.25), 0.25);
        Assert.Equal((float)expected, node.X, 3);
    }

    /// <summary>
    /// The start is taken as 20, the value at 0.5 s, and not the 0 from when the tween was made.
    /// Half a second later it is halfway from 20 to 100, at 60.
    /// </summary>
    [Fact]
    public void A_delayed_tween_starts_from_where_the_node_is_when_the_delay_ends()
    {
        var tween = Tweens.MoveX(node, 100, 1).SetDelay(0.5f).SetEase(Ease.Linear);
        loop.Steps(3, 0.1);
        Assert.False(tween.Started);
        node.X = 20;                         // moved by something else while the tween waits

        loop.Steps(2, 0.1);
        Assert.True(tween.Started);
        Assert.Equal(20, node.X, 3);

        loop.Steps(5, 0.1);
        Assert.Equal(60, node.X, 3);
    }

    [Fact]
    public void On_the_frame_a_delay_ends_only_the_time_past_the_delay_counts()
    {
        Tweens.MoveX(node, 100, 1).SetDelay(0.5f).SetEase(Ease.Linear);
        loop.Step(0.3);
        Assert.Equal(0, node.X);
        loop.Step(0.3);                      // 0.1 s past the delay
        Assert.Equal(10, node.X, 3);
    }

    [Fact]
    public void An_endless_ping_pong_goes_back_and_forth_and_never_completes()
    {
        var completed = false;
        Tweens.MoveX(node, 100, 1).SetEase(Ease.Linear).SetPingPong().OnComplete(() => completed = true);
        for (int frame = 1; frame <= 40; frame++)
        {
            loop.Step(0.25);
            // Out and back takes 2 s, so the remainder gives the place in the round trip: frame 5
            // is at 1.25 s, on the way back, and expects 100 * (2 - 1.25) = 75.
            var phase = frame * 0.25 % 2;    // 0..1 out, 1..2 back
            var expected = 100 * (phase <= 1 ? phase : 2 - phase);
            Assert.Equal((float)expected, node.X, 3);
        }
        loop.Steps(400, 0.25);
        Assert.True(Tweens.IsTweening(node));
        Assert.False(completed);
    }

    /// <summary>
    /// The callback records X itself, so the 100 shows that the target is written before the
    /// callback runs. Ten further frames prove that it is not called again.
    /// </summary>
    [Fact]
    public void A_completion_callback_fires_once_on_the_frame_the_tween_ends()
    {
        var calls = new List<(long Frame, float X)>();
        Tweens.MoveX(node, 100, 0.5f).OnComplete(() => calls.Add((loop.Frame, node.X)));
        loop.Steps(4, 0.1);
        Assert.Empty(calls);
        loop.Steps(10, 0.1);
        Assert.Equal([(5L, 100f)], calls);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void Cancel_stops_every_tween_of_the_node_where_it_stands_without_completing_them()
    {
        var other = loop.Root.Add(new Node("Other"));
        var completed = new List<string>();
        Tweens.MoveX(node, 100, 1).OnComplete(() => completed.Add("move"));
        Tweens.ScaleTo(node, 3, 1).OnComplete(() => completed.Add("scale"));
        // Still waiting when Cancel comes, so this covers tweens that have not started. It would
        // end at 3 s, and the 40 steps after the cancel reach 4.5 s.
        Tweens.RotateZ(node, 90, 1).SetDelay(2).OnComplete(() => completed.Add("delayed"));
        Tweens.MoveX(other, 100, 1).OnComplete(() => completed.Add("other"));
        loop.Steps(5, 0.1);
        var position = node.LocalPosition;
        var scale = node.Scale;

        Tweens.Cancel(node);
        Assert.False(Tweens.IsTweening(node));
        loop.Steps(40, 0.1);

        Assert.Equal(position, node.LocalPosition);
        Assert.Equal(scale, node.Scale);
        Assert.Equal(Vector3.Zero, node.Rotation);
        Assert.Equal(["other"], completed);
        Assert.Equal(100, other.X);
    }

    /// <summary>
    /// The rule must hold whether the earlier movement is one tween over both axes or one per axis.
    /// Losing X must not stop Y, which goes on to 25 at 1 s and 50 at 2 s.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_later_tween_on_a_coordinate_wins_from_the_moment_it_starts(bool firstMovesBothAxes)
    {
        if (firstMovesBothAxes)
        {
            Tweens.Move(node, new Vector3(100, 50, 0), 2).SetEase(Ease.Linear);
        }
        else
        {
            Tweens.MoveX(node, 100, 2).SetEase(Ease.Linear);
            Tweens.MoveY(node, 50, 2).SetEase(Ease.Linear);
        }
        loop.Steps(5, 0.1);
        Tweens.MoveX(node, -100, 0.5f);

        loop.Steps(5, 0.1);
        Assert.Equal(-100, node.X);
        Assert.Equal(25, node.Y, 3);

        // The first tween reaches its end at 2 s, with 100 as its X target. X staying at -100
        // shows that a finished winner does not hand the coordinate back.
        loop.Steps(15, 0.1);                 // the first tween runs on to its end
        Assert.Equal(-100, node.X);
        Assert.Equal(50, node.Y, 3);
    }

    [Fact]
    public void A_tween_on_x_leaves_y_to_whoever_else_sets_it()
    {
        node.LocalPosition = new Vector3(5, 7, 2);
        Tweens.MoveX(node, 100, 1);
        loop.Steps(5, 0.1);
        node.Y = 30;
        loop.Steps(5, 0.1);
        Assert.Equal(new Vector3(100, 30, 2), node.LocalPosition);
    }

    /// <summary>
    /// Y is set to 0.5 midway only in the single-axis case, where the tween must leave it alone. A
    /// uniform tween owns all three axes, so there they all land on 2.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0.5, 1)]
    [InlineData(true, 2, 2, 2)]
    public void Scaling_along_x_only_keeps_the_other_axes(bool uniform, float x, float y, float z)
    {
        node.Scale = new Vector3(1, 1, 1);
        if (uniform) Tweens.ScaleTo(node, 2, 1); else Tweens.ScaleX(node, 2, 1);
        loop.Steps(5, 0.1);
        if (!uniform) node.Scale = node.Scale with { Y = 0.5f };
        loop.Steps(5, 0.1);
        Assert.Equal(new Vector3(x, y, z), node.Scale);
    }

    /// <summary>
    /// Creating the tween writes nothing, even with no duration to wait for; the value and the
    /// callback both come with the next step.
    /// </summary>
    [Fact]
    public void A_zero_second_tween_applies_on_the_next_frame_and_completes_once()
    {
        var completed = 0;
        Tweens.MoveX(node, 100, 0).OnComplete(() => completed++);
        Assert.Equal(0, node.X);
        loop.Step(1.0 / 60);
        Assert.Equal(100, node.X);
        loop.Steps(3, 1.0 / 60);
        Assert.Equal(1, completed);
    }
}
