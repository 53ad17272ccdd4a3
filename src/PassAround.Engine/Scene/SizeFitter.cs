namespace PassAround.Engine.Scene;

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Sizes its node to its preferred size (a label's text, a layout's children) on the chosen axes.</summary>
public sealed class SizeFitter : Component
{
    private FitMode horizontal;
    private FitMode vertical = FitMode.PreferredSize;
    private bool enabled = true;

    public FitMode Horizontal { get => horizontal; set => Set(ref horizontal, value); }
    public FitMode Vertical { get => vertical; set => Set(ref vertical, value); }
    public bool Enabled { get => enabled; set => Set(ref enabled, value); }

    internal SizeFitter Copy() => (SizeFitter)MemberwiseClone();
}
