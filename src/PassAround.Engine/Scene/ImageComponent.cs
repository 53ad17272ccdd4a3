namespace PassAround.Engine.Scene;

public enum ImageShape { Rectangle, Ellipse }

/// <summary>Fills the node's box with a colour, a rounded rectangle or ellipse, or a picture tinted by the colour.</summary>
public sealed class ImageComponent : Component
{
    private Rgba color = Rgba.White;
    private float cornerRadius;
    private ImageShape shape;
    private Picture? picture;
    private Rgba outlineColor = Rgba.Transparent;
    private float outlineWidth;
    private bool preserveAspect = true;

    /// <summary>Catches taps, so nothing under it is tapped through it.</summary>
    public bool RaycastTarget { get; set; } = true;

    public Rgba Color { get => color; set => Set(ref color, value); }
    public float CornerRadius { get => cornerRadius; set => Set(ref cornerRadius, value); }
    public ImageShape Shape { get => shape; set => Set(ref shape, value); }
    public Picture? Picture { get => picture; set => Set(ref picture, value); }
    public Rgba OutlineColor { get => outlineColor; set => Set(ref outlineColor, value); }
    public float OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, value); }

    /// <summary>A picture keeps its proportions inside the box.</summary>
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }

    internal ImageComponent Copy() => (ImageComponent)MemberwiseClone();
}
