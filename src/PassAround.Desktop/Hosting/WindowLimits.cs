using PassAround.Game;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// How small the window may get. The screens are laid out on a portrait canvas, so the window's height sets how
/// many pixels a canvas unit gets; below the minimum the smallest text the screens draw would fall under
/// <see cref="ReadablePixels"/>.
/// </summary>
public static class WindowLimits
{
    /// <summary>The smallest text a player should have to read, in window pixels.</summary>
    public const int ReadablePixels = 14;

    /// <summary>The shortest window: it still fits a 1080-pixel screen with a panel and a title bar.</summary>
    public const int MinimumHeight = 960;

    /// <summary>The narrowest window: a portrait one as wide as the canvas at the minimum height.</summary>
    public static readonly int MinimumWidth = (int)MathF.Ceiling(MinimumHeight * GameSession.CanvasWidth / GameSession.CanvasHeight);

    /// <summary>The smallest text size, in canvas units, any screen may draw: <see cref="ReadablePixels"/> at the minimum window.</summary>
    public const float ReadableCanvasSize = ReadablePixels * GameSession.CanvasHeight / MinimumHeight;
}
