using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using PassAround.ContentServer;
using PassAround.ServerBench;

// get_question under load beside a bare Kestrel endpoint, both in this process and on loopback only.
var options = BenchOptions.Parse(args);
var temp = Path.Combine(Path.GetTempPath(), "passaround-bench-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(temp);
using var client = new HttpClient(new SocketsHttpHandler
{
    UseProxy = false,
    MaxConnectionsPerServer = options.Clients,
    PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
});
try
{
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
    await using var server = await EmbeddedContentServer.StartAsync(serverOptions);
    var theme = JsonDocument.Parse(themes).RootElement.GetProperty("data")[0].GetProperty("unique_id").GetString()!;
    var questionForm = Encoding.UTF8.GetBytes($"language=en&device_type=android&theme_unique_id={Uri.EscapeDataString(theme)}");
    var questionAddress = new Uri(server.BaseAddress, "v1/get_question");
    var deckJson = await Post(questionAddress, Encoding.UTF8.GetString(questionForm));
    var deck = JsonDocument.Parse(deckJson).RootElement.GetProperty("data").GetArrayLength();

    var (bare, bareAddress) = await BareServer.StartAsync();
    await using var bareApp = bare;

    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"cold start ({(firstImported ? "imported the pack" : "kept the database")}) {firstStart.TotalMilliseconds:F0} ms, first answer at {firstAnswer.TotalMilliseconds:F0} ms; warm start (kept) {keptStart.TotalMilliseconds:F0} ms, first answer at {keptAnswer.TotalMilliseconds:F0} ms"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"get_question for {theme}: {deck} questions, {Encoding.UTF8.GetByteCount(deckJson)} bytes; {options.Clients} clients, {options.Duration.TotalSeconds:F0} s per run, at most {options.MaxRequests} requests"));

    // Warm both up so JIT and connection set-up stay out of the measured runs.
    await LoadRun.RunAsync("warm-up", client, questionAddress, questionForm, options.Clients, TimeSpan.FromSeconds(1), options.MaxRequests);
    await LoadRun.RunAsync("warm-up", client, bareAddress, questionForm, options.Clients, TimeSpan.FromSeconds(1), options.MaxRequests);

    var measured = await LoadRun.RunAsync("get_question", client, questionAddress, questionForm, options.Clients, options.Duration, options.MaxRequests);
    var floor = await LoadRun.RunAsync("bare Kestrel", client, bareAddress, questionForm, options.Clients, options.Duration, options.MaxRequests);

    Console.WriteLine($"{"target",-14} {"requests",10} {"failed",7} {"req/s",10} {"p50 ms",8} {"p99 ms",8}");
    foreach (var r in new[] { measured, floor })
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{r.Target,-14} {r.Requests,10} {r.Failures,7} {r.RequestsPerSecond,10:F0} {r.P50Ms,8:F2} {r.P99Ms,8:F2}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"get_question / bare: {measured.RequestsPerSecond / floor.RequestsPerSecond:P0} of the requests per second, p99 x{measured.P99Ms / floor.P99Ms:F1}"));
    return measured.Failures + floor.Failures == 0 ? 0 : 1;
}
finally
{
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
