namespace PassAround.ContentServer.Tests.Support;

/// <summary>One server with an operator key for a class of console tests that change nothing the others look at.</summary>
public sealed class ConsoleServer : IAsyncLifetime
{
    private TestServer? _server;

    internal TestServer Server => _server ?? throw new InvalidOperationException("not started");

    public async Task InitializeAsync() => _server = await TestServer.StartAsync(operatorKey: PushCalls.Key);

    public async Task DisposeAsync()
    {
        if (_server is not null)
            await _server.DisposeAsync();
    }
}
