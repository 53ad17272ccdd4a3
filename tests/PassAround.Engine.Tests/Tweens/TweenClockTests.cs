/*
 * Checks that tweens take their values from the loop's game time, using tweens made in a button's
 * tap handler or directly on the manager. Tap stores a factory in onTap and queues a tap; the next
 * loop step delivers it, runs the factory and adds the tween to made. A test must therefore step
 * once after Tap before it reads made, and the time at the end of that step is where the tween's
 * clock begins.
 */
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Engine.Tweens;

namespace PassAround.Engine.Tests.Tweens;

/// <summary>Tweens read the game clock: a tween's value at a time does not depend on how the frames before it were cut.</summary>
public class TweenClockTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly Node card;
    private readonly List<Tween> made = [];
    /// <summary>
    /// Throws until Tap replaces it, so a tap that no test asked for fails loudly.
    /// </summary>
    private Func<TweenManager, Tween> onTap = t => throw new InvalidOperationException("no tween for the tap");

    public TweenClockTests()
    {
        card = loop.Root.Add(new Node("Card", 100, 100) { X = 40 });
        loop.Root.Add(new Node("Button", 200, 200) { LocalPosition = new Vector3(0, -300, 0) })
            .Button = new ButtonComponent().OnClick(() => made.Add(onTap(loop.Tweens)));
    }

    private void Tap(Func<TweenManager, Tween> tween)
    {
        onTap = tween;
        // The point is the Button node's own position, so the tap hits it and not the card at the
        // height of the origin.
        loop.Input.QueueTap(new Vector2(0, -300));
    }

    private void Steps(IEnumerable<double> frames)
    {
        foreach (var dt in frames) loop.Step(dt);
    }

    /// <summary>Frame sizes that reach 0.25 s, 0.5 s and 1 s after the tap's frame: even ones and uneven ones.</summary>
    public static TheoryData<double[], double[], double[]> FramePlans => new()
    {
        { Enumerable.Repeat(1.0 / 60, 15).ToArray(), Enumerable.Repeat(1.0 / 60, 15).ToArray(), Enumerable.Repeat(1.0 / 60, 30).ToArray() },
        { [0.05, 0.2], [0.125, 0.125], [0.1, 0.0, 0.4] },
        { [1.0 / 30, 1.0 / 120, 1.0 / 24, 1.0 / 6], [0.25], [0.001, 0.499] },
    };

    /// <summary>
    /// The card goes from 40 to 240 in 1 s, so a quarter gives 40 + 200 * 0.25 = 90 and half gives
    /// 140. The comparisons are exact: rounding gathered over many small frames must not show in X.
    /// </summary>
    [Theory]
    [MemberData(nameof(FramePlans))]
    public void A_tween_started_by_a_tap_is_at_its_start_that_frame_half_way_at_half_time_and_lands_at_its_duration(
        double[] toQuarter, double[] toHalf, double[] toEnd)
    {
        loop.Steps(7, 1.0 / 60);
        var completed = new List<double>();
        Tap(t => t.MoveX(card, 240, 1).SetEase(Ease.Linear).OnComplete(() => completed.Add(loop.Time)));

        loop.Step(1.0 / 60);
        var tapTime = loop.Time;
        var tween = Assert.Single(made);
        Assert.Equal(tapTime, tween.StartTime);
        Assert.Equal(40, card.X);                    // no head start on the frame of the tap

        Steps(toQuarter);
        Assert.Equal(90, card.X);
        Steps(toHalf);
        Assert.Equal(140, card.X);
        Assert.Empty(completed);

        Steps(toEnd);
        Assert.Equal(240, card.X);
        Assert.Equal([tapTime + 1], completed);
        Assert.False(loop.Tweens.IsTweening(card));
    }

    /// <summary>
    /// The frame count is the duration divided by dt, rounded up. Widened to double, 0.3f is
    /// slightly more than 0.3, so the first row holds only if that excess does not cost a
    /// nineteenth frame.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.0 / 60, 18)]
    [InlineData(0.5f, 1.0 / 60, 30)]
    [InlineData(1.0f, 0.1, 10)]
    [InlineData(0.4f, 1.0 / 144, 58)]              // 57.6 frames: lands on the 58th
    [InlineData(0.7f, 1.0 / 30, 21)]
    public void A_tween_ends_on_the_first_frame_at_or_after_its_duration(float duration, double dt, int frames)
    {
        Tap(t => t.MoveX(card, 100, duration));
        loop.Step(dt);                               // the tap's frame

        loop.Steps(frames - 1, dt);
        Assert.True(loop.Tweens.IsTweening(card));
        Assert.NotEqual(100, card.X);

        loop.Step(dt);
        Assert.Equal(100, card.X);
        Assert.False(loop.Tweens.IsTweening(card));
    }

    /// <summary>
    /// No ease is set, so the default applies: 1 - (1 - 0.5)^3 = 0.875, which puts X at 127.5. The
    /// 0.2 s of the tap's own frame does not count.
    /// </summary>
    [Fact]
    public void The_out_cubic_ease_is_exact_at_half_time_and_unaffected_by_frame_sizes()
    {
        Tap(t => t.MoveX(card, 140, 0.5f));
        loop.Step(0.2);
        Steps([0.03, 0.07, 0.1, 0.05]);              // 0.25 s after the tap's frame
        Assert.Equal(40 + 100 * 0.875f, card.X);
    }

    /// <summary>
    /// The start value is read when the delay ends, so the tween covers 20 to 140 and a quarter of
    /// it gives 50. In the second row one 0.6 s frame crosses the end of the delay, and its surplus
    /// 0.1 s must count.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25, 0.25, 0.1, 0.15 })]
    [InlineData(new[] { 0.6, 0.15 })]
    [InlineData(new[] { 0.1, 0.1, 0.1, 0.1, 0.1, 0.1, 0.1, 0.05 })]
    public void A_delay_counts_from_the_tap_and_only_the_time_past_it_moves_the_tween(double[] frames)
    {
        Tap(t => t.MoveX(card, 140, 1).SetDelay(0.5f).SetEase(Ease.Linear));
        loop.Step(0.1);
        var tween = Assert.Single(made);
        Assert.Equal(loop.Time + 0.5, tween.StartTime, 12);

        card.X = 20;                                 // moved by something else while the tween waits
        Steps(frames);                               // 0.75 s after the tap's frame

        Assert.True(tween.Started);
        Assert.Equal(20 + 120 * 0.25f, card.X);
    }

    [Fact]
    public void A_ping_pong_started_by_a_tap_turns_at_each_multiple_of_its_duration()
    {
        Tap(t => t.ScaleTo(card, 3, 0.5f).SetEase(Ease.Linear).SetPingPong());
        loop.Step(0.1);
        Assert.Equal(Vector3.One, card.Scale);

        // Time since the tap's frame runs 0.25, 0.5, 0.625, 1.0, 1.05, 1.25, 2.25 and 2.5 s. There
        // and back takes 1 s, so the 1.0 s step covers a whole round trip and shows scale 2 again.
        var plan = new (double Step, float Scale)[]
        {
            (0.25, 2), (0.25, 3), (0.125, 2.5f), (0.375, 1), (0.05, 1.2f), (0.2, 2), (1.0, 2), (0.25, 3),
        };
        foreach (var (step, scale) in plan)
        {
            loop.Step(step);
            Assert.Equal(scale, card.Scale.X, 5);
        }
        Assert.True(loop.Tweens.IsTweening(card));
    }

    /// <summary>
    /// Both start from X 40 at 0.25 s, so the start time cannot decide and the order of creation
    /// does. Halfway the newer one gives 40 + 460 * 0.5 = 270, where the older one would give -230.
    /// </summary>
    [Fact]
    public void Of_two_tweens_starting_in_the_same_frame_on_a_coordinate_the_newer_one_wins()
    {
        var older = loop.Tweens.MoveX(card, -500, 1).SetDelay(0.25f).SetEase(Ease.Linear);
        Tap(t => t.MoveX(card, 500, 1).SetEase(Ease.Linear));
        loop.Step(0.25);                             // the delay ends in the tap's frame
        Assert.True(older.Started);
        Assert.Equal(older.StartTime, made[0].StartTime);

        loop.Step(0.5);
        Assert.Equal(270, card.X);
        loop.Steps(4, 0.25);
        Assert.Equal(500, card.X);
    }

    [Fact]
    public void A_tween_made_between_frames_starts_at_the_last_frames_time()
    {
        loop.Steps(3, 0.1);
        var tween = loop.Tweens.MoveX(card, 140, 1).SetEase(Ease.Linear);
        Assert.Equal(loop.Time, tween.StartTime);
        Assert.Equal(loop.Time + 1, tween.EndTime, 12);
        loop.Step(0.1);
        Assert.Equal(50, card.X, 4);
    }
}
