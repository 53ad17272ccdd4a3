using System.Globalization;
using System.Text;

namespace PassAround.ContentServer.Push;

/// <summary>Writes server-sent events, each flushed at once: messages with their ids, and comments that keep the line alive.</summary>
internal sealed class EventStreamWriter(Stream body)
{
    public const string ContentType = "text/event-stream";

    public Task CommentAsync(string text, CancellationToken ct) => WriteAsync($": {text}\n\n", ct);

    /// <param name="id">The message's number, which the client sends back as Last-Event-ID when it reconnects.</param>
    /// <param name="json">One line of JSON: the serializer escapes line breaks inside strings.</param>
    /// <param name="ct">Ends the write when the stream closes.</param>
    public Task MessageAsync(long id, string json, CancellationToken ct) =>
        WriteAsync($"id: {Id(id)}\ndata: {json}\n\n", ct);

    /// <summary>An event of its own type; its id still moves the client's resume point.</summary>
    public Task EventAsync(string type, long id, string json, CancellationToken ct) =>
        WriteAsync($"event: {type}\nid: {Id(id)}\ndata: {json}\n\n", ct);

    /// <summary>The same, with how long the client waits before it connects again once the stream ends.</summary>
    public Task EventAsync(string type, long id, string json, TimeSpan retry, CancellationToken ct) =>
        WriteAsync($"event: {type}\nid: {Id(id)}\nretry: {((long)retry.TotalMilliseconds).ToString(CultureInfo.InvariantCulture)}\ndata: {json}\n\n", ct);

    private static string Id(long id) => id.ToString(CultureInfo.InvariantCulture);

    private async Task WriteAsync(string text, CancellationToken ct)
    {
        await body.WriteAsync(Encoding.UTF8.GetBytes(text), ct);
        await body.FlushAsync(ct);
    }
}
