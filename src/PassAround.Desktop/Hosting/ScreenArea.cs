namespace PassAround.Desktop.Hosting;

/// <summary>A screen's area in desktop pixels (screens side by side share one coordinate space).</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    public bool Landscape => Width > Height;
}
