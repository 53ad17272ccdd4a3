namespace PassAround.Desktop.Hosting;

/// <summary>
/// Whether there is a display to open the window on, found before anything else starts. Without one SDL falls
/// back to an offscreen driver, and the game would run with no window for anyone to see.
/// </summary>
public static class DisplayCheck
{
    private const string Advice = "start it from a desktop session or under xvfb-run";

    /// <summary>Why the environment has no display session, or null when it names one (or picks SDL's driver itself).</summary>
    public static string? MissingSession(Func<string, string?> environment)
    {
        if (Set(environment("SDL_VIDEODRIVER")) || Set(environment("DISPLAY")) || Set(environment("WAYLAND_DISPLAY"))) return null;
        return "DISPLAY is not set";
    }

    /// <summary>
    /// The video drivers SDL may try: those of the sessions the environment names, in SDL's own order, and never
    /// its offscreen ones. Null when the user chose the driver (SDL_VIDEODRIVER).
    /// </summary>
    public static string? Drivers(Func<string, string?> environment)
    {
        if (Set(environment("SDL_VIDEODRIVER"))) return null;
        var drivers = new List<string>();
        if (Set(environment("DISPLAY"))) drivers.Add("x11");
        if (Set(environment("WAYLAND_DISPLAY"))) drivers.Add("wayland");
        return string.Join(',', drivers);
    }

    /// <summary>The one line a start without a display prints.</summary>
    public static string NoSessionLine(string reason) => $"PassAround: no display to open the window on ({reason}); {Advice}";

    /// <summary>The one line when a display is named but SDL cannot open it.</summary>
    public static string UnreachableLine(string sdlError, Func<string, string?> environment)
    {
        var display = environment("DISPLAY") is { Length: > 0 } d ? $"DISPLAY is '{d}'" : "DISPLAY is not set";
        return $"PassAround: the window could not start: no display to open it on ({sdlError}; {display}); {Advice}";
    }

    private static bool Set(string? value) => !string.IsNullOrEmpty(value);
}
