/*
 * Runs readers, stream listeners and one operator against a single test server at the same time,
 * then compares what the clients recorded with what the server holds. Readers cycle through nine
 * kinds of request until the run time or their request limit ends, and note registrations and the
 * distinct content reads they made. The operator waits until the listeners' streams are open,
 * pushes repeatedly, and finally publishes the number of successful pushes through a
 * TaskCompletionSource, which tells the listeners how many to wait for. Only after these tasks
 * have ended are failures, push order, database rows, cache size and open streams checked. Shared
 * counters and collections are concurrent or changed through Interlocked.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using PassAround.ContentServer.Api;
using PassAround.ContentServer.Push;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Load;

/// <summary>
/// Many clients at once, each bounded in requests and time: reads of every kind, registrations, made-up ids and
/// open message streams with an operator pushing meanwhile. Nothing fails, nothing registered is lost, and
/// nothing a request leaves behind outlives it.
/// </summary>
public sealed class ServerUnderLoadTests
{
    private const int Readers = 32;
    private const int Streams = 8;
    /// <summary>
    /// Bounds a reader's loop turns and also the messages a listener collects. The operator makes
    /// at most 50 pushes, so listeners don't reach it.
    /// </summary>
    private const int MaxRequestsPerClient = 400;
    private static readonly TimeSpan RunFor = TimeSpan.FromSeconds(3);

    [Fact]
    public async Task Many_clients_mixing_reads_registrations_and_streams_get_no_error_and_lose_nothing()
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, pushKeepAliveSeconds: 1);
        var themes = await ThemeIdsAsync(server);
        var failures = new ConcurrentQueue<string>();
        var registered = new ConcurrentBag<string>();
        var tokened = new ConcurrentBag<string>();
        // Used as a set: each key is one distinct content read of a real theme or text, and their
        // number later bounds the cache. Repeated reads add nothing.
        var realReads = new ConcurrentDictionary<string, byte>();
        var madeUp = 0;
        var requests = 0;
        // Cancels itself when the run time is over. The loops only poll it and don't pass it to
        // requests, so a request under way finishes normally and isn't recorded as a failure.
        using var stop = new CancellationTokenSource(RunFor);

        // Queues a failure instead of throwing, so one bad answer doesn't end its client and the
        // final assertion shows them together. Both the HTTP status and the status in the JSON
        // body must be 200.
        async Task Send(string operation, string what, params (string, string)[] fields)
        {
            Interlocked.Increment(ref requests);
            var answer = await server.PostAsync(operation, fields);
            if (answer.Status != HttpStatusCode.OK || answer.Json.GetProperty("status").GetInt32() != 200)
                failures.Enqueue($"{operation} {what}: {(int)answer.Status} {answer.Body[..Math.Min(200, answer.Body.Length)]}");
        }

        async Task Reader(int worker)
        {
            // Seeded by worker number, so each reader makes the same choices on every run; only
            // the timing varies.
            var random = new Random(worker);
            for (var n = 0; n < MaxRequestsPerClient && !stop.IsCancellationRequested; n++)
            {
                // About a third of the requests each use en, de or a made-up code such as xx-417.
                // Unknown languages must be answered with 200 too.
                var language = random.Next(3) switch { 0 => "en", 1 => "de", _ => "xx-" + random.Next(1000) };
                var theme = themes[random.Next(themes.Count)];
                // Nine loop turns cover each kind once. They send ten requests, because case 7
                // sends two.
                switch (n % 9)
                {
                    case 0:
                        var device = $"load-{worker}-{n}";
                        await Send("get_device", device, ("device_id", device), ("device_type", "android"), ("lang", language));
                        // Added only after the answer. A refused registration would land here as
                        // well, but the check that failures is empty comes before the comparison
                        // with the database.
                        registered.Add(device);
                        break;
                    case 1:
                        var pushDevice = $"token-{worker}-{n}";
                        await Send("push_token", pushDevice, ("device_id", pushDevice), ("lang", language));
                        tokened.Add(pushDevice);
                        break;
                    case 2:
                        realReads.TryAdd($"q {theme} {language}", 0);
                        await Send("get_question", theme, ("theme_unique_id", theme), ("language", language));
                        break;
                    case 3:
                        // An id no theme has, different every time: answered, never kept.
                        Interlocked.Increment(ref madeUp);
                        await Send("get_question", "made-up", ("theme_unique_id", $"made-up-{worker}-{n}"), ("language", language));
                        break;
                    case 4:
                        var offset = random.Next(3);
                        // The offset is part of the key because each offset is a different read.
                        realReads.TryAdd($"b {theme} {language} {offset}", 0);
                        await Send("get_bunch", theme, ("theme_unique_id", theme), ("language", language), ("offset", offset.ToString(CultureInfo.InvariantCulture)));
                        break;
                    case 5:
                        Interlocked.Increment(ref madeUp);
                        // The language is left out here, and the offset can lie far beyond any
                        // real bunch; the answer must still be 200.
                        await Send("get_bunch", "made-up", ("theme_unique_id", $"made-up-{worker}-{n}"), ("offset", random.Next(1_000_000).ToString(CultureInfo.InvariantCulture)));
                        break;
                    case 6:
                        await Send("get_theme", "", ("mode_id", (1 + random.Next(3)).ToString(CultureInfo.InvariantCulture)), ("language", language));
                        break;
                    case 7:
                        // Recorded as two keys, one for the rules and one for the information, to
                        // match the two requests. The mode isn't part of the rules key.
                        realReads.TryAdd($"r {language}", 0);
                        realReads.TryAdd($"i {language}", 0);
                        await Send("get_rule", "", ("mode_id", (1 + random.Next(3)).ToString(CultureInfo.InvariantCulture)), ("language", language));
                        await Send("get_information", "", ("language", language));
                        break;
                    default:
                        await Send("version_checker", "", ("version", $"1.{random.Next(100)}.0"), ("type", "android"));
                        break;
                }
            }
        }

        var received = new ConcurrentDictionary<int, List<long>>();
        // Carries the final push count from the operator to the listeners. Continuations run
        // asynchronously so that SetResult doesn't run listener code on the operator's thread.
        var pushed = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        async Task Listener(int worker)
        {
            var token = await server.IssueTokenAsync($"listener-{worker}");
            await using var stream = await server.OpenStreamAsync(token);
            Assert.Equal(HttpStatusCode.OK, stream.Status);
            Assert.Equal(PushHandlers.ReadyEvent, (await stream.NextEventAsync())?.Type);
            // Only this listener writes to its list, and the assertions read it after the tasks
            // have ended, so a plain List is enough.
            var ids = received[worker] = [];
            // Reads on past the run until every push the operator made is in. A read is never given up on
            // (that would drop the stream), only raced against the operator's end.
            var deadline = Stopwatch.StartNew();
            var next = stream.NextMessageAsync(RunFor + EventStream.Patience);
            // Ends when the operator is done and the list holds as many ids as it pushed. With 28
            // of 30 received, the listener keeps reading although no more pushes are being made.
            while (ids.Count < MaxRequestsPerClient && !(pushed.Task.IsCompleted && ids.Count >= pushed.Task.Result))
            {
                if (!pushed.Task.IsCompleted)
                {
                    await Task.WhenAny(next, pushed.Task);
                    // The operator finished while the read was still pending. Going back to the
                    // loop condition ends the loop if everything is in; otherwise the same pending
                    // read is awaited below.
                    if (!next.IsCompleted)
                        continue;
                }
                // No message, or one without an id, ends the listener; the missing pushes then
                // show up in the count assertion.
                if (await next is not { Id: { } id })
                    break;
                ids.Add(id);
                // The reads share one time budget, so each gets only what remains of it. The lower
                // limit of one tick keeps the timeout positive once the budget is used up.
                next = stream.NextMessageAsync(TimeSpan.FromTicks(Math.Max(1, (RunFor + EventStream.Patience - deadline.Elapsed).Ticks)));
            }
        }

        var pushes = 0;
        async Task Operator()
        {
            // Once every listener is open, so each of them must see every push.
            await Poll.UntilAsync(() => Task.FromResult(Hub(server).OpenCount == Streams), "every listener open");
            // 50 pushes at 100 ms apart would take over five seconds, so the three-second run
            // normally ends this loop first.
            for (var n = 0; n < 50 && !stop.IsCancellationRequested; n++)
            {
                var answer = await server.PushAsync(PushCalls.Key, ("all", "1"), ("title", $"push {n}"));
                if (answer.Status != HttpStatusCode.OK)
                    failures.Enqueue($"admin/push: {(int)answer.Status} {answer.Body}");
                else
                    Interlocked.Increment(ref pushes);
                // Not tied to stop: a cancelled delay would throw, and SetResult below would not
                // be reached.
                await Task.Delay(100, CancellationToken.None);
            }
            pushed.SetResult(pushes);
        }

        var clock = Stopwatch.StartNew();
        // Task.Run starts each client on the thread pool, so none waits for another's synchronous
        // part. WaitAsync turns a hang into a timeout error.
        await Task.WhenAll([
            .. Enumerable.Range(0, Readers).Select(w => Task.Run(() => Reader(w))),
            .. Enumerable.Range(0, Streams).Select(w => Task.Run(() => Listener(w))),
            Task.Run(Operator),
        ]).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"the run took {clock.Elapsed}");
        Assert.Empty(failures);
        // Guards against a run too slow to prove anything: 32 readers times 9 is 288 requests,
        // about one full cycle per reader.
        Assert.True(requests > Readers * 9, $"only {requests} requests were sent");
        Assert.True(pushes > 0, "no push went out");

        // Every listener saw every push once, in order.
        foreach (var (worker, ids) in received)
        {
            Assert.True(ids.Count == pushes, $"listener {worker} got {ids.Count} of {pushes} pushes");
            // Equal only if the ids strictly rise: 3, 5, 5 loses a value to Distinct, and 5, 3 is
            // changed by Order.
            Assert.Equal(ids.Order().Distinct(), ids);
        }

        // No lost registration.
        await using (var connection = await server.Location.OpenAsync())
        {
            var devices = await ColumnAsync(connection, "SELECT device_id FROM devices");
            var tokens = await ColumnAsync(connection, "SELECT device_id FROM push_tokens");
            // One-sided on purpose: other rows may exist, but each registered id must be there.
            Assert.Empty(registered.Except(devices));
            Assert.Empty(tokened.Except(tokens));
        }

        // What a request leaves behind stays bounded: made-up ids are not kept, and closed streams let go.
        var cache = server.Server.Services.GetRequiredService<ContentCache>();
        // Makes the cache bound below meaningful: with more than 100 made-up ids and only 64
        // entries of slack, keeping them would show.
        Assert.True(madeUp > 100, $"only {madeUp} made-up ids were asked for");
        Assert.InRange(cache.Count, 1, realReads.Count + 64);
        // Polled, because the server may notice a closed stream slightly after the client has
        // disposed it.
        await Poll.UntilAsync(() => Task.FromResult(Hub(server).OpenCount == 0), "every stream closed");
    }

    private static PushHub Hub(TestServer server) => server.Server.Services.GetRequiredService<PushHub>();

    /// <summary>
    /// Collects the theme ids of the three modes through the API itself, so the readers ask for
    /// themes the server really offers. An empty list would leave them nothing to pick from, hence
    /// the assertion.
    /// </summary>
    private static async Task<IReadOnlyList<string>> ThemeIdsAsync(TestServer server)
    {
        var ids = new List<string>();
        for (var mode = 1; mode <= 3; mode++)
        {
            var answer = await server.PostAsync("get_theme", ("mode_id", mode.ToString(CultureInfo.InvariantCulture)), ("language", "en"));
            ids.AddRange(answer.Data.EnumerateArray().Select(t => t.GetProperty("unique_id").GetString()!));
        }
        Assert.NotEmpty(ids);
        return ids;
    }

    /// <summary>
    /// Returns the first column of the result as a set, so duplicates collapse. The column must
    /// hold non-null text.
    /// </summary>
    private static async Task<HashSet<string>> ColumnAsync(System.Data.Common.DbConnection connection, string sql)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await using var reader = await command.ExecuteReaderAsync();
        var values = new HashSet<string>(StringComparer.Ordinal);
        while (await reader.ReadAsync())
            values.Add(reader.GetString(0));
        return values;
    }
}
