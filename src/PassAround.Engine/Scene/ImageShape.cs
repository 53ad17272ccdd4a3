namespace PassAround.Engine.Scene;

public enum ImageShape
{
    Rectangle,
    Ellipse,

    /// <summary>A pie slice of the ellipse inscribed in the box (see <see cref="ImageComponent.SectorStart"/>).</summary>
    Sector,

    /// <summary>A filled polygon through <see cref="ImageComponent.Points"/>.</summary>
    Polygon,

    /// <summary>A line through <see cref="ImageComponent.Points"/>, <see cref="ImageComponent.StrokeWidth"/> wide, round at its ends and bends.</summary>
    Polyline,

    /// <summary>
    /// A line along the circle inscribed in the box, from <see cref="ImageComponent.SectorStart"/> across
    /// <see cref="ImageComponent.SectorSweep"/>, <see cref="ImageComponent.StrokeWidth"/> wide and round at its ends;
    /// the line keeps inside the box.
    /// </summary>
    Arc,
}
