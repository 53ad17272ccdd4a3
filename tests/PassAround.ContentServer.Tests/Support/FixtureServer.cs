namespace PassAround.ContentServer.Tests.Support;

/// <summary>One server per store on the fixture pack, shared by a class of read-only tests.</summary>
public sealed class FixtureServer : IAsyncLifetime
{
    private readonly Dictionary<ContentStoreKind, TestServer> _servers = [];

    internal TestServer Server(ContentStoreKind store) =>
        _servers.TryGetValue(store, out var server) ? server : throw new InvalidOperationException("not started");

    public async Task InitializeAsync()
    {
        foreach (var store in Stores.All)
            _servers[store] = await TestServer.StartAsync(store: store);
    }

    public async Task DisposeAsync()
    {
        foreach (var server in _servers.Values)
            await server.DisposeAsync();
    }
}
