using Microsoft.Extensions.Logging;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>One server with an operator key and its log kept, filtered as the shipped settings filter it.</summary>
public sealed class HostileServer : IAsyncLifetime
{
    internal LogLines Logs { get; } = new();

    internal TestServer Server { get; private set; } = null!;

    public async Task InitializeAsync() =>
        Server = await TestServer.StartAsync(
            operatorKey: PushCalls.Key,
            logging: builder => builder.AddFilter("Microsoft.AspNetCore", LogLevel.Warning),
            logs: Logs);

    public async Task DisposeAsync() => await Server.DisposeAsync();
}
