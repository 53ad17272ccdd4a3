using System.Numerics;
using PassAround.Desktop.Hosting;

namespace PassAround.Desktop.Tests.Hosting;

public sealed class RedrawGateTests
{
    private readonly RedrawGate gate = new();
    private static readonly FrameKey Still = new(10, 3, 0, Vector2.Zero, 540, 1170);

    [Fact]
    public void The_first_frame_is_drawn_then_an_unchanged_one_is_not()
    {
        Assert.True(gate.ShouldDraw(Still, busy: false));
        gate.Drawn(Still);
        Assert.False(gate.ShouldDraw(Still, busy: false));
    }

    public static TheoryData<FrameKey> Changes() =>
    [
        Still with { SceneVersion = 11 },
        Still with { OverlayVersion = 4 },
        Still with { Shake = new Vector2(3, 0) },
        Still with { Width = 600 },
        Still with { Height = 1000 },
        Still with { Pictures = 1 },
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_the_frame_draws_it(FrameKey changed)
    {
        gate.Drawn(Still);
        Assert.True(gate.ShouldDraw(changed, busy: false));
    }

    [Fact]
    public void A_busy_loop_draws_every_frame_and_redraws_the_canvas_once_a_frame()
    {
        gate.Drawn(Still);
        gate.CanvasDrawn(Still, frameNumber: 7);

        Assert.True(gate.ShouldDraw(Still, busy: true));
        Assert.False(gate.CanvasStale(Still, busy: true, frameNumber: 7));
        Assert.True(gate.CanvasStale(Still, busy: true, frameNumber: 8));
        Assert.False(gate.CanvasStale(Still, busy: false, frameNumber: 8));
    }

    [Fact]
    public void A_shake_moves_the_canvas_without_drawing_it_again()
    {
        gate.CanvasDrawn(Still, 1);

        Assert.False(gate.CanvasStale(Still with { Shake = new Vector2(5, -2) }, busy: false, frameNumber: 2));
        Assert.True(gate.CanvasStale(Still with { SceneVersion = 12 }, busy: false, frameNumber: 2));
    }

    [Fact]
    public void After_invalidating_the_next_frame_is_drawn_whatever_it_holds()
    {
        gate.Drawn(Still);
        gate.CanvasDrawn(Still, 1);
        gate.Invalidate();

        Assert.True(gate.ShouldDraw(Still, busy: false));
        Assert.True(gate.CanvasStale(Still, busy: false, frameNumber: 1));
    }
}
