/*
 * Measures push latency end to end against two embedded servers that share one PostgreSQL
 * database. RunAsync registers the devices, builds up kept messages with pushes to all, opens the
 * streams, then times pushes to single devices and one push to all. PushAsync stamps the sending
 * and each stream reader stamps the arrival on the same static stopwatch, so delivery time is a
 * plain subtraction. The order matters: tokens must exist before streams open, and streams must be
 * past their kept messages before anything is timed. Titles differ per push because arrivals are
 * counted by title.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using PassAround.ContentServer;

namespace PassAround.ServerBench;

/// <summary>
/// Push at an operator's scale on PostgreSQL: many registered devices with messages kept for them, a part of them
/// holding their streams open on two servers of one database, and the operator pushing to one device and to all.
/// Reports how long each push takes to answer and how long until the last open stream had it.
/// </summary>
internal static class PushAtScale
{
    /// <summary>
    /// Given to both servers and sent by PushAsync as a header; the two must match or each push is
    /// refused and EnsureSuccessStatusCode throws.
    /// </summary>
    private const string OperatorKey = "operator-key-for-the-push-bench-0123456789";

    /// <summary>Pushes to everyone before the streams open, so that many messages are kept when it is measured.</summary>
    private const int KeptRounds = 50;

    /// <summary>
    /// Workers in ForEachAsync, and so the most registrations or stream openings in flight at once.
    /// </summary>
    private const int Parallel = 64;

    /// <summary>
    /// Applies to each wait in UntilAsync separately, not to the run as a whole.
    /// </summary>
    private static readonly TimeSpan DeliveryLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Returns 0 only when the streams all became ready, the push to all was seen as often as there
    /// are streams, and the server reported exactly that many connected; otherwise 1.
    /// </summary>
    public static async Task<int> RunAsync(BenchOptions options, string connectionString)
    {
        var serverOptions = new EmbeddedServerOptions
        {
            ContentFolder = options.ContentFolder,
            Store = ContentStoreKind.Postgres,
            ConnectionString = connectionString,
            OperatorKey = OperatorKey,
            PushKeepCount = 50,
        };
        await using var a = await EmbeddedContentServer.StartAsync(serverOptions);
        await using var b = await EmbeddedContentServer.StartAsync(serverOptions);
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = Timeout.InfiniteTimeSpan });
        var servers = new[] { a.BaseAddress, b.BaseAddress };

        var clock = Stopwatch.StartNew();
        var tokens = new string[options.Devices];
        await ForEachAsync(options.Devices, async i => tokens[i] = await IssueAsync(client, servers[i % 2], i));
        Say($"{options.Devices} devices registered in {clock.Elapsed.TotalSeconds:F1} s");

        var keptAnswers = new List<double>();
        // Rounds alternate between the servers, and awaiting each push in turn lets the first and
        // last answer times show how the growing table affects them.
        for (var round = 0; round < KeptRounds; round++)
            keptAnswers.Add((await PushAsync(client, servers[round % 2], ("all", "1"), ("title", $"kept {round}"))).Ms);
        Say($"{KeptRounds} pushes to all before the streams open, answered in {keptAnswers[0]:F0} ms (first) to {keptAnswers[^1]:F0} ms (last); {await KeptCountAsync(connectionString)} messages kept");

        // Each stream needs a token of its own, so there can be no more streams than devices.
        var streamCount = Math.Min(options.Streams, options.Devices);
        // Declared after the servers and therefore disposed before them, so the readers end while
        // the servers still run.
        await using var streams = new Streams();
        clock.Restart();
        await ForEachAsync(streamCount, i => streams.OpenAsync(servers[i % 2], tokens[i]));
        // The lambda ignores its argument and polls the ready counter, since readiness is counted
        // apart from titles.
        var ready = await streams.UntilAsync(_ => streams.Ready, streamCount);
        Say($"{streams.Ready} of {streamCount} streams open and past their kept messages in {clock.Elapsed.TotalSeconds:F1} s{(ready ? "" : " (not all)")}");

        var one = new List<(double Answer, double Delivered)>();
        // Uses the first 20 tokens, so it needs at least 20 devices, and as many open streams for
        // each push to arrive.
        for (var i = 0; i < 20; i++)
        {
            var title = $"one {i}";
            // Device i opened its stream on servers[i % 2], so this push goes to the very server
            // that holds the stream.
            var sent = await PushAsync(client, servers[i % 2], ("token", tokens[i]), ("title", title));
            await streams.UntilAsync(title, 1);
            one.Add((sent.Ms, streams.LastSeenMs(title) - sent.StartedMs));
        }
        Say($"push to one connected device (of {options.Devices}, with the messages above kept): answer p50 {Median(one.Select(o => o.Answer)):F1} ms, max {one.Max(o => o.Answer):F1} ms; delivered p50 {Median(one.Select(o => o.Delivered)):F1} ms after it was sent");

        // Sent to the first server only, while the odd-numbered streams hang on the second, so the
        // slowest arrival includes the way between servers.
        var all = await PushAsync(client, servers[0], ("all", "1"), ("title", "everyone"));
        var everyone = await streams.UntilAsync("everyone", streamCount);
        Say($"push to all {options.Devices} devices: answer {all.Ms:F0} ms (reached {all.Reached}, connected {all.Connected}); the last of {streams.Seen("everyone")} of {streamCount} open streams had it {streams.LastSeenMs("everyone") - all.StartedMs:F0} ms after it was sent{(everyone ? "" : " (not all within 60 s)")}");
        Say($"{await KeptCountAsync(connectionString)} messages kept after the run");
        return ready && everyone && all.Connected == streamCount ? 0 : 1;
    }

    private static void Say(string line) => Console.WriteLine(line);

    /// <summary>
    /// Takes the upper middle for an even count: 20 values give index 10, the 11th smallest. The
    /// sequence must not be empty.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// Runs work for 0 to count - 1, each index claimed once by whichever worker is free. Starting
    /// at -1 makes the first increment yield 0; with count 5, five claims get 0 to 4 and later ones
    /// get 5 or more and stop.
    /// </summary>
    private static async Task ForEachAsync(int count, Func<int, Task> work)
    {
        var next = -1;
        await Task.WhenAll(Enumerable.Range(0, Parallel).Select(async _ =>
        {
            for (var i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
                await work(i);
        }));
    }

    private static async Task<string> IssueAsync(HttpClient client, Uri server, int device)
    {
        // Languages rotate by device number: 3 gives en, 4 gives de, 5 gives fr.
        using var form = new FormUrlEncodedContent([new("device_id", $"bench-device-{device}"), new("lang", (device % 3) switch { 0 => "en", 1 => "de", _ => "fr" })]);
        // The path is relative, so the server address must end in a slash or its last segment is
        // replaced.
        using var answer = await client.PostAsync(new Uri(server, "v1/push_token"), form);
        answer.EnsureSuccessStatusCode();
        using var json = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        return json.RootElement.GetProperty("data").GetProperty("push_token").GetString()!;
    }

    /// <summary>
    /// One clock for sending and arrival; separate ones would make their difference meaningless.
    /// </summary>
    private static readonly Stopwatch Since = Stopwatch.StartNew();

    private static double Now => Since.Elapsed.TotalMilliseconds;

    private static async Task<(double Ms, double StartedMs, int Reached, int Connected)> PushAsync(HttpClient client, Uri server, params (string Key, string Value)[] fields)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, "v1/admin/push"))
        {
            Content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Key, f.Value))),
        };
        request.Headers.Add("X-Operator-Key", OperatorKey);
        var started = Now;
        using var answer = await client.SendAsync(request);
        // Taken once the whole answer is buffered but before it is parsed, so JSON work here does
        // not count.
        var took = Now - started;
        answer.EnsureSuccessStatusCode();
        using var json = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        var data = json.RootElement.GetProperty("data");
        return (took, started, data.GetProperty("reached").GetInt32(), data.GetProperty("connected").GetInt32());
    }

    private static async Task<long> KeptCountAsync(string connectionString)
    {
        await using var connection = new Npgsql.NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var count = connection.CreateCommand();
        // Both servers write to this one database, so a single count covers them.
        count.CommandText = "SELECT COUNT(*) FROM push_messages";
        return Convert.ToInt64(await count.ExecuteScalarAsync(), CultureInfo.InvariantCulture);
    }

    /// <summary>The open streams, each noting when it first saw each title.</summary>
    private sealed class Streams : IAsyncDisposable
    {
        private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = Timeout.InfiniteTimeSpan })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

        private readonly CancellationTokenSource _stop = new();
        /// <summary>
        /// Filled by several workers at once while streams open; DisposeAsync awaits what is in it.
        /// </summary>
        private readonly ConcurrentBag<Task> _readers = [];
        /// <summary>
        /// Per title, how many arrivals were noted and the latest of their times in milliseconds on
        /// the shared clock.
        /// </summary>
        private readonly ConcurrentDictionary<string, (int Count, double Last)> _seen = new();
        private int _ready;

        public int Ready => Volatile.Read(ref _ready);

        public int Seen(string title) => _seen.TryGetValue(title, out var s) ? s.Count : 0;

        /// <summary>
        /// NaN for a title never seen, which carries through to the computed delivery time instead
        /// of looking like a fast one.
        /// </summary>
        public double LastSeenMs(string title) => _seen.TryGetValue(title, out var s) ? s.Last : double.NaN;

        public async Task OpenAsync(Uri server, string token)
        {
            var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server, "v1/push_stream"));
            request.Headers.Add("X-Push-Token", token);
            // Returns at the headers; waiting for the body would never finish on a stream that
            // stays open.
            var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _stop.Token);
            response.EnsureSuccessStatusCode();
            // Not awaited here: the reader runs on in the background and takes over disposing the
            // request and response.
            _readers.Add(ReadAsync(request, response));
        }

        private async Task ReadAsync(HttpRequestMessage request, HttpResponseMessage response)
        {
            using (request)
            using (response)
            {
                try
                {
                    using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(_stop.Token), Encoding.UTF8);
                    while (await reader.ReadLineAsync(_stop.Token) is { } line)
                    {
                        if (line == "event: ready")
                            Interlocked.Increment(ref _ready);
                        else if (line.StartsWith("data: {\"notification\"", StringComparison.Ordinal))
                            Note(JsonDocument.Parse(line[6..]).RootElement.GetProperty("notification").GetProperty("title").GetString()!);
                    }
                }
                catch (Exception e) when (e is OperationCanceledException or IOException or HttpRequestException)
                {
                    // The run is over, or the stream broke: it shows as a message never seen.
                }
            }
        }

        private void Note(string title)
        {
            var at = Now;
            // Readers may get here out of order, so the later time wins: arrivals at 100 and then
            // 90 give (2, 100).
            _seen.AddOrUpdate(title, (1, at), (_, s) => (s.Count + 1, Math.Max(s.Last, at)));
        }

        /// <summary>Waits until <paramref name="count"/> streams saw the title; false when the limit passed first.</summary>
        public Task<bool> UntilAsync(string title, int count) => UntilAsync(_ => Seen(title), count);

        /// <summary>
        /// Polls every 2 ms. That does not blur the results, because arrival times are stamped by
        /// the readers and not here.
        /// </summary>
        public async Task<bool> UntilAsync(Func<Streams, int> progress, int count)
        {
            var limit = Stopwatch.StartNew();
            while (progress(this) < count)
            {
                if (limit.Elapsed > DeliveryLimit)
                    return false;
                await Task.Delay(2);
            }
            return true;
        }

        public async ValueTask DisposeAsync()
        {
            // Cancelling first ends the endless reads; ReadAsync swallows the cancellation, so the
            // wait completes, and only then are the token source and client they use disposed.
            await _stop.CancelAsync();
            await Task.WhenAll(_readers);
            _stop.Dispose();
            _client.Dispose();
        }
    }
}
