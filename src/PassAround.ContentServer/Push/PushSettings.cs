using PassAround.ContentServer.Hosting;

namespace PassAround.ContentServer.Push;

/// <summary>The push settings as the handlers use them, checked once at start so a typo stops the server loudly.</summary>
internal sealed class PushSettings
{
    public required OperatorKey OperatorKey { get; init; }

    /// <summary>How long a message waits for its device.</summary>
    public required TimeSpan KeepFor { get; init; }

    /// <summary>How many messages wait per device.</summary>
    public required int KeepCount { get; init; }

    /// <summary>The longest silence on an open stream before a keep-alive comment.</summary>
    public required TimeSpan KeepAlive { get; init; }

    /// <summary>The web origins whose pages may open a stream; none: no cross-origin answers at all.</summary>
    public IReadOnlyList<string> StreamOrigins { get; init; } = [];

    public static PushSettings From(ContentServerSettings settings)
    {
        const string s = ContentServerSettings.SectionName + ":";
        if (!(settings.PushKeepHours > 0))
            throw new InvalidOperationException($"{s}{nameof(ContentServerSettings.PushKeepHours)} must be above 0");
        if (settings.PushKeepCount < 1)
            throw new InvalidOperationException($"{s}{nameof(ContentServerSettings.PushKeepCount)} must be at least 1");
        if (!(settings.PushKeepAliveSeconds > 0))
            throw new InvalidOperationException($"{s}{nameof(ContentServerSettings.PushKeepAliveSeconds)} must be above 0");
        OperatorKey key;
        try
        {
            key = OperatorKey.From(settings.OperatorKey);
        }
        catch (InvalidOperationException ex)
        {
            // Names the setting, never the value.
            throw new InvalidOperationException($"{s}{nameof(ContentServerSettings.OperatorKey)}: {ex.Message}", ex);
        }
        if (!WebOrigins.TryParse(settings.PushStreamOrigins, out var origins))
            throw new InvalidOperationException($"{s}{nameof(ContentServerSettings.PushStreamOrigins)} must list origins like https://example.org, without a path");
        return new PushSettings
        {
            OperatorKey = key,
            KeepFor = TimeSpan.FromHours(settings.PushKeepHours),
            KeepCount = settings.PushKeepCount,
            KeepAlive = TimeSpan.FromSeconds(settings.PushKeepAliveSeconds),
            StreamOrigins = origins,
        };
    }
}
