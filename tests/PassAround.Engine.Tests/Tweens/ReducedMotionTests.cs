/*
 * Steps a frame loop by hand and reads one node back to check how tweens play while the tween
 * manager's reduced-motion flag is set, and that a move slides again once it is cleared. xUnit
 * makes a new instance for each test, so the constructor gives each its own loop and card, with
 * the flag on before any tween is made. Make starts a tween of a given kind and Where reads the
 * property that tween drives, which lets one theory cover all three kinds.
 */
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Engine.Tweens;

namespace PassAround.Engine.Tests.Tweens;

/// <summary>With motion reduced a move is a short fade out, a jump and a fade back in; loops hold still; fades stay fades.</summary>
public class ReducedMotionTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly Node card;

    public ReducedMotionTests()
    {
        card = loop.Root.Add(new Node("Card", 100, 100) { X = 0 });
        loop.Tweens.ReducedMotion = true;
        loop.Step(0.01);
    }

    public static TheoryData<string> Moves => ["move", "scale", "turn"];

    private Tween Make(string kind) => kind switch
    {
        "move" => loop.Tweens.MoveX(card, 400, 0.5f).SetEase(Ease.OutCubic),
        "scale" => loop.Tweens.ScaleTo(card, 3, 0.5f),
        _ => loop.Tweens.RotateZ(card, 90, 0.5f),
    };

    private float Where(string kind) => kind switch
    {
        "move" => card.X,
        "scale" => card.Scale.X,
        _ => card.Rotation.Z,
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_fades_out_jumps_halfway_and_fades_back_in_within_the_short_fade(string kind)
    {
        var start = Where(kind);
        var tween = Make(kind);
        var end = tween.To;
        Assert.Equal(TweenManager.ShortFade, tween.Duration);

        // A quarter of the way in is the middle of the fade out: the fade stands at 0.5 and the
        // value has not moved yet.
        loop.Step(TweenManager.ShortFade / 4);
        Assert.Equal(start, Where(kind));
        Assert.Equal(0.5f, card.MotionFade, 2);

        // Three quarters in total, so the jump at the half is past and the fade back in is at its
        // own middle, 0.5 again.
        loop.Step(TweenManager.ShortFade / 2);
        Assert.NotEqual(start, Where(kind));
        Assert.Equal(0.5f, card.MotionFade, 2);

        // The extra millisecond carries the clock past the end, so rounding in the three steps
        // cannot leave the tween unfinished.
        loop.Step(TweenManager.ShortFade / 4 + 0.001);
        Assert.Equal(kind == "move" ? end.X : kind == "scale" ? end.X : end.Z, Where(kind));
        Assert.Equal(1, card.MotionFade);
        Assert.True(tween.Finished);
    }

    [Fact]
    public void A_move_stopped_half_faded_gives_the_node_back_its_full_opacity()
    {
        var tween = loop.Tweens.MoveY(card, 300, 1);
        loop.Step(TweenManager.ShortFade / 3);
        Assert.True(card.MotionFade < 1);

        tween.Stop();

        Assert.Equal(1, card.MotionFade);
    }

    [Fact]
    public void A_back_and_forth_loop_holds_still_and_a_fade_of_opacity_keeps_its_length()
    {
        loop.Tweens.MoveY(card, 300, 0.3f).SetPingPong();
        var fade = loop.Tweens.Fade(card, 0, 1).SetEase(Ease.Linear);
        // Thirty frames of 1/60 s are half of the one-second linear fade, hence the opacity of 0.5
        // below.
        loop.Steps(30, 1.0 / 60);

        Assert.Equal(0, card.Y);
        Assert.Equal(1, fade.Duration);
        Assert.Equal(0.5f, card.Opacity, 1);
        Assert.Equal(1, card.MotionFade);
    }

    [Fact]
    public void Without_reduced_motion_a_move_slides_for_its_whole_time()
    {
        loop.Tweens.ReducedMotion = false;
        var tween = loop.Tweens.MoveX(card, 400, 0.5f).SetEase(Ease.Linear);
        loop.Step(0.25);

        Assert.Equal(0.5f, tween.Duration);
        Assert.Equal(200, card.X, 1);
        Assert.Equal(1, card.MotionFade);
    }
}
