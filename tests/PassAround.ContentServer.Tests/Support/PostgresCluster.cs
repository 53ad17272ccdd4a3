using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>
/// A throwaway PostgreSQL cluster of Debian's package in a temporary folder, on a free loopback port: made with
/// initdb, run with pg_ctl, removed when disposed. PostgreSQL refuses to run as root, so a root test run starts it
/// as the postgres system user that the package creates. Nothing here is skipped: a machine without PostgreSQL
/// fails with what to install.
/// </summary>
public sealed class PostgresCluster : IAsyncDisposable
{
    public const string Superuser = "passaround";

    private const string SystemUser = "postgres";
    private const string OwnerFile = "owner.pid";

    private static readonly Lazy<Task<PostgresCluster>> SharedCluster = new(StartSharedAsync);

    private readonly string _bin;
    private readonly bool _asSystemUser;
    private int _stopped;

    private PostgresCluster(string folder, string bin, bool asSystemUser)
    {
        Folder = folder;
        _bin = bin;
        _asSystemUser = asSystemUser;
    }

    public string Folder { get; }

    public int Port { get; private set; }

    private string Data => Path.Combine(Folder, "data");

    private string Sockets => Path.Combine(Folder, "sockets");

    private string Log => Path.Combine(Folder, "postgres.log");

    /// <summary>The server's log, where a test may read the plans that auto_explain writes.</summary>
    public string LogFile => Log;

    /// <summary>The superuser's connection string to <paramref name="database"/>.</summary>
    public string ConnectionString(string database = "postgres") => new NpgsqlConnectionStringBuilder
    {
        Host = "127.0.0.1",
        Port = Port,
        Username = Superuser,
        Database = database,
        Pooling = false,
    }.ConnectionString;

    /// <summary>One cluster for the whole test run, started on first use and stopped when the run's process ends.</summary>
    public static Task<PostgresCluster> SharedAsync() => SharedCluster.Value;

    /// <summary>A cluster of its own, for a test that stops and starts it.</summary>
    public static async Task<PostgresCluster> StartAsync()
    {
        var bin = FindBinaries();
        var asSystemUser = Environment.UserName == "root" || GetUid() == 0;
        if (asSystemUser && !SystemUserExists())
            throw new InvalidOperationException(
                $"The tests run as root, and PostgreSQL refuses to; they run it as the '{SystemUser}' system user, which does not exist. "
                + "Debian's postgresql package creates it: apt-get install postgresql (./test.sh installs it).");
        // The system user must reach the folder: a TMPDIR inside root's home would keep it out.
        var root = Path.Combine(asSystemUser ? "/tmp" : Path.GetTempPath(), "passaround-pg");
        Directory.CreateDirectory(root);
        RemoveAbandoned(root);
        var cluster = new PostgresCluster(Path.Combine(root, Guid.NewGuid().ToString("N")), bin, asSystemUser);
        try
        {
            await cluster.CreateAsync();
            await cluster.StartServerAsync(FreePort());
            return cluster;
        }
        catch
        {
            await cluster.DisposeAsync();
            throw;
        }
    }

    /// <summary>A new empty database, and the connection string to it.</summary>
    public async Task<string> CreateDatabaseAsync()
    {
        var name = "t_" + Guid.NewGuid().ToString("N");
        await using var connection = new NpgsqlConnection(ConnectionString());
        await connection.OpenAsync();
        await using var create = connection.CreateCommand();
        create.CommandText = $"CREATE DATABASE \"{name}\"";
        await create.ExecuteNonQueryAsync();
        return ConnectionString(name);
    }

    /// <summary>Stops the server as an operator would (fast: open sessions are ended); the data stays.</summary>
    public Task StopServerAsync() => PgCtlAsync("-D", Data, "-m", "fast", "-w", "stop");

    /// <summary>Starts the server again on the same port.</summary>
    public Task StartServerAgainAsync() => StartServerAsync(Port);

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _stopped, 1) != 0)
            return;
        if (File.Exists(Path.Combine(Data, "postmaster.pid")))
        {
            try
            {
                await PgCtlAsync("-D", Data, "-m", "immediate", "-w", "stop");
            }
            catch (InvalidOperationException)
            {
                // Already stopped.
            }
        }
        await DeleteAsync(Folder);
    }

    /// <summary>
    /// pg_ctl returns once the server's pid file is gone, while its last processes may still write a file or two:
    /// a few tries. A folder still left is swept by the next run.
    /// </summary>
    private static async Task DeleteAsync(string folder)
    {
        for (var attempt = 0; attempt < 10 && Directory.Exists(folder); attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                await Task.Delay(100);
            }
        }
    }

    private static async Task<PostgresCluster> StartSharedAsync()
    {
        var cluster = await StartAsync();
        // xunit has no end-of-run hook; the process's end is the run's end.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => cluster.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return cluster;
    }

    private async Task CreateAsync()
    {
        Directory.CreateDirectory(Folder);
        Directory.CreateDirectory(Sockets);
        await File.WriteAllTextAsync(Path.Combine(Folder, OwnerFile), Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        if (_asSystemUser)
            await RunAsync("chown", ["-R", SystemUser, Folder]);
        await RunAsync(Path.Combine(_bin, "initdb"),
            ["-D", Data, "-U", Superuser, "--auth=trust", "--encoding=UTF8", "--locale=C", "--no-sync"], asSystemUser: _asSystemUser);
    }

    private async Task StartServerAsync(int port)
    {
        Port = port;
        // Durability is no concern of a cluster thrown away after the run; speed is.
        var options = string.Join(' ',
            "-k", Sockets, "-p", port.ToString(CultureInfo.InvariantCulture), "-c", "listen_addresses=127.0.0.1",
            "-c", "max_connections=400", "-c", "fsync=off", "-c", "synchronous_commit=off", "-c", "full_page_writes=off");
        await PgCtlAsync("-D", Data, "-l", Log, "-w", "-t", "60", "-o", options, "start");
    }

    private Task PgCtlAsync(params string[] arguments) => RunAsync(Path.Combine(_bin, "pg_ctl"), arguments, asSystemUser: _asSystemUser, log: Log);

    /// <summary>Clusters left behind by test runs that were killed: their owner is gone, so they are stopped and removed.</summary>
    private static void RemoveAbandoned(string root)
    {
        foreach (var folder in Directory.GetDirectories(root))
        {
            var owner = Path.Combine(folder, OwnerFile);
            // Without its owner file: half deleted, or just being made by another run (so only when old).
            var abandoned = File.Exists(owner)
                ? int.TryParse(File.ReadAllText(owner), CultureInfo.InvariantCulture, out var pid) && !IsAlive(pid)
                : Directory.GetCreationTimeUtc(folder) < DateTime.UtcNow.AddMinutes(-10);
            if (!abandoned)
                continue;
            var data = Path.Combine(folder, "data");
            if (File.Exists(Path.Combine(data, "postmaster.pid")) && File.ReadLines(Path.Combine(data, "postmaster.pid")).FirstOrDefault() is { } line
                && int.TryParse(line, CultureInfo.InvariantCulture, out var postmaster) && IsAlive(postmaster))
            {
                try
                {
                    Process.GetProcessById(postmaster).Kill();
                }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
                {
                    // Gone meanwhile, or not ours to end.
                }
            }
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Tried again by the next run.
            }
        }
    }

    private static bool IsAlive(int pid) => Directory.Exists($"/proc/{pid}");

    private static string FindBinaries()
    {
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .FirstOrDefault(dir => File.Exists(Path.Combine(dir, "initdb")) && File.Exists(Path.Combine(dir, "pg_ctl")));
        if (onPath is not null)
            return onPath;
        // Debian keeps them out of PATH, one folder per major version.
        const string debian = "/usr/lib/postgresql";
        var newest = Directory.Exists(debian)
            ? Directory.GetDirectories(debian)
                .Where(d => File.Exists(Path.Combine(d, "bin", "initdb")))
                .OrderByDescending(d => int.TryParse(Path.GetFileName(d), CultureInfo.InvariantCulture, out var v) ? v : 0)
                .FirstOrDefault()
            : null;
        return newest is not null
            ? Path.Combine(newest, "bin")
            : throw new InvalidOperationException(
                "PostgreSQL is not installed: initdb and pg_ctl are neither on PATH nor in /usr/lib/postgresql/*/bin. "
                + "Install Debian's postgresql package (apt-get install postgresql; ./test.sh installs it).");
    }

    private static bool SystemUserExists() =>
        File.Exists("/etc/passwd") && File.ReadLines("/etc/passwd").Any(l => l.StartsWith(SystemUser + ":", StringComparison.Ordinal));

    private static uint GetUid() => uint.TryParse(File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("Uid:", StringComparison.Ordinal))?
        .Split('\t', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(1), CultureInfo.InvariantCulture, out var uid) ? uid : uint.MaxValue;

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static async Task RunAsync(string file, IReadOnlyList<string> arguments, bool asSystemUser = false, string? log = null)
    {
        var info = new ProcessStartInfo(asSystemUser ? "runuser" : file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            // Somewhere every user may stand, whoever the command runs as.
            WorkingDirectory = "/",
        };
        if (asSystemUser)
        {
            foreach (var a in (string[])["-u", SystemUser, "--", file])
                info.ArgumentList.Add(a);
        }
        foreach (var a in arguments)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{Path.GetFileName(file)} {string.Join(' ', arguments)} did not finish within 90 s");
        }
        if (process.ExitCode != 0)
        {
            var logTail = log is not null && File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(20)) : "";
            throw new InvalidOperationException(
                $"{Path.GetFileName(file)} {string.Join(' ', arguments)} failed ({process.ExitCode}): {await errors}{await output}\n{logTail}".Trim());
        }
    }
}
