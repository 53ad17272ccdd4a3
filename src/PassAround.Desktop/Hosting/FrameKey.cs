using System.Numerics;

namespace PassAround.Desktop.Hosting;

/// <summary>Everything that decides what a drawn frame looks like; a frame equal to the last drawn one need not be drawn again.</summary>
public readonly record struct FrameKey(long SceneVersion, long OverlayVersion, long Pictures, Vector2 Shake, int Width, int Height)
{
    /// <summary>The same picture of the canvas (the shake only moves it in the window).</summary>
    public bool SameCanvas(FrameKey other) =>
        SceneVersion == other.SceneVersion && OverlayVersion == other.OverlayVersion && Pictures == other.Pictures
        && Width == other.Width && Height == other.Height;
}
