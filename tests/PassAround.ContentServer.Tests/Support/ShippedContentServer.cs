/*
 * Starts a server for each store kind before the tests of a class run and stops them afterwards;
 * tests pick theirs through Server. As the servers are shared, a change made by one test would be
 * seen by the others.
 */
using PassAround.ContentServer.Hosting;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>One server per store on the repository's own content/, shared by a class of read-only tests.</summary>
public sealed class ShippedContentServer : IAsyncLifetime
{
    private readonly Dictionary<ContentStoreKind, TestServer> _servers = [];

    public static string Folder => ContentPaths.DefaultContentFolder(AppContext.BaseDirectory);

    /// <summary>
    /// Throws for a store that InitializeAsync has not reached.
    /// </summary>
    internal TestServer Server(ContentStoreKind store) =>
        _servers.TryGetValue(store, out var server) ? server : throw new InvalidOperationException("not started");

    public async Task InitializeAsync()
    {
        foreach (var store in Stores.All)
            _servers[store] = await TestServer.StartAsync(Folder, store: store);
    }

    public async Task DisposeAsync()
    {
        foreach (var server in _servers.Values)
            await server.DisposeAsync();
    }
}
