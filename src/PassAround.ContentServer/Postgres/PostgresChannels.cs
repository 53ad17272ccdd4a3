namespace PassAround.ContentServer.Postgres;

/// <summary>The NOTIFY channels the servers on one database talk on.</summary>
internal static class PostgresChannels
{
    /// <summary>An import committed: drop the answers kept from the old content. No payload.</summary>
    public const string Content = "passaround_content";

    /// <summary>A message waits for a token whose stream one of the servers holds. Payload: the token.</summary>
    public const string Push = "passaround_push";

    /// <summary>A device opened a stream. Payload: the token and the stream's number; older streams of the token end.</summary>
    public const string Stream = "passaround_stream";

    public static IReadOnlyList<string> All { get; } = [Content, Push, Stream];
}
