/*
 * Runs the real application in the test process, with a store of its own and the fixture pack as
 * content. StartAsync builds the app, prepares the content, starts listening and reads back the
 * address; DisposeAsync undoes this in an order that frees the store's files before their folder
 * goes.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>The server as its own program puts it together (appsettings.json beside it, then the command line), on a free loopback port.</summary>
internal sealed class StandaloneServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly TempFolder _folder;

    private StandaloneServer(WebApplication app, TempFolder folder, Uri baseAddress)
    {
        _app = app;
        _folder = folder;
        BaseAddress = baseAddress;
    }

    public Uri BaseAddress { get; }

    public IServiceProvider Services => _app.Services;

    public static Task<StandaloneServer> StartAsync(params string[] args) => StartAsync(ContentStoreKind.Sqlite, args);

    /// <summary>On <paramref name="store"/>: a file of its own, or a database of its own in the shared cluster.</summary>
    public static async Task<StandaloneServer> StartAsync(ContentStoreKind store, params string[] args)
    {
        var folder = new TempFolder();
        var location = await folder.StoreAsync(store);
        // Port 0 asks the system for a free port. The caller's args come last, so an option
        // repeated there wins over the ones set here.
        var builder = ContentServerApp.CreateBuilder(
            ["--urls", "http://127.0.0.1:0", "--Content:ContentFolder", FixturePack.Folder, .. location.Arguments, .. args]);
        builder.Logging.ClearProviders();
        var app = ContentServerApp.Build(builder);
        app.Services.GetRequiredService<ContentMaintenance>().Prepare();
        await app.StartAsync();
        // Known only after StartAsync, when port 0 has become a real one.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        // The final slash matters: with it, a relative "v1/x" resolves to /api/v1/x, without it to
        // /v1/x.
        return new StandaloneServer(app, folder, new Uri(address.TrimEnd('/') + "/api/"));
    }

    public async ValueTask DisposeAsync()
    {
        // Fetched first, because the service provider can't be asked once the app is disposed.
        var database = _app.Services.GetRequiredService<ContentDatabase>();
        await _app.StopAsync();
        await _app.DisposeAsync();
        // After the app has stopped using the database, and before the folder is removed.
        database.ReleaseConnections();
        _folder.Dispose();
    }
}
