using System.Diagnostics;
using System.Net;

namespace PassAround.ServerBench;

/// <summary>
/// Closed-loop load: each client sends its next request as soon as the last one is answered, until the time is
/// up or the request budget is spent.
/// </summary>
internal static class LoadRun
{
    /// <param name="target">The row's name in the table.</param>
    /// <param name="client">Shared by all clients, with a connection each.</param>
    /// <param name="request">Where a client sends its n-th request, and the form it sends.</param>
    /// <param name="clients">How many clients send at once.</param>
    /// <param name="duration">How long the run lasts at most.</param>
    /// <param name="maxRequests">How many requests all clients send at most.</param>
    public static async Task<LoadResult> RunAsync(
        string target, HttpClient client, Func<int, long, (Uri Address, byte[] Form)> request, int clients, TimeSpan duration, long maxRequests)
    {
        long sent = 0;
        long failures = 0;
        string? firstFailure = null;
        var latencies = new List<long>[clients];
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, clients).Select(async worker =>
        {
            var mine = latencies[worker] = new List<long>(capacity: 1 << 16);
            for (long n = 0; clock.Elapsed < duration && Interlocked.Increment(ref sent) <= maxRequests; n++)
            {
                var (address, form) = request(worker, n);
                var start = Stopwatch.GetTimestamp();
                var failure = await SendAsync(client, address, form).ConfigureAwait(false);
                mine.Add(Stopwatch.GetTimestamp() - start);
                if (failure is not null)
                {
                    Interlocked.Increment(ref failures);
                    Interlocked.CompareExchange(ref firstFailure, $"{address.AbsolutePath}: {failure}", null);
                }
            }
        }).ToArray();
        await Task.WhenAll(workers).ConfigureAwait(false);
        var elapsed = clock.Elapsed;

        var all = latencies.SelectMany(l => l).Order().ToArray();
        return new LoadResult(target, all.Length, failures, elapsed, Percentile(all, 0.50), Percentile(all, 0.99), Percentile(all, 1), firstFailure);
    }

    /// <summary>Null for a 200; otherwise what came instead. A refused or broken connection counts as a failure, not as the end of the run.</summary>
    private static async Task<string?> SendAsync(HttpClient client, Uri address, byte[] form)
    {
        try
        {
            using var content = new ByteArrayContent(form);
            content.Headers.ContentType = new("application/x-www-form-urlencoded");
            using var response = await client.PostAsync(address, content).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return response.StatusCode == HttpStatusCode.OK ? null : $"{(int)response.StatusCode} {body[..Math.Min(200, body.Length)]}";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
        {
            return $"{e.GetType().Name}: {e.Message}";
        }
    }

    private static double Percentile(long[] sorted, double share) =>
        sorted.Length == 0 ? 0 : Stopwatch.GetElapsedTime(0, sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(share * sorted.Length) - 1)]).TotalMilliseconds;
}
