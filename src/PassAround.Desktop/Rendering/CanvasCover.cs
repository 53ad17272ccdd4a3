using PassAround.Engine.Scene;

namespace PassAround.Desktop.Rendering;

public static class CanvasCover
{
    /// <summary>An opaque, unturned plain box over the whole canvas image: nothing drawn before it can show.</summary>
    public static bool Covers(Node node, NodeFrame frame, float opacity, CanvasView view)
    {
        if (node.Image is not { Picture: null, Shape: ImageShape.Rectangle } image || image.Color.A != 255 || opacity < 0.999f) return false;
        if (image.OutlineWidth > 0 && image.OutlineColor.A > 0) return false;
        if (MathF.Abs(frame.Angle) > 1e-4f || frame.Mirrored) return false;
        var (l, t, r, b) = frame.ImageBounds(node.Size);
        // Rounded corners must lie outside the image too.
        var corner = MathF.Min(image.CornerRadius, MathF.Min(node.Width, node.Height) / 2) * MathF.Max(frame.PixelsX, frame.PixelsY);
        return l <= -corner && t <= -corner && r >= view.ImageWidth + corner && b >= view.ImageHeight + corner;
    }
}
