using PassAround.ContentServer;

namespace PassAround.Game.Tests.Support;

/// <summary>Our real content server on loopback, serving the small test pack from a fresh database.</summary>
public class ContentServerFixture : IAsyncLifetime
{
    private readonly string pack;
    private readonly string folder = Directory.CreateTempSubdirectory("passaround-content-").FullName;
    private RunningContentServer? server;

    public ContentServerFixture()
        : this("content")
    {
    }

    /// <param name="pack">The folder under Fixtures that holds the pack.</param>
    protected ContentServerFixture(string pack)
    {
        this.pack = pack;
    }

    public Uri BaseAddress => server!.BaseAddress;

    public async Task InitializeAsync()
    {
        server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "Fixtures", pack),
            DatabasePath = Path.Combine(folder, "content.db"),
        });
    }

    public async Task DisposeAsync()
    {
        if (server != null) await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>The content server with a pack of a sip theme and a point theme per mode, with rows for each kind.</summary>
public sealed class ThemeWordsServerFixture() : ContentServerFixture("theme-words");

[CollectionDefinition(Name)]
public sealed class ContentServerCollection : ICollectionFixture<ContentServerFixture>
{
    public const string Name = "content server";
}
