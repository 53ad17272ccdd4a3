using PassAround.ContentServer.Hosting;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>One server on the repository's own content/, shared by a class of read-only tests.</summary>
public sealed class ShippedContentServer : IAsyncLifetime
{
    private TestServer? _server;

    public static string Folder => ContentPaths.DefaultContentFolder(AppContext.BaseDirectory);

    internal TestServer Server => _server ?? throw new InvalidOperationException("not started");

    public async Task InitializeAsync() => _server = await TestServer.StartAsync(Folder);

    public async Task DisposeAsync()
    {
        if (_server is not null)
            await _server.DisposeAsync();
    }
}
