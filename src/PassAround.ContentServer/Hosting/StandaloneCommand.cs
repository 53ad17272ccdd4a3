using System.Data.Common;
using System.Runtime.InteropServices;
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Hosting;

/// <summary>
/// The program's command line: serve (the default); with --import, refresh the content and exit; with
/// --import --check, print how every language covers English and import only when none falls short.
/// A mistake in the settings or a database that cannot be opened ends it with one line and exit code 1.
/// </summary>
internal static class StandaloneCommand
{
    private const string ImportSwitch = "--import";
    private const string CheckSwitch = "--check";
    private const string HostCategory = "Microsoft.Extensions.Hosting.Internal.Host";

    /// <param name="args">The command line: the server's settings, or --import with or without --check.</param>
    /// <param name="output">Where the coverage table goes; the console unless a test listens.</param>
    /// <param name="errors">Where refusals go; the console's error stream unless a test listens.</param>
    public static async Task<int> RunAsync(string[] args, TextWriter? output = null, TextWriter? errors = null)
    {
        output ??= System.Console.Out;
        errors ??= System.Console.Error;
        var import = args.Contains(ImportSwitch, StringComparer.Ordinal);
        var check = args.Contains(CheckSwitch, StringComparer.Ordinal);
        if (check && !import)
        {
            // On its own it would reach the settings and mean nothing; say so instead of serving.
            await errors.WriteLineAsync($"{CheckSwitch} goes with {ImportSwitch}: {ImportSwitch} {CheckSwitch}");
            return 2;
        }
        var builder = ContentServerApp.CreateBuilder([.. args.Where(a => a != ImportSwitch && a != CheckSwitch)]);
        // A start that fails to listen is said below in one line; the host would log it again with its stack trace.
        var starting = true;
        builder.Logging.AddFilter(HostCategory, level => level >= LogLevel.Information && !(Volatile.Read(ref starting) && level >= LogLevel.Error));
        WebApplication built;
        try
        {
            built = ContentServerApp.Build(builder);
        }
        catch (InvalidOperationException ex) when (SettingsProblem.IsOne(ex))
        {
            await errors.WriteLineAsync(ex.Message.ReplaceLineEndings(" "));
            return 1;
        }
        await using var app = built;
        var maintenance = app.Services.GetRequiredService<ContentMaintenance>();
        var database = app.Services.GetRequiredService<ContentDatabase>();
        try
        {
            if (check)
            {
                var coverage = maintenance.Check();
                await output.WriteAsync(CoverageTable.Render(coverage));
                if (coverage.HasIncomplete)
                {
                    await errors.WriteLineAsync("Not imported: some languages fall short of English (the n! cells above).");
                    return 1;
                }
            }
            if (import)
            {
                // The report and its warnings go to the log like a start's import does. Run by hand, so an
                // unreachable database is said at once rather than waited for.
                maintenance.Import();
                return 0;
            }
            using var stop = new StopSignal();
            var wait = new DatabaseStartWait(database, app.Services.GetRequiredService<ILoggerFactory>().CreateLogger<DatabaseStartWait>(), TimeProvider.System);
            if (!await wait.RunAsync(() => maintenance.Prepare(), stop.Token))
                return 0;
        }
        catch (ContentPackException ex)
        {
            await errors.WriteLineAsync(ex.Message);
            return 1;
        }
        catch (Exception ex) when (ex is DbException or IOException or UnauthorizedAccessException)
        {
            await errors.WriteLineAsync(CannotOpen(database, ex));
            return 1;
        }
        try
        {
            await app.StartAsync();
        }
        catch (IOException ex)
        {
            // Kestrel's message names the address (no secret), and why: taken, or not one of this machine's.
            await errors.WriteLineAsync($"Cannot listen where urls (--urls, ASPNETCORE_URLS) says: {ex.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
        finally
        {
            Volatile.Write(ref starting, false);
        }
        await app.WaitForShutdownAsync();
        return 0;
    }

    /// <summary>Names the setting that says where the database is; the reason only when it cannot hold a value from it.</summary>
    private static string CannotOpen(ContentDatabase database, Exception ex)
    {
        var setting = database.Kind == ContentStoreKind.Postgres
            ? $"ConnectionStrings:{Postgres.PostgresSettings.ConnectionStringName}"
            : $"{ContentServerSettings.SectionName}:{nameof(ContentServerSettings.DatabasePath)}";
        // A database's own messages name a code and a reason; a file system's quote the path.
        var reason = ex is DbException ? ex.Message.ReplaceLineEndings(" ") : "its folder cannot be made or written";
        return database.IsUnavailable(ex)
            ? $"The content database ({setting}) cannot be reached: {reason}"
            : $"The content database ({setting}) cannot be opened: {reason}";
    }

    /// <summary>Ctrl+C or a service manager's stop while the server waits for its database, before the host listens for them.</summary>
    private sealed class StopSignal : IDisposable
    {
        private readonly CancellationTokenSource _stop = new();
        private readonly PosixSignalRegistration[] _registrations;

        public StopSignal() =>
            _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop)];

        public CancellationToken Token => _stop.Token;

        private void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            _stop.Cancel();
        }

        public void Dispose()
        {
            foreach (var registration in _registrations)
                registration.Dispose();
            _stop.Dispose();
        }
    }
}
