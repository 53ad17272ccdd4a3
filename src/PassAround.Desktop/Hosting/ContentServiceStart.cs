using PassAround.ContentServer;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// Where the game's content comes from: the address given on the command line, or our own server started in
/// this process on loopback. The embedded server starts in the background; the game's requests wait for it.
/// </summary>
public sealed class ContentServiceStart : IAsyncDisposable
{
    private readonly Task<RunningContentServer>? embedded;

    private ContentServiceStart(Task<Uri> address, Task<RunningContentServer>? embedded)
    {
        Address = address;
        this.embedded = embedded;
    }

    public Task<Uri> Address { get; }

    public static ContentServiceStart Begin(DesktopOptions options, DataFolders folders, Log log)
    {
        if (options.ServiceUrl is { } given) return new ContentServiceStart(Task.FromResult(given), null);

        var server = EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            DatabasePath = Path.Combine(folders.DataFolder, "content.db"),
        });
        return new ContentServiceStart(AddressOf(server, log), server);
    }

    private static async Task<Uri> AddressOf(Task<RunningContentServer> server, Log log)
    {
        try
        {
            var running = await server.ConfigureAwait(false);
            log.Info($"Content server listening at {running.BaseAddress}");
            return running.BaseAddress;
        }
        catch (Exception e)
        {
            // Without content the game still runs; every request then fails and says so.
            log.Error($"The content server could not start: {e.Message}");
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (embedded is { IsCompletedSuccessfully: true }) await (await embedded).DisposeAsync();
    }
}
