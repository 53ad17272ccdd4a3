using Microsoft.Xna.Framework.Graphics;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// An image of the window's size, for shots: the frame on screen is drawn again into it with the same renderer,
/// so a shot holds exactly the pixels of the window.
/// </summary>
public sealed class FrameTarget(GraphicsDevice device) : IDisposable
{
    private RenderTarget2D? target;

    public RenderTarget2D? Image => target;

    /// <summary>Makes the image the view's size (a fresh one after a resize); true when it was remade.</summary>
    public bool Fit(CanvasView view)
    {
        if (target is { } t && t.Width == view.WindowWidth && t.Height == view.WindowHeight) return false;
        target?.Dispose();
        target = new RenderTarget2D(device, view.WindowWidth, view.WindowHeight, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        return true;
    }

    public void SavePng(string path)
    {
        if (target == null) throw new InvalidOperationException("nothing has been drawn yet");
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        target.SaveAsPng(stream, target.Width, target.Height);
    }

    public void Dispose() => target?.Dispose();
}
