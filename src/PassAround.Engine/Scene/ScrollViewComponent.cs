namespace PassAround.Engine.Scene;

/// <summary>
/// A vertical scroll view: the node's box is a clipped viewport and <see cref="Content"/> (a child)
/// slides inside it. Offset 0 shows the content's top; larger offsets scroll down.
/// </summary>
public sealed class ScrollViewComponent : Component
{
    private float offset;

    public Node? Content { get; set; }

    public float Offset => offset;

    /// <summary>How far the content can scroll: its height beyond the viewport's.</summary>
    public float MaxOffset => Owner is { } o && Content is { } c ? MathF.Max(0, c.Height * c.Scale.Y - o.Height) : 0;

    public void ScrollTo(float value)
    {
        Set(ref offset, Math.Clamp(value, 0, MaxOffset));
        Apply();
    }

    public void ScrollBy(float delta) => ScrollTo(offset + delta);

    /// <summary>Places the content for the current offset; the layout pass calls it every frame.</summary>
    public void Apply()
    {
        if (Owner is not { } o || Content is not { } c) return;
        offset = Math.Clamp(offset, 0, MaxOffset);
        c.Y = o.Height / 2 - c.Height * c.Scale.Y / 2 + offset;
    }

    internal ScrollViewComponent Copy() => new() { offset = offset };
}
