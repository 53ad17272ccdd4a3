using System.Numerics;

namespace PassAround.Engine.Scene;

/// <summary>
/// Fills the node's box with a colour, a rounded rectangle, an ellipse or a slice of one, a polygon, a line or an
/// arc, or a picture tinted by the colour.
/// </summary>
public sealed class ImageComponent : Component
{
    private Rgba color = Rgba.White;
    private float cornerRadius;
    private ImageShape shape;
    private Picture? picture;
    private Rgba outlineColor = Rgba.Transparent;
    private float outlineWidth;
    private bool preserveAspect = true;
    private float sectorStart;
    private float sectorSweep = 360;
    private IReadOnlyList<Vector2> points = [];
    private float strokeWidth;

    /// <summary>Catches taps, so nothing under it is tapped through it.</summary>
    public bool RaycastTarget { get; set; } = true;

    public Rgba Color { get => color; set => Set(ref color, value); }
    public float CornerRadius { get => cornerRadius; set => Set(ref cornerRadius, value); }
    public ImageShape Shape { get => shape; set => Set(ref shape, value); }
    public Picture? Picture { get => picture; set => Set(ref picture, value); }
    public Rgba OutlineColor { get => outlineColor; set => Set(ref outlineColor, value); }
    public float OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, value); }

    /// <summary>
    /// Where a <see cref="ImageShape.Sector"/> begins, in degrees counter-clockwise from the node's +x axis (y up).
    /// </summary>
    public float SectorStart { get => sectorStart; set => Set(ref sectorStart, value); }

    /// <summary>How far a sector reaches from its start, counter-clockwise, in degrees; 360 or more is the whole ellipse.</summary>
    public float SectorSweep { get => sectorSweep; set => Set(ref sectorSweep, value); }

    /// <summary>
    /// The corners of a <see cref="ImageShape.Polygon"/> or the bends of a <see cref="ImageShape.Polyline"/>, as
    /// fractions of the box from its centre (-0.5 to 0.5, y up), so the shape grows with the box.
    /// </summary>
    public IReadOnlyList<Vector2> Points { get => points; set => Set(ref points, value); }

    /// <summary>How wide a line or an arc is drawn, in the node's units.</summary>
    public float StrokeWidth { get => strokeWidth; set => Set(ref strokeWidth, value); }

    /// <summary>A picture keeps its proportions inside the box.</summary>
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }

    internal ImageComponent Copy() => (ImageComponent)MemberwiseClone();
}
