using PassAround.ContentServer;
using PassAround.Game.Tests.Language;

namespace PassAround.Game.Tests.Support;

/// <summary>Our real content server on loopback, serving the small test pack from a fresh database.</summary>
public class ContentServerFixture : IAsyncLifetime
{
    private readonly string contentFolder;
    private readonly string folder = Directory.CreateTempSubdirectory("passaround-content-").FullName;
    private RunningContentServer? server;

    public ContentServerFixture()
        : this(Fixture("content"))
    {
    }

    /// <param name="contentFolder">The folder that holds the pack.</param>
    protected ContentServerFixture(string contentFolder)
    {
        this.contentFolder = contentFolder;
    }

    /// <summary>A pack of the test fixtures.</summary>
    protected static string Fixture(string pack) => Path.Combine(AppContext.BaseDirectory, "Fixtures", pack);

    /// <summary>
    /// Usable only once InitializeAsync has finished; before that, server is null and this throws.
    /// </summary>
    public Uri BaseAddress => server!.BaseAddress;

    public async Task InitializeAsync()
    {
        server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = contentFolder,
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

/// <summary>The content server with a pack of a sip theme and a point theme per mode, with rows for each kind.</summary>
public sealed class ThemeWordsServerFixture() : ContentServerFixture(Fixture("theme-words"));

/// <summary>The content server with the content the game ships, from the repository's content folder.</summary>
public sealed class ShippedContentServerFixture() : ContentServerFixture(ShippedTexts.ContentFolder);

[CollectionDefinition(Name)]
public sealed class ContentServerCollection : ICollectionFixture<ContentServerFixture>
{
    public const string Name = "content server";
}
