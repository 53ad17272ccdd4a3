namespace PassAround.ContentServer;

/// <summary>How the game runs the content server inside its own process.</summary>
public sealed class EmbeddedServerOptions
{
    /// <summary>The content pack; null: the repository's content/ above the program, else content/ beside it.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The SQLite file, created and filled on first start; null: PassAround/content.db in local app data.</summary>
    public string? DatabasePath { get; init; }

    public int RateReviewAndroid { get; init; } = 1;

    public int RateReviewIos { get; init; } = 1;

    /// <summary>The lowest app version that may still run.</summary>
    public string MinimumVersion { get; init; } = "0.0.0";

    /// <summary>The clock for registration times; null: the system clock.</summary>
    public TimeProvider? TimeProvider { get; init; }

    /// <summary>Where the server logs; null: nowhere, so the game's console stays its own.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }
}
