using PassAround.ContentServer;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// Where the game's content comes from: the address given on the command line, or our own server started in
/// this process on loopback. The embedded server starts in the background once the first frame is on screen,
/// so it never competes with the game's own start; the game's requests wait for its address.
/// </summary>
public sealed class ContentServiceStart : IAsyncDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(5);

    private readonly TaskCompletionSource<Uri> address = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<Uri?> consoleAddress = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly DataFolders folders;
    private readonly Log log;
    private readonly bool withConsole;
    private Task<RunningContentServer>? embedded;

    private ContentServiceStart(DataFolders folders, Log log, bool console)
    {
        this.folders = folders;
        this.log = log;
        withConsole = console;
    }

    public Task<Uri> Address => address.Task;

    /// <summary>The embedded server's operator console, secret included; null for a given address, a console that is off, or a failed start.</summary>
    public Task<Uri?> ConsoleAddress => consoleAddress.Task;

    /// <summary>The embedded server's start has begun (it may still be starting).</summary>
    public bool Begun => embedded != null;

    public static ContentServiceStart For(DesktopOptions options, DataFolders folders, Log log)
    {
        var start = new ContentServiceStart(folders, log, options.Console);
        if (options.ServiceUrl is { } given)
        {
            start.address.SetResult(given);
            // No console of ours runs behind an address given from outside.
            start.consoleAddress.SetResult(null);
        }
        return start;
    }

    /// <summary>Starts the embedded server, once; nothing to do when an address was given.</summary>
    public void Begin()
    {
        if (embedded != null || address.Task.IsCompleted) return;
        // The key file is read off the frame thread, with the rest of the server's start.
        embedded = Task.Run(() => EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            DatabasePath = Path.Combine(folders.DataFolder, "content.db"),
            OperatorKey = OperatorKeyFile.ReadOrCreate(folders.DataFolder, log),
            Console = withConsole,
        }));
        _ = Pipe(embedded);
    }

    private async Task Pipe(Task<RunningContentServer> server)
    {
        try
        {
            address.SetResult(await AddressOf(server, log).ConfigureAwait(false));
            consoleAddress.SetResult((await server.ConfigureAwait(false)).ConsoleAddress);
        }
        catch (Exception e)
        {
            address.SetException(e);
            consoleAddress.SetResult(null);
        }
    }

    private static async Task<Uri> AddressOf(Task<RunningContentServer> server, Log log)
    {
        try
        {
            var running = await server.ConfigureAwait(false);
            // Not the whole base address: its secret is what keeps other programs on this machine out.
            log.Info($"Content server listening at {running.BaseAddress.GetLeftPart(UriPartial.Authority)}/");
            // The console's address has to carry the secret to be reachable at all; its key stays in its file.
            if (running.ConsoleAddress is { } console)
                log.Info($"Operator console (this machine's browser only): {console}");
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
        if (embedded == null) return;
        RunningContentServer server;
        try
        {
            // A server still starting is let finish, so it does not go on listening in a closing game.
            server = await embedded.WaitAsync(StartPatience).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            log.Warning("The content server was still starting when the game closed");
            return;
        }
        catch (Exception)
        {
            return; // already logged when the start failed
        }
        await server.DisposeAsync().ConfigureAwait(false);
        log.Info("Content server stopped");
    }
}
