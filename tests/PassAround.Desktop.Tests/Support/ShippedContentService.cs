using PassAround.ContentServer;

namespace PassAround.Desktop.Tests.Support;

/// <summary>
/// Our content server on loopback with the content the game ships (the repository's content/), from a fresh
/// database; and a second one that asks every game for a newer version.
/// </summary>
public sealed class ShippedContentService : IAsyncLifetime
{
    /// <summary>A version no build of the game has yet.</summary>
    public const string FutureVersion = "99.0.0";

    private readonly TempFolder dir = new();
    private RunningContentServer? current;
    private RunningContentServer? newer;

    public Uri BaseAddress => current?.BaseAddress ?? throw new InvalidOperationException("the server has not started");

    /// <summary>The server whose minimum version is <see cref="FutureVersion"/>.</summary>
    public Uri NewerVersionAddress => newer?.BaseAddress ?? throw new InvalidOperationException("the server has not started");

    public async Task InitializeAsync()
    {
        var starting = EmbeddedContentServer.StartAsync(new EmbeddedServerOptions { DatabasePath = dir.File("content.db") });
        var strict = EmbeddedContentServer.StartAsync(new EmbeddedServerOptions { DatabasePath = dir.File("strict.db"), MinimumVersion = FutureVersion });
        current = await starting;
        newer = await strict;
    }

    public async Task DisposeAsync()
    {
        if (current != null) await current.DisposeAsync();
        if (newer != null) await newer.DisposeAsync();
        dir.Dispose();
    }
}
