using System.Numerics;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Fits the layout canvas (origin at its centre, y up) into a window uniformly, with bars on the sides that are
/// too long. Converts between canvas units, pixels of the canvas image and window pixels.
/// </summary>
public sealed class CanvasView
{
    public CanvasView(int windowWidth, int windowHeight, float canvasWidth, float canvasHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
        var scale = MathF.Min(WindowWidth / canvasWidth, WindowHeight / canvasHeight);
        ImageWidth = Math.Clamp((int)MathF.Round(canvasWidth * scale), 1, WindowWidth);
        ImageHeight = Math.Clamp((int)MathF.Round(canvasHeight * scale), 1, WindowHeight);
        ImageLeft = (WindowWidth - ImageWidth) / 2;
        ImageTop = (WindowHeight - ImageHeight) / 2;
        PixelsPerUnit = ImageHeight / canvasHeight;
        PixelsPerUnitX = ImageWidth / canvasWidth;
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }
    public float CanvasWidth { get; }
    public float CanvasHeight { get; }

    /// <summary>The canvas image: its size in pixels and where it sits in the window.</summary>
    public int ImageWidth { get; }
    public int ImageHeight { get; }
    public int ImageLeft { get; }
    public int ImageTop { get; }

    /// <summary>Pixels per canvas unit (the rounding of the image size can make x and y differ by a hair).</summary>
    public float PixelsPerUnit { get; }
    public float PixelsPerUnitX { get; }

    /// <summary>A canvas point in pixels of the canvas image (y down).</summary>
    public Vector2 ToImage(Vector2 canvas) =>
        new((canvas.X + CanvasWidth / 2) * PixelsPerUnitX, (CanvasHeight / 2 - canvas.Y) * PixelsPerUnit);

    /// <summary>A window pixel in canvas units; null on the letterbox bars unless <paramref name="clamp"/>.</summary>
    public Vector2? ToCanvas(Vector2 window, bool clamp = false)
    {
        var x = (window.X - ImageLeft) / PixelsPerUnitX - CanvasWidth / 2;
        var y = CanvasHeight / 2 - (window.Y - ImageTop) / PixelsPerUnit;
        var inside = MathF.Abs(x) <= CanvasWidth / 2 && MathF.Abs(y) <= CanvasHeight / 2;
        if (inside) return new Vector2(x, y);
        return clamp ? new Vector2(Math.Clamp(x, -CanvasWidth / 2, CanvasWidth / 2), Math.Clamp(y, -CanvasHeight / 2, CanvasHeight / 2)) : null;
    }
}
