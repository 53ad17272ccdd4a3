namespace PassAround.ContentServer.Hosting;

/// <summary>The "Content" configuration section (appsettings.json, environment as Content__Key, command line).</summary>
public sealed class ContentServerSettings
{
    public const string SectionName = "Content";

    /// <summary>The content pack; empty: the repository's content/ above the program, else content/ beside it.</summary>
    public string? ContentFolder { get; set; }

    /// <summary>The SQLite file; empty: PassAround/content.db in the user's local data folder.</summary>
    public string? DatabasePath { get; set; }

    /// <summary>1 lets Android devices show the store-rating prompt.</summary>
    public int RateReviewAndroid { get; set; } = 1;

    /// <summary>1 lets iOS devices show the store-rating prompt.</summary>
    public int RateReviewIos { get; set; } = 1;

    /// <summary>The lowest app version that may still run; older ones are told to update.</summary>
    public string MinimumVersion { get; set; } = "0.0.0";
}
