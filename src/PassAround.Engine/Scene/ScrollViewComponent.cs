namespace PassAround.Engine.Scene;

/// <summary>
/// A vertical scroll view: the node's box is a clipped viewport and <see cref="Content"/> (a child)
/// slides inside it. Offset 0 shows the content's top; larger offsets scroll down.
/// </summary>
public sealed class ScrollViewComponent : Component
{
    private float offset;
    private float contentPivotY = 1;

    public Node? Content { get; set; }

    public float Offset => offset;

    /// <summary>
    /// Where content shorter than the viewport sits: 1 at the top, 0.5 in the middle, 0 at the bottom.
    /// Content taller than the viewport always starts at its top and scrolls.
    /// </summary>
    public float ContentPivotY { get => contentPivotY; set => Set(ref contentPivotY, Math.Clamp(value, 0, 1)); }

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
        var height = c.Height * c.Scale.Y;
        if (height < o.Height)
        {
            var slack = o.Height - height;
            c.Y = o.Height / 2 - height / 2 - slack * (1 - contentPivotY);
            return;
        }
        c.Y = o.Height / 2 - height / 2 + offset;
    }

    internal ScrollViewComponent Copy() => new() { offset = offset, contentPivotY = contentPivotY };
}
