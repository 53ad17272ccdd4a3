using Microsoft.Extensions.Logging;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>A real server on loopback with its own temporary database, and a client for it.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private readonly TempFolder? _ownFolder;

    private TestServer(RunningContentServer server, StoreLocation location, TempFolder? ownFolder)
    {
        Server = server;
        Location = location;
        _ownFolder = ownFolder;
        // No proxy: the tests talk to loopback only, whatever the machine's environment says.
        Client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.BaseAddress };
    }

    public RunningContentServer Server { get; }

    /// <summary>Where its data is.</summary>
    public StoreLocation Location { get; }

    public HttpClient Client { get; }

    /// <summary>
    /// Starts on the fixture pack unless told otherwise, on <paramref name="store"/>; the data goes into
    /// <paramref name="folder"/> (its file, or its database in the shared cluster) or a new temp folder's.
    /// </summary>
    public static async Task<TestServer> StartAsync(
        string? contentFolder = null,
        TempFolder? folder = null,
        string minimumVersion = "0.0.0",
        int rateReviewAndroid = 1,
        int rateReviewIos = 1,
        TimeProvider? time = null,
        string? operatorKey = null,
        int pushKeepCount = 50,
        double pushKeepHours = 72,
        double pushKeepAliveSeconds = 20,
        Action<ILoggingBuilder>? logging = null,
        LogLines? logs = null,
        ContentStoreKind store = ContentStoreKind.Sqlite,
        bool console = true)
    {
        var ownFolder = folder is null ? new TempFolder() : null;
        try
        {
            var location = await (folder ?? ownFolder)!.StoreAsync(store);
            var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
            {
                ContentFolder = contentFolder ?? FixturePack.Folder,
                Store = store,
                DatabasePath = location.DatabasePath,
                ConnectionString = location.ConnectionString,
                MinimumVersion = minimumVersion,
                RateReviewAndroid = rateReviewAndroid,
                RateReviewIos = rateReviewIos,
                TimeProvider = time,
                OperatorKey = operatorKey,
                Console = console,
                PushKeepCount = pushKeepCount,
                PushKeepHours = pushKeepHours,
                PushKeepAliveSeconds = pushKeepAliveSeconds,
                ConfigureLogging = logging is null && logs is null ? null : builder =>
                {
                    logging?.Invoke(builder);
                    if (logs is not null) builder.AddProvider(logs);
                },
            });
            return new TestServer(server, location, ownFolder);
        }
        catch
        {
            ownFolder?.Dispose();
            throw;
        }
    }

    /// <summary>A form POST of <paramref name="fields"/>, in order, to "v1/<paramref name="operation"/>".</summary>
    public async Task<Answer> PostAsync(string operation, params (string Key, string Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Key, f.Value)));
        using var response = await Client.PostAsync("v1/" + operation, form);
        return await Answer.ReadAsync(response);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Server.DisposeAsync();
        _ownFolder?.Dispose();
    }
}
