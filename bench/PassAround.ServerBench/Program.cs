using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using PassAround.ContentServer;
using PassAround.ContentServer.Tests.Support;
using PassAround.ServerBench;

// get_question and get_device under load on SQLite and on PostgreSQL (one server, and two on one database), then a
// mix of every operation with message streams held open, beside a bare Kestrel endpoint, all in this process and on
// loopback only.
var options = BenchOptions.Parse(args);
var temp = Path.Combine(Path.GetTempPath(), "passaround-bench-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(temp);
using var client = new HttpClient(new SocketsHttpHandler
{
    UseProxy = false,
    MaxConnectionsPerServer = options.Clients,
    PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
});
PostgresCluster? cluster = null;
try
{
    if (options.Push)
    {
        if (options.Postgres is null)
            cluster = await PostgresCluster.StartAsync();
        return await PushAtScale.RunAsync(options, options.Postgres ?? await cluster!.CreateDatabaseAsync());
    }

    var serverOptions = new EmbeddedServerOptions
    {
        ContentFolder = options.ContentFolder,
        DatabasePath = options.DatabasePath ?? Path.Combine(temp, "content.db"),
    };
    // A game's first start imports the pack, later ones keep the database; a second start here runs in a warm
    // process. Both are timed to the first answer, as the game sees them. Give --database to time a cold start
    // on a kept database in a second run.
    var (firstStart, firstAnswer, firstImported, themes) = await TimedStart(serverOptions);
    var (keptStart, keptAnswer, _, _) = await TimedStart(serverOptions);
    await using var sqlite = await EmbeddedContentServer.StartAsync(serverOptions);
    var theme = JsonDocument.Parse(themes).RootElement.GetProperty("data")[0].GetProperty("unique_id").GetString()!;
    var questionForm = Encoding.UTF8.GetBytes($"language=en&device_type=android&theme_unique_id={Uri.EscapeDataString(theme)}");
    var deckJson = await Post(new Uri(sqlite.BaseAddress, "v1/get_question"), Encoding.UTF8.GetString(questionForm));
    var deck = JsonDocument.Parse(deckJson).RootElement.GetProperty("data").GetArrayLength();

    // Two servers on one database, as behind a load balancer; --postgres names a database to use instead.
    if (options.Postgres is null)
        cluster = await PostgresCluster.StartAsync();
    var postgresOptions = new EmbeddedServerOptions
    {
        ContentFolder = options.ContentFolder,
        Store = ContentStoreKind.Postgres,
        ConnectionString = options.Postgres ?? await cluster!.CreateDatabaseAsync(),
    };
    await using var postgresA = await EmbeddedContentServer.StartAsync(postgresOptions);
    await using var postgresB = await EmbeddedContentServer.StartAsync(postgresOptions);

    var (bare, bareAddress) = await BareServer.StartAsync();
    await using var bareApp = bare;

    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"cold start ({(firstImported ? "imported the pack" : "kept the database")}) {firstStart.TotalMilliseconds:F0} ms, first answer at {firstAnswer.TotalMilliseconds:F0} ms; warm start (kept) {keptStart.TotalMilliseconds:F0} ms, first answer at {keptAnswer.TotalMilliseconds:F0} ms"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"get_question for {theme}: {deck} questions, {Encoding.UTF8.GetByteCount(deckJson)} bytes; get_device for 256 devices per client; {options.Clients} clients, {options.Duration.TotalSeconds:F0} s per run, at most {options.MaxRequests} requests"));

    Func<int, long, (Uri, byte[])> Question(params RunningContentServer[] servers)
    {
        var addresses = servers.Select(s => new Uri(s.BaseAddress, "v1/get_question")).ToArray();
        return (worker, _) => (addresses[worker % addresses.Length], questionForm);
    }

    // Each client registers its own devices over and over, as returning phones do; the first rounds insert them.
    Func<int, long, (Uri, byte[])> Device(params RunningContentServer[] servers)
    {
        var addresses = servers.Select(s => new Uri(s.BaseAddress, "v1/get_device")).ToArray();
        return (worker, n) => (addresses[worker % addresses.Length],
            Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"device_id=bench-{worker}-{n % 256}&device_type=android&lang=en")));
    }

    // The floor every row is measured against, in the same run on the same loaded machine.
    await LoadRun.RunAsync("warm-up", client, (_, _) => (bareAddress, questionForm), options.Clients, TimeSpan.FromSeconds(1), options.MaxRequests);
    var results = new List<LoadResult>
    {
        await LoadRun.RunAsync("bare Kestrel", client, (_, _) => (bareAddress, questionForm), options.Clients, options.Duration, options.MaxRequests),
    };
    (string Name, Func<int, long, (Uri, byte[])> Request)[] targets = options.Compare
        ?
        [
            ("sqlite get_question", Question(sqlite)),
            ("sqlite get_device", Device(sqlite)),
            ("postgres x1 get_question", Question(postgresA)),
            ("postgres x1 get_device", Device(postgresA)),
            ("postgres x2 get_question", Question(postgresA, postgresB)),
            ("postgres x2 get_device", Device(postgresA, postgresB)),
        ]
        : [];
    foreach (var (name, request) in targets)
    {
        // Warmed up first, so JIT and connection set-up stay out of the measured run.
        await LoadRun.RunAsync("warm-up", client, request, options.Clients, TimeSpan.FromSeconds(1), options.MaxRequests);
        results.Add(await LoadRun.RunAsync(name, client, request, options.Clients, options.Duration, options.MaxRequests));
    }

    // The soak: every operation at once, with devices holding message streams open on a client of their own,
    // and the memory held after a full collection at the start, every sixth of the run and after it.
    // Registrations and made-up ids grow with every request; what the server holds must not.
    var themeIds = MixedRequests.ThemeIds(await Task.WhenAll(Enumerable.Range(1, 3).Select(async mode =>
        JsonDocument.Parse(await Post(new Uri(sqlite.BaseAddress, "v1/get_theme"), $"language=en&mode_id={mode}")).RootElement)));
    using var streamClient = new HttpClient(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = Timeout.InfiniteTimeSpan });
    var memoryRows = new List<string>();
    var soaks = options.Soak ? new[] { ("sqlite mix", new[] { sqlite }), ("postgres x2 mix", new[] { postgresA, postgresB }) } : [];
    foreach (var (name, servers) in soaks)
    {
        var addresses = servers.Select(s => s.BaseAddress).ToArray();
        await LoadRun.RunAsync("warm-up", client, MixedRequests.For(themeIds, "warm-up", addresses), options.Clients, TimeSpan.FromSeconds(1), options.MaxRequests);
        await using var streams = await OpenStreams.OpenAsync(streamClient, servers[0].BaseAddress, options.Streams);
        LoadResult result;
        var watch = SoakWatch.Start(options.Duration, steps: 6);
        await using (watch)
            result = await LoadRun.RunAsync(name, client, MixedRequests.For(themeIds, "soak", addresses), options.Clients, options.Duration, options.MaxRequests);
        results.Add(result);
        memoryRows.Add(string.Create(CultureInfo.InvariantCulture,
            $"{name,-26} held MB managed/working set: {watch.Describe()}; at most {watch.MostThreads} pool threads; {streams.Opened} of {options.Streams} streams open, {streams.Bytes} bytes read on them"));
        if (streams.Opened != options.Streams)
            results.Add(new LoadResult(name + " streams", 0, options.Streams - streams.Opened, TimeSpan.FromSeconds(1), 0, 0, 0, "streams did not open"));
    }

    var floor = results[0];
    Console.WriteLine($"{"target",-26} {"requests",10} {"failed",7} {"req/s",10} {"p50 ms",8} {"p99 ms",8} {"max ms",8} {"of bare",8}");
    foreach (var r in results)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{r.Target,-26} {r.Requests,10} {r.Failures,7} {r.RequestsPerSecond,10:F0} {r.P50Ms,8:F2} {r.P99Ms,8:F2} {r.MaxMs,8:F0} {r.RequestsPerSecond / floor.RequestsPerSecond,8:P0}"));
    foreach (var r in results.Where(r => r.FirstFailure is not null))
        Console.WriteLine($"{r.Target}: first failure {r.FirstFailure}");
    Console.WriteLine(MixedRequests.Description);
    foreach (var row in memoryRows)
        Console.WriteLine(row);
    return results.Sum(r => r.Failures) == 0 ? 0 : 1;
}
finally
{
    if (cluster is not null)
        await cluster.DisposeAsync();
    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    Directory.Delete(temp, recursive: true);
}

async Task<(TimeSpan Started, TimeSpan Answered, bool Imported, string Themes)> TimedStart(EmbeddedServerOptions serverOptions)
{
    var clock = Stopwatch.StartNew();
    await using var started = await EmbeddedContentServer.StartAsync(serverOptions);
    var startTime = clock.Elapsed;
    var answer = await Post(new Uri(started.BaseAddress, "v1/get_theme"), "language=en&mode_id=1&limit=10&offset=0");
    return (startTime, clock.Elapsed, started.StartupImport is not null, answer);
}

async Task<string> Post(Uri address, string form)
{
    using var content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
    using var response = await client.PostAsync(address, content);
    response.EnsureSuccessStatusCode();
    return await response.Content.ReadAsStringAsync();
}
