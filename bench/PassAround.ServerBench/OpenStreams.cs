/*
 * Registers made-up devices one after another, takes the push token out of each answer and starts
 * a background reader that holds a GET stream open with it. The readers share one stop token and
 * two counters, which the caller may read while they run. Disposing cancels the readers and waits
 * for them to end.
 */
using System.Text;

namespace PassAround.ServerBench;

/// <summary>Devices holding their message streams open through a run, reading whatever comes.</summary>
internal sealed class OpenStreams : IAsyncDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Task> _readers = [];
    private long _opened;
    private long _bytes;

    /// <summary>
    /// Streams whose answer was a success so far; one that the server ends later is not subtracted.
    /// </summary>
    public long Opened => Interlocked.Read(ref _opened);

    public long Bytes => Interlocked.Read(ref _bytes);

    public static async Task<OpenStreams> OpenAsync(HttpClient client, Uri baseAddress, int count)
    {
        var streams = new OpenStreams();
        for (var i = 0; i < count; i++)
        {
            using var form = new StringContent($"device_id=bench-stream-{i}&device_type=android&lang=en", Encoding.UTF8, "application/x-www-form-urlencoded");
            using var answer = await client.PostAsync(new Uri(baseAddress, "v1/push_token"), form).ConfigureAwait(false);
            answer.EnsureSuccessStatusCode();
            using var json = System.Text.Json.JsonDocument.Parse(await answer.Content.ReadAsStringAsync().ConfigureAwait(false));
            var token = json.RootElement.GetProperty("data").GetProperty("push_token").GetString()!;
            // Not awaited, so OpenAsync can return while Opened is still below count.
            streams._readers.Add(streams.ReadAsync(client, baseAddress, token));
        }
        return streams;
    }

    private async Task ReadAsync(HttpClient client, Uri baseAddress, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(baseAddress, "v1/push_stream"));
        request.Headers.Add("X-Push-Token", token);
        try
        {
            // Returns once the headers are in; waiting for the whole body would hold the reader
            // here until the server ended the stream, with Opened not yet raised.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _stop.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            Interlocked.Increment(ref _opened);
            await using var body = await response.Content.ReadAsStreamAsync(_stop.Token).ConfigureAwait(false);
            var buffer = new byte[4096];
            int read;
            while ((read = await body.ReadAsync(buffer, _stop.Token).ConfigureAwait(false)) > 0)
                Interlocked.Add(ref _bytes, read);
        }
        catch (OperationCanceledException) when (_stop.IsCancellationRequested)
        {
            // The run is over.
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync().ConfigureAwait(false);
        // A reader that failed for a reason other than the stop, such as a refused status, throws
        // here.
        await Task.WhenAll(_readers).ConfigureAwait(false);
        _stop.Dispose();
    }
}
