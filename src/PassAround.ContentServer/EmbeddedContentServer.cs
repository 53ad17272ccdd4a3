using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Import;

namespace PassAround.ContentServer;

/// <summary>
/// Runs the content server in the caller's process on a free loopback port, for the caller alone: its base
/// address holds a secret of this run, and requests without it are refused.
/// </summary>
public static class EmbeddedContentServer
{
    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Builds the server, creates its database or refreshes it from a changed pack, and starts listening on 127.0.0.1. All of it runs off the
    /// caller's thread, so a game can start it from its frame loop and wait for the task.
    /// </summary>
    /// <exception cref="ContentPackException">The database was new and the pack could not be imported.</exception>
    public static Task<RunningContentServer> StartAsync(EmbeddedServerOptions options, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        return Task.Run(() => StartCoreAsync(options, ct), ct);
    }

    private static async Task<RunningContentServer> StartCoreAsync(EmbeddedServerOptions options, CancellationToken ct)
    {
        // Only the options decide: neither the game's environment nor a stray appsettings.json reaches in.
        var builder = ContentServerApp.CreateEmbeddedBuilder();
        builder.Configuration.AddInMemoryCollection(Settings(options));
        options.ConfigureLogging?.Invoke(builder.Logging);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        // The signals belong to the program that hosts the server; it stops the server when it ends.
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        // Our one client closes its connections before the server stops; nothing is worth a long wait.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout);

        var secret = PathSecret.ForThisRun();
        var app = ContentServerApp.Build(builder, options.TimeProvider, secret);
        try
        {
            var maintenance = app.Services.GetRequiredService<ContentMaintenance>();
            var startupImport = maintenance.Prepare(followPack: true);
            await app.StartAsync(ct);
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            return new RunningContentServer(app, new Uri($"{address.TrimEnd('/')}/{secret.Segment}/api/"), startupImport);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    private static Dictionary<string, string?> Settings(EmbeddedServerOptions options)
    {
        const string s = ContentServerSettings.SectionName + ":";
        return new Dictionary<string, string?>
        {
            [s + nameof(ContentServerSettings.ContentFolder)] = options.ContentFolder,
            [s + nameof(ContentServerSettings.DatabasePath)] = options.DatabasePath,
            [s + nameof(ContentServerSettings.Store)] = ContentStores.NameOf(options.Store),
            ["ConnectionStrings:" + Postgres.PostgresSettings.ConnectionStringName] = options.ConnectionString,
            [s + nameof(ContentServerSettings.RateReviewAndroid)] = options.RateReviewAndroid.ToString(CultureInfo.InvariantCulture),
            [s + nameof(ContentServerSettings.RateReviewIos)] = options.RateReviewIos.ToString(CultureInfo.InvariantCulture),
            [s + nameof(ContentServerSettings.MinimumVersion)] = options.MinimumVersion,
            [s + nameof(ContentServerSettings.OperatorKey)] = options.OperatorKey,
            [s + nameof(ContentServerSettings.Console)] = options.Console ? "true" : "false",
            [s + nameof(ContentServerSettings.PushKeepHours)] = options.PushKeepHours.ToString(CultureInfo.InvariantCulture),
            [s + nameof(ContentServerSettings.PushKeepCount)] = options.PushKeepCount.ToString(CultureInfo.InvariantCulture),
            [s + nameof(ContentServerSettings.PushKeepAliveSeconds)] = options.PushKeepAliveSeconds.ToString(CultureInfo.InvariantCulture),
            // One game on this machine is its only client.
            [RateLimitSettings.SectionName + ":" + nameof(RateLimitSettings.PermitLimit)] = "0",
        };
    }
}
