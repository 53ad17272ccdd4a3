namespace PassAround.Engine.Scene;

/// <summary>Stacks the shown children from the top of the node down, centred horizontally.</summary>
public sealed class VerticalLayout : Component
{
    private float spacing;
    private float paddingTop;
    private float paddingBottom;
    private bool enabled = true;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }
    public float PaddingTop { get => paddingTop; set => Set(ref paddingTop, value); }
    public float PaddingBottom { get => paddingBottom; set => Set(ref paddingBottom, value); }
    public bool Enabled { get => enabled; set => Set(ref enabled, value); }

    /// <summary>The height the shown children need, with spacing and padding.</summary>
    public float PreferredHeight()
    {
        if (Owner is not { } o) return 0;
        float h = paddingTop + paddingBottom;
        int shown = 0;
        foreach (var c in o.Children)
        {
            // A row destroyed this frame is already gone as far as the layout is concerned.
            if (!c.Active || c.IsDestroyed) continue;
            h += c.Height * c.Scale.Y;
            shown++;
        }
        return h + spacing * Math.Max(0, shown - 1);
    }

    internal VerticalLayout Copy() => (VerticalLayout)MemberwiseClone();
}
