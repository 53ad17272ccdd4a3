namespace PassAround.Desktop.Hosting;

/// <summary>What the command line asked for. Every value is optional; null means the default.</summary>
public sealed record DesktopOptions
{
    /// <summary>One folder for preferences, logs and caches instead of the XDG defaults.</summary>
    public string? DataDir { get; init; }

    /// <summary>Base address of the content service; kept here until the service client takes it.</summary>
    public Uri? ServiceUrl { get; init; }

    /// <summary>
    /// A public address of the terms and privacy pages ("terms/CODE" and "privacy/CODE" below it); null: the pages
    /// are written into the data folder and opened from there.
    /// </summary>
    public Uri? LegalUrl { get; init; }

    /// <summary>The page the forced-update popup opens; null: the game's own download page.</summary>
    public Uri? DownloadUrl { get; init; }

    /// <summary>The page the rate buttons open; null: the game's own rating page (a desktop has no store to send players to).</summary>
    public Uri? RateUrl { get; init; }

    public int? Seed { get; init; }

    /// <summary>Game time every frame advances by, instead of the real frame time.</summary>
    public double? FixedDt { get; init; }

    public string? ScriptPath { get; init; }

    /// <summary>Length of a team turn in seconds, instead of the game's default.</summary>
    public int? TurnSeconds { get; init; }

    /// <summary>Whether the embedded content server offers its operator console.</summary>
    public bool Console { get; init; }

    /// <summary>Window size in pixels; the canvas is letterboxed into it.</summary>
    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>True when the size came from the command line, so it is used as given.</summary>
    public bool WindowSizeGiven { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Benchmark hooks (not in the help text): see the bench project.</summary>
    public BenchMode Bench { get; init; }

    public int BenchFrames { get; init; } = 600;

    /// <summary>Every shape smoothed, as before nearest sampling: the bench's yardstick for what that saves.</summary>
    public bool SmoothEveryShape { get; init; }

    /// <summary>Where a frame benchmark saves the draw list of the screen it measures, taken just before the measure.</summary>
    public string? BenchDrawList { get; init; }

    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 1170;
}
