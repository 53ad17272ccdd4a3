using System.Net;
using System.Text.Json;
using PassAround.ContentServer;

namespace PassAround.Game.Tests.Support;

/// <summary>
/// Our real content server with pushing on, behind a <see cref="ScriptedServer"/> that records what the game
/// sends and forwards it. The server can be stopped and started again on the same database while the game
/// keeps talking to the same address. Its calls block: the game's tests run on one thread, the frame loop's.
/// </summary>
public sealed class PushServer : IDisposable
{
    public const string OperatorKey = "operator-key-for-the-game-tests-42";

    private readonly string folder = Directory.CreateTempSubdirectory("passaround-push-").FullName;
    private readonly HttpClient operatorClient = new(new SocketsHttpHandler { UseProxy = false });
    private readonly ContentStoreKind store;
    private string? connectionString;
    private RunningContentServer? server;

    private PushServer(ContentStoreKind store) => this.store = store;

    /// <summary>The address the game is given.</summary>
    public Uri BaseAddress => Front.BaseAddress;

    public ScriptedServer Front { get; } = new();

    /// <summary>On SQLite, or on a database of its own in the shared throwaway PostgreSQL cluster.</summary>
    public static PushServer Start(ContentStoreKind store = ContentStoreKind.Sqlite)
    {
        var push = new PushServer(store);
        push.StartServer();
        return push;
    }

    public void StopServer() => Block(StopServerAsync);

    public void StartServer() => Block(StartServerAsync);

    /// <summary>An operator's push straight to the server: how many devices it reached, and how many were connected.</summary>
    public (int Reached, int Connected) Push(params (string Key, string Value)[] fields) => Block(() => PushAsync(fields));

    private static void Block(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private static T Block<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private async Task StopServerAsync()
    {
        if (server != null) await server.DisposeAsync();
        server = null;
    }

    private async Task StartServerAsync()
    {
        if (store == ContentStoreKind.Postgres)
            connectionString ??= await (await ContentServer.Tests.Support.PostgresCluster.SharedAsync()).CreateDatabaseAsync();
        server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "Fixtures", "content"),
            Store = store,
            DatabasePath = Path.Combine(folder, "content.db"),
            ConnectionString = connectionString,
            OperatorKey = OperatorKey,
        });
        Front.ForwardTo = server.BaseAddress;
    }

    private async Task<(int Reached, int Connected)> PushAsync(params (string Key, string Value)[] fields)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server!.BaseAddress, "v1/admin/push"))
        {
            Content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Key, f.Value))),
        };
        request.Headers.Add("X-Operator-Key", OperatorKey);
        using var response = await operatorClient.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        using var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        var data = answer.RootElement.GetProperty("data");
        return (data.GetProperty("reached").GetInt32(), data.GetProperty("connected").GetInt32());
    }

    public void Dispose()
    {
        Front.Dispose();
        StopServer();
        operatorClient.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
