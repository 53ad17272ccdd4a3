namespace PassAround.Engine.Scene;

public enum ImageShape
{
    Rectangle,
    Ellipse,

    /// <summary>A pie slice of the ellipse inscribed in the box (see <see cref="ImageComponent.SectorStart"/>).</summary>
    Sector,
}
