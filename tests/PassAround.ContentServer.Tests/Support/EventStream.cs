using System.Net;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>
/// A device's message stream read line by line as it arrives, comments included, so a test sees exactly what
/// the server writes and when.
/// </summary>
internal sealed class EventStream : IAsyncDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly HttpResponseMessage _response;
    private readonly StreamReader? _reader;

    private EventStream(HttpResponseMessage response, StreamReader? reader)
    {
        _response = response;
        _reader = reader;
    }

    public HttpStatusCode Status => _response.StatusCode;

    public string? ContentType => _response.Content.Headers.ContentType?.MediaType;

    public static async Task<EventStream> OpenAsync(HttpClient client, string? token, long? lastEventId = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "v1/push_stream");
        if (token is not null)
            request.Headers.Add("X-Push-Token", token);
        if (lastEventId is { } id)
            request.Headers.Add("Last-Event-ID", id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        var reader = response.IsSuccessStatusCode ? new StreamReader(await response.Content.ReadAsStreamAsync()) : null;
        return new EventStream(response, reader);
    }

    /// <summary>The next block up to a blank line: an event's fields, or one comment (": text").</summary>
    public async Task<IReadOnlyList<string>?> NextBlockAsync(TimeSpan? within = null)
    {
        using var timeout = new CancellationTokenSource(within ?? Patience);
        var lines = new List<string>();
        try
        {
            while (await _reader!.ReadLineAsync(timeout.Token) is { } line)
            {
                if (line.Length == 0)
                {
                    if (lines.Count > 0)
                        return lines;
                    continue;
                }
                lines.Add(line);
            }
            return null;
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
        {
            // A read given up on takes the connection with it; the stream is over for the test.
            return null;
        }
    }

    /// <summary>The next event, skipping comments; null when none came in time or the stream ended.</summary>
    public async Task<StreamEvent?> NextEventAsync(TimeSpan? within = null)
    {
        var deadline = DateTime.UtcNow + (within ?? Patience);
        while (DateTime.UtcNow < deadline)
        {
            var block = await NextBlockAsync(deadline - DateTime.UtcNow);
            if (block is null)
                return null;
            if (block.All(l => l.StartsWith(':')))
                continue;
            return StreamEvent.From(block);
        }
        return null;
    }

    /// <summary>The next message event, skipping comments and the "ready" mark.</summary>
    public async Task<StreamEvent?> NextMessageAsync(TimeSpan? within = null)
    {
        var deadline = DateTime.UtcNow + (within ?? Patience);
        while (DateTime.UtcNow < deadline)
        {
            var next = await NextEventAsync(deadline - DateTime.UtcNow);
            if (next is null || next.Type == "message")
                return next;
        }
        return null;
    }

    /// <summary>True when the server ends the stream within the time; false when it is still writing or silent.</summary>
    public async Task<bool> EndsAsync(TimeSpan within)
    {
        using var timeout = new CancellationTokenSource(within);
        try
        {
            while (await _reader!.ReadLineAsync(timeout.Token) is not null)
            {
            }
            return true;
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
        {
            return false;
        }
        catch (IOException)
        {
            // Cut off rather than closed: ended all the same.
            return true;
        }
    }

    public ValueTask DisposeAsync()
    {
        _reader?.Dispose();
        _response.Dispose();
        return ValueTask.CompletedTask;
    }
}
