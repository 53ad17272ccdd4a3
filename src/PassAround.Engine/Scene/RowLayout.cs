namespace PassAround.Engine.Scene;

/// <summary>
/// Lays the shown children side by side, centred as a group in the node, <see cref="Spacing"/> apart. A label
/// among them takes the width of its text, up to what the others leave it, so an icon stays beside its caption
/// in every language.
/// </summary>
public sealed class RowLayout : Component
{
    private float spacing;
    private bool enabled = true;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }
    public bool Enabled { get => enabled; set => Set(ref enabled, value); }

    internal RowLayout Copy() => (RowLayout)MemberwiseClone();
}
