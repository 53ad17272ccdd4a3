namespace PassAround.ContentServer.Hosting;

/// <summary>The "Content" configuration section (appsettings.json, environment as Content__Key, command line).</summary>
public sealed class ContentServerSettings
{
    public const string SectionName = "Content";

    /// <summary>The content pack; empty: the repository's content/ above the program, else content/ beside it.</summary>
    public string? ContentFolder { get; set; }

    /// <summary>"sqlite" (one file, the default) or "postgres" (ConnectionStrings:Content, shared by several servers).</summary>
    public string Store { get; set; } = "sqlite";

    /// <summary>The SQLite file; empty: PassAround/content.db in the user's local data folder.</summary>
    public string? DatabasePath { get; set; }

    /// <summary>PostgreSQL: the most connections this server holds at once; requests past it wait for one.</summary>
    public int PoolSize { get; set; } = 40;

    /// <summary>PostgreSQL: how long a request waits for a connection, new or from the pool, before it gets 503.</summary>
    public int ConnectTimeoutSeconds { get; set; } = 5;

    /// <summary>PostgreSQL: how long one query may take before it is cancelled and the request gets 503.</summary>
    public int CommandTimeoutSeconds { get; set; } = 10;

    /// <summary>1 lets Android devices show the store-rating prompt.</summary>
    public int RateReviewAndroid { get; set; } = 1;

    /// <summary>1 lets iOS devices show the store-rating prompt.</summary>
    public int RateReviewIos { get; set; } = 1;

    /// <summary>The lowest app version that may still run; older ones are told to update.</summary>
    public string MinimumVersion { get; set; } = "0.0.0";

    /// <summary>The secret an operator sends as X-Operator-Key to push messages; empty: pushing is off.</summary>
    public string? OperatorKey { get; set; }

    /// <summary>Whether the operator console answers under /admin/ while an operator key is set.</summary>
    public bool Console { get; set; } = true;

    /// <summary>How long a message waits for a device that is not connected.</summary>
    public double PushKeepHours { get; set; } = 72;

    /// <summary>How many messages wait per device; the oldest go first.</summary>
    public int PushKeepCount { get; set; } = 50;

    /// <summary>How often an open message stream gets a comment, so proxies keep it open.</summary>
    public double PushKeepAliveSeconds { get; set; } = 20;

    /// <summary>
    /// Web origins ("https://example.org", separated by spaces or commas) whose pages may open message streams
    /// (CORS); empty: none.
    /// </summary>
    public string? PushStreamOrigins { get; set; }
}
