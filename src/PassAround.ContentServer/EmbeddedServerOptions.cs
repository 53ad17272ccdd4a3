namespace PassAround.ContentServer;

/// <summary>How the game runs the content server inside its own process.</summary>
public sealed class EmbeddedServerOptions
{
    /// <summary>The content pack; null: the repository's content/ above the program, else content/ beside it.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Where the data lives; SQLite unless set.</summary>
    public ContentStoreKind Store { get; init; } = ContentStoreKind.Sqlite;

    /// <summary>PostgreSQL: the connection string (Npgsql's keywords).</summary>
    public string? ConnectionString { get; init; }

    /// <summary>The SQLite file, created and filled on first start; null: PassAround/content.db in local app data.</summary>
    public string? DatabasePath { get; init; }

    public int RateReviewAndroid { get; init; } = 1;

    public int RateReviewIos { get; init; } = 1;

    /// <summary>The lowest app version that may still run.</summary>
    public string MinimumVersion { get; init; } = "0.0.0";

    /// <summary>The secret that lets an operator push messages (X-Operator-Key); null: pushing is off.</summary>
    public string? OperatorKey { get; init; }

    /// <summary>
    /// Whether the operator console answers (with an operator key, under the server's secret address). Off unless
    /// asked for: its pages bring ASP.NET Core's MVC, some 20 MiB, into every game that starts the server.
    /// </summary>
    public bool Console { get; init; }

    /// <summary>How long and how many messages wait for a device that is not connected.</summary>
    public double PushKeepHours { get; init; } = 72;

    public int PushKeepCount { get; init; } = 50;

    /// <summary>The longest silence on an open message stream before a keep-alive comment.</summary>
    public double PushKeepAliveSeconds { get; init; } = 20;

    /// <summary>The clock for registration times; null: the system clock.</summary>
    public TimeProvider? TimeProvider { get; init; }

    /// <summary>Where the server logs; null: nowhere, so the game's console stays its own.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }
}
