namespace PassAround.ContentServer.Tests.Support;

/// <summary>One server on the fixture pack shared by a class of read-only tests.</summary>
public sealed class FixtureServer : IAsyncLifetime
{
    private TestServer? _server;

    internal TestServer Server => _server ?? throw new InvalidOperationException("not started");

    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public async Task DisposeAsync()
    {
        if (_server is not null)
            await _server.DisposeAsync();
    }
}
