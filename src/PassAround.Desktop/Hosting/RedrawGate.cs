namespace PassAround.Desktop.Hosting;

/// <summary>
/// Decides whether a frame is drawn: when the scene or the text-entry card changed, while anything may be
/// moving (the loop is busy), while the canvas shakes, and after a resize or when the window came back.
/// An idle game then draws nothing and costs next to no CPU.
/// </summary>
public sealed class RedrawGate
{
    private FrameKey? drawn;
    private FrameKey? canvas;
    private long canvasFrame = -1;

    public bool ShouldDraw(FrameKey frame, bool busy) => busy || drawn != frame;

    /// <summary>
    /// Whether the canvas image itself must be drawn again (not just placed in the window): it changed, or
    /// something may be moving and it was last drawn in an earlier frame.
    /// </summary>
    public bool CanvasStale(FrameKey frame, bool busy, long frameNumber) =>
        canvas is not { } c || !c.SameCanvas(frame) || (busy && canvasFrame != frameNumber);

    public void CanvasDrawn(FrameKey frame, long frameNumber)
    {
        canvas = frame;
        canvasFrame = frameNumber;
    }

    public void Drawn(FrameKey frame) => drawn = frame;

    /// <summary>Forgets what was drawn, so the next frame is drawn whatever it holds.</summary>
    public void Invalidate()
    {
        drawn = null;
        canvas = null;
        canvasFrame = -1;
    }
}
