using PassAround.ContentServer.Console;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Push;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer;

/// <summary>A started embedded server; disposing it stops it and lets go of the database file.</summary>
public sealed class RunningContentServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly ContentDatabase _database;
    private readonly ContentMaintenance _maintenance;
    private int _disposed;

    internal RunningContentServer(WebApplication app, Uri baseAddress, ImportReport? startupImport)
    {
        _app = app;
        BaseAddress = baseAddress;
        StartupImport = startupImport;
        _database = app.Services.GetRequiredService<ContentDatabase>();
        _maintenance = app.Services.GetRequiredService<ContentMaintenance>();
        ContentFolder = app.Services.GetRequiredService<ContentSource>().Folder;
        // The console's sessions are registered exactly when its pages are.
        if (app.Services.GetService<Console.OperatorSessions>() != null)
            ConsoleAddress = new Uri(baseAddress, "../" + OperatorConsole.PathPrefix.TrimStart('/') + "/");
    }

    /// <summary>
    /// The service's base address, "http://127.0.0.1:port/secret/api/"; the client appends "v1/get_theme" and the
    /// like. The secret is the key to the server: keep it out of logs.
    /// </summary>
    public Uri BaseAddress { get; }

    /// <summary>
    /// The operator's console, "http://127.0.0.1:port/secret/admin/", for a browser on this machine; null without an
    /// operator key. It holds the same secret as the base address.
    /// </summary>
    public Uri? ConsoleAddress { get; }

    public string ContentFolder { get; }

    public string DatabasePath => _database is SqliteContentDatabase sqlite ? sqlite.Path : "";

    /// <summary>What the start imported, or null when the database already held content and was kept.</summary>
    public ImportReport? StartupImport { get; }

    internal IServiceProvider Services => _app.Services;

    /// <summary>Refreshes the content from the pack while serving; devices are kept.</summary>
    /// <exception cref="ContentPackException">The pack has errors; the old content keeps serving.</exception>
    public Task<ImportReport> ImportAsync(CancellationToken ct = default) => Task.Run(_maintenance.Import, ct);

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
            return;
        await _app.StopAsync();
        await _app.DisposeAsync();
        _database.ReleaseConnections();
    }
}
