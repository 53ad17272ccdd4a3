/*
 * Checks when RedrawGate asks for a frame to be drawn. Most tests report Still through Drawn and
 * then ask ShouldDraw about the same key, a changed one, a busy scene or an invalidated gate.
 * Asking does not count as drawing: the caller reports that itself with Drawn.
 */
using System.Numerics;
using PassAround.Desktop.Hosting;

namespace PassAround.Desktop.Tests.Hosting;

public sealed class RedrawGateTests
{
    private readonly RedrawGate gate = new();
    private static readonly FrameKey Still = new(10, 3, -1, 0, Vector2.Zero, 540, 1170);

    [Fact]
    public void The_first_frame_is_drawn_then_an_unchanged_one_is_not()
    {
        Assert.True(gate.ShouldDraw(Still, busy: false));
        gate.Drawn(Still);
        Assert.False(gate.ShouldDraw(Still, busy: false));
    }

    /// <summary>
    /// Each row changes one field of Still, so a field that the gate failed to compare would show
    /// up as its own failing row.
    /// </summary>
    public static TheoryData<FrameKey> Changes() =>
    [
        Still with { SceneVersion = 11 },
        Still with { OverlayVersion = 4 },
        Still with { SidesVersion = 0 },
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
    public void While_tweens_run_every_frame_is_drawn()
    {
        gate.Drawn(Still);
        Assert.True(gate.ShouldDraw(Still, busy: true));
    }

    [Fact]
    public void After_invalidating_the_next_frame_is_drawn_whatever_it_holds()
    {
        gate.Drawn(Still);
        gate.Invalidate();

        Assert.True(gate.ShouldDraw(Still, busy: false));
    }
}
