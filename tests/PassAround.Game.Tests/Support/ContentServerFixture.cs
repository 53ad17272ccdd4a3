/*
 * Runs one content server for a whole test collection: xUnit awaits InitializeAsync before the
 * collection's first test and DisposeAsync after its last, and test classes join through the
 * collection's name.
 */
using PassAround.ContentServer;

namespace PassAround.Game.Tests.Support;

/// <summary>Our real content server on loopback, serving the small test pack from a fresh database.</summary>
public sealed class ContentServerFixture : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("passaround-content-").FullName;
    private RunningContentServer? server;

    /// <summary>
    /// Usable only once InitializeAsync has finished; before that, server is null and this throws.
    /// </summary>
    public Uri BaseAddress => server!.BaseAddress;

    public async Task InitializeAsync()
    {
        server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "Fixtures", "content"),
            DatabasePath = Path.Combine(folder, "content.db"),
        });
    }

    public async Task DisposeAsync()
    {
        // The server goes first, as its database lies in the folder deleted next.
        if (server != null) await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}

[CollectionDefinition(Name)]
public sealed class ContentServerCollection : ICollectionFixture<ContentServerFixture>
{
    public const string Name = "content server";
}
