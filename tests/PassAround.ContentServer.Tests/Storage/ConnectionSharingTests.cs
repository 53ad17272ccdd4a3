using System.Collections.Concurrent;
using System.Diagnostics;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Storage;

/// <summary>
/// Requests at once, and servers in one process on one database file (a game's restarts, the bench, the tests),
/// never share a connection nor close one another's. The faults are races: each test keeps at it for a few
/// seconds, long past the moment a shared pool used to fail.
/// </summary>
public sealed class ConnectionSharingTests
{
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(5);

    private static async Task<string> FilledDatabase(TempFolder temp)
    {
        await (await TestServer.StartAsync(folder: temp)).DisposeAsync();
        return temp.Database;
    }

    [Fact]
    public async Task A_server_letting_go_of_the_file_never_breaks_the_requests_of_another_on_the_same_file()
    {
        using var temp = new TempFolder();
        var file = await FilledDatabase(temp);
        var serving = new SqliteContentDatabase(file);
        var reader = new ContentReader(serving);
        var devices = new DeviceStore(serving, TimeProvider.System);
        var failures = new ConcurrentQueue<Exception>();
        var clock = Stopwatch.StartNew();
        bool Going() => clock.Elapsed < Budget && failures.IsEmpty;

        var requests = Enumerable.Range(0, 24).Select(i => Task.Factory.StartNew(() =>
        {
            for (var n = 0; Going(); n++)
            {
                try
                {
                    if (i % 2 == 0) Assert.NotEmpty(reader.InformationRowsAsync("en").GetAwaiter().GetResult());
                    else Assert.NotEmpty(reader.ThemesAsync(1, "en", 0, 10).GetAwaiter().GetResult());
                    if (n % 16 == 0) devices.RegisterAsync($"phone-{i}", "android", "en", null).GetAwaiter().GetResult();
                }
                catch (Exception e)
                {
                    failures.Enqueue(e);
                }
            }
        }, TaskCreationOptions.LongRunning));
        // Other servers start and stop on the same file, one answering a request first, one not.
        var restarts = Enumerable.Range(0, 2).Select(r => Task.Factory.StartNew(() =>
        {
            while (Going())
            {
                var other = new SqliteContentDatabase(file);
                if (r == 0) _ = new ContentReader(other).InformationRowsAsync("en").GetAwaiter().GetResult();
                else Thread.Sleep(1);
                other.ReleaseConnections();
            }
        }, TaskCreationOptions.LongRunning));
        await Task.WhenAll([.. requests, .. restarts]);

        serving.ReleaseConnections();
        Assert.True(failures.IsEmpty, $"after {clock.Elapsed.TotalSeconds:F1} s:\n" + string.Join("\n\n", failures.Take(3)));
    }

    [Fact]
    public async Task Requests_arriving_at_once_at_a_fresh_server_each_get_a_connection_of_their_own()
    {
        using var temp = new TempFolder();
        var file = await FilledDatabase(temp);
        var failures = new ConcurrentQueue<Exception>();
        var clock = Stopwatch.StartNew();
        const int AtOnce = 48;

        for (var round = 0; clock.Elapsed < Budget && failures.IsEmpty; round++)
        {
            // A copy of its own: a new file starts with no connections at all, as a server does after its start.
            var copy = Path.Combine(temp.Path, $"round-{round}.db");
            File.Copy(file, copy);
            var database = new SqliteContentDatabase(copy);
            var reader = new ContentReader(database);
            using var start = new Barrier(AtOnce);
            var requests = Enumerable.Range(0, AtOnce).Select(_ => Task.Factory.StartNew(() =>
            {
                start.SignalAndWait();
                for (var n = 0; n < 4; n++)
                {
                    try
                    {
                        Assert.NotEmpty(reader.ThemesAsync(1, "en", 0, 10).GetAwaiter().GetResult());
                    }
                    catch (Exception e)
                    {
                        failures.Enqueue(e);
                    }
                }
            }, TaskCreationOptions.LongRunning));
            await Task.WhenAll(requests);
            database.ReleaseConnections();
        }

        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Take(3)));
    }
}
