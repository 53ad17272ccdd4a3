namespace PassAround.Desktop.Hosting;

/// <summary>Where the window's drawing area sits on the desktop and how large it is, in pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>How many pixels of it lie on <paramref name="screen"/>.</summary>
    public long OverlapWith(ScreenArea screen)
    {
        long w = Math.Min(X + Width, screen.X + screen.Width) - Math.Max(X, screen.X);
        long h = Math.Min(Y + Height, screen.Y + screen.Height) - Math.Max(Y, screen.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    public override string ToString() => $"{Width}x{Height} at {X},{Y}";
}
