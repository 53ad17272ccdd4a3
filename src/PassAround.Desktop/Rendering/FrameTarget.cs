using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// The canvas image: the scene is drawn here at the window's pixel size, then copied into the letterboxed
/// window. Shots are saved from it, so they are exactly what the window shows.
/// </summary>
public sealed class FrameTarget(GraphicsDevice device) : IDisposable
{
    private RenderTarget2D? target;

    public RenderTarget2D? Image => target;

    /// <summary>Makes the image the view's size (a fresh one after a resize); true when it was remade.</summary>
    public bool Fit(CanvasView view)
    {
        if (target is { } t && t.Width == view.ImageWidth && t.Height == view.ImageHeight) return false;
        target?.Dispose();
        target = new RenderTarget2D(device, view.ImageWidth, view.ImageHeight, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        return true;
    }

    public void Begin(Color clear)
    {
        device.SetRenderTarget(target);
        device.Clear(clear);
    }

    public void End() => device.SetRenderTarget(null);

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
