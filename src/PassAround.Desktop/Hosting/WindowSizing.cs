using PassAround.Game;

namespace PassAround.Desktop.Hosting;

/// <summary>How large the window opens and where a stored placement comes back, given the screens there are.</summary>
public static class WindowSizing
{
    /// <summary>Share of a landscape screen's usable height a new window takes: room for the desktop around it.</summary>
    private const float LandscapeShare = 0.85f;

    /// <summary>Share of a screen's usable height (a portrait screen's) or width (a landscape one's) a window may take at most.</summary>
    private const float PortraitShare = 0.9f;

    /// <summary>
    /// A new window on <paramref name="screen"/>: on a landscape screen a 16:9 one, on a portrait screen the portrait
    /// default shrunk to fit; never below the readable minimum, never above the screen (a screen smaller than the
    /// minimum gets a window of its whole usable size).
    /// </summary>
    public static (int Width, int Height) Fit(ScreenArea screen, int portraitWidth, int portraitHeight)
    {
        if (SmallerThanMinimum(screen)) return (screen.Width, screen.Height);
        var (minWidth, minHeight) = Minimum(screen);
        if (screen.Landscape)
        {
            // As tall as the share allows, unless a 16:9 window that tall would crowd a narrow screen's sides.
            var tallest = MathF.Min(screen.Height * LandscapeShare, screen.Width * PortraitShare * 9 / 16);
            var height = Math.Clamp((int)MathF.Round(tallest), minHeight, screen.Height);
            return (Math.Clamp((int)MathF.Round(height * 16f / 9), minWidth, screen.Width), height);
        }
        var (width, tall) = (portraitWidth, portraitHeight);
        var room = (int)(screen.Height * PortraitShare);
        if (tall > room) (width, tall) = ((int)(room * GameSession.CanvasWidth / GameSession.CanvasHeight), room);
        return (Math.Clamp(width, minWidth, screen.Width), Math.Clamp(tall, minHeight, screen.Height));
    }

    /// <summary>The smallest window on <paramref name="screen"/>: the readable minimum, or the screen where that does not fit.</summary>
    public static (int Width, int Height) Minimum(ScreenArea screen) =>
        (Math.Min(WindowLimits.MinimumWidth, screen.Width), Math.Min(WindowLimits.MinimumHeight, screen.Height));

    public static bool SmallerThanMinimum(ScreenArea screen) =>
        screen.Width < WindowLimits.MinimumWidth || screen.Height < WindowLimits.MinimumHeight;

    /// <summary>
    /// A stored placement brought onto the screens there are now: on the screen it overlaps most, or centred on the
    /// primary (first) one when it is off every screen; larger than its screen it shrinks to it, never below the
    /// minimum, and it is moved in until the whole window is on that screen.
    /// </summary>
    public static WindowPlacement Restore(WindowPlacement stored, IReadOnlyList<ScreenArea> screens)
    {
        if (screens.Count == 0) return stored;
        var best = screens.MaxBy(stored.OverlapWith);
        var lost = stored.OverlapWith(best) == 0;
        var screen = lost ? screens[0] : best;
        var (minWidth, minHeight) = Minimum(screen);
        var width = Math.Clamp(stored.Width, minWidth, screen.Width);
        var height = Math.Clamp(stored.Height, minHeight, screen.Height);
        if (lost) return new WindowPlacement(screen.X + (screen.Width - width) / 2, screen.Y + (screen.Height - height) / 2, width, height);
        return new WindowPlacement(
            Math.Clamp(stored.X, screen.X, screen.X + screen.Width - width),
            Math.Clamp(stored.Y, screen.Y, screen.Y + screen.Height - height),
            width, height);
    }
}
