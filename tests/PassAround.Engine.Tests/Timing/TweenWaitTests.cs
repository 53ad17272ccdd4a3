/*
 * Checks a sequence that yields Wait.For on a tween, with FrameLoop running both. In a frame the
 * sequences run before the tweens, so a sequence resumes in the frame its tween lands but still
 * sees the position of the frame before. WaitFor logs the frame count and the card's x on
 * resuming, and the tests step the loop by fixed times and read that log.
 */
using System.Collections;
using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Engine.Tweens;

namespace PassAround.Engine.Tests.Timing;

/// <summary>A timed sequence that starts a tween and waits for it to land, as the screens' fades do.</summary>
public class TweenWaitTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly Node card;
    private readonly List<string> log = [];

    public TweenWaitTests() => card = loop.Root.Add(new Node("Card", 100, 100));

    /// <summary>
    /// Start runs this up to the yield at once, so from is the frame in which the sequence was
    /// started and the logged number counts steps since then.
    /// </summary>
    private IEnumerator WaitFor(Tween tween)
    {
        var from = loop.Frame;
        yield return Wait.For(tween);
        log.Add(string.Create(CultureInfo.InvariantCulture, $"resumed @{loop.Frame - from} x={card.X:0.###}"));
    }

    /// <summary>
    /// The landing frame is the duration over the frame time, rounded up: 0.125 s at 60 frames a
    /// second is 7.5 frames, so 8, and 0.4 s at 144 is 57.6, so 58.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.0 / 60, 18)]
    [InlineData(0.125f, 1.0 / 60, 8)]
    [InlineData(0.125f, 1.0 / 120, 15)]
    [InlineData(0.4f, 1.0 / 144, 58)]
    public void The_sequence_resumes_on_the_frame_the_tween_lands_and_the_tween_lands_later_in_it(float seconds, double dt, int frame)
    {
        loop.Step(dt);
        var tween = loop.Tweens.MoveX(card, 100, seconds).SetEase(Ease.Linear);
        loop.Start(WaitFor(tween));

        loop.Steps(frame - 1, dt);
        Assert.Empty(log);
        loop.Step(dt);

        var resumed = Assert.Single(log);
        Assert.StartsWith($"resumed @{frame} ", resumed, StringComparison.Ordinal);
        // It finds the value of the frame before; the tween sets its target after the sequences have run.
        Assert.NotEqual($"resumed @{frame} x=100", resumed);
        Assert.Equal(100, card.X);
        Assert.True(tween.Finished);
    }

    [Fact]
    public void A_delay_counts_towards_the_wait()
    {
        var tween = loop.Tweens.MoveX(card, 100, 0.2f).SetDelay(0.1f);
        loop.Start(WaitFor(tween));
        loop.Steps(2, 0.1);
        Assert.Empty(log);
        // Delay and duration make 0.3 s, reached on the third step of 0.1.
        loop.Step(0.1);
        Assert.Single(log);
    }

    [Fact]
    public void Stopping_the_sequence_stops_the_tween_where_it_stands()
    {
        var completed = 0;
        var tween = loop.Tweens.MoveX(card, 100, 1).SetEase(Ease.Linear).OnComplete(() => completed++);
        var waiting = loop.Start(WaitFor(tween));
        loop.Steps(3, 0.1);

        waiting.Stop();
        // Enough steps to finish the tween had it still been running; x stays at 30, three tenths
        // of the way, and OnComplete is not called.
        loop.Steps(10, 0.1);

        Assert.Equal(30, card.X, 3);
        Assert.True(tween.Finished);
        Assert.Equal(0, completed);
        Assert.Empty(log);
        Assert.False(loop.Busy);
    }

    [Fact]
    public void A_tween_stopped_on_its_way_lets_the_sequence_go_on_the_next_frame()
    {
        var tween = loop.Tweens.MoveX(card, 100, 1).SetEase(Ease.Linear);
        loop.Start(WaitFor(tween));
        loop.Steps(3, 0.1);

        tween.Stop();
        // Nothing is left to wait for, so the loop reports work due at once, not at the tween's
        // planned end.
        Assert.Equal(0, loop.NextDue());
        loop.Step(0.1);

        Assert.Equal(["resumed @4 x=30"], log);
    }

    [Fact]
    public void A_tween_that_has_ended_is_not_waited_for()
    {
        var tween = loop.Tweens.MoveX(card, 100, 0.1f);
        loop.Steps(2, 0.1);
        loop.Start(WaitFor(tween));
        // No step was made since Start: the sequence ran straight through the wait.
        Assert.Equal(["resumed @0 x=100"], log);
    }

    [Fact]
    public void A_tween_taken_over_by_a_later_one_is_still_waited_for_until_its_own_end()
    {
        var tween = loop.Tweens.MoveX(card, 100, 0.5f).SetEase(Ease.Linear);
        loop.Start(WaitFor(tween));
        loop.Step(0.1);
        // The second tween lands after frame 3, while the first would run to frame 5. In frame 4
        // the first would have put the card at 80, so x=-100 at the end shows that it no longer
        // moves the card, though its time still counts.
        loop.Tweens.MoveX(card, -100, 0.2f).SetEase(Ease.Linear);

        loop.Steps(3, 0.1);
        Assert.Empty(log);
        loop.Step(0.1);
        Assert.Equal(["resumed @5 x=-100"], log);
    }

    [Fact]
    public void A_ping_pong_is_refused_since_it_never_lands()
    {
        var tween = loop.Tweens.MoveX(card, 100, 0.5f).SetPingPong();
        // The exception comes out of Start itself, since the sequence reaches its wait there and
        // not in a later step.
        Assert.Throws<InvalidOperationException>(() => loop.Start(WaitFor(tween)));
    }
}
