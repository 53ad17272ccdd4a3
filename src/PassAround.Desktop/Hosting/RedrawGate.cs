namespace PassAround.Desktop.Hosting;

/// <summary>
/// Decides whether a frame is drawn: when the scene or the text-entry card changed, while tweens
/// run, while the canvas shakes, and after a resize or when the window came back.
/// An idle game then draws nothing and costs next to no CPU.
/// </summary>
public sealed class RedrawGate
{
    private FrameKey? drawn;

    public bool ShouldDraw(FrameKey frame, bool busy) => busy || drawn != frame;

    public void Drawn(FrameKey frame) => drawn = frame;

    /// <summary>Forgets what was drawn, so the next frame is drawn whatever it holds.</summary>
    public void Invalidate() => drawn = null;
}
