/*
 * Keeps many threads reading and registering devices through one ContentDatabase while other
 * threads repeatedly open and release their own on the same file. Any exception lands in a shared
 * queue, which stops all the loops early and fails the test at the end.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Storage;

/// <summary>Servers in one process on one database file (a game's restarts, the bench, the tests) keep out of each other's way.</summary>
public sealed class SharedFileTests
{
    [Theory]
    [InlineData(16, 1)]
    [InlineData(48, 1)]
    [InlineData(48, 3)]
    public async Task A_server_letting_go_of_the_file_never_breaks_the_reads_of_another_on_the_same_file(int readerCount, int restarterCount)
    {
        using var temp = new TempFolder();
        // A server started and stopped once leaves a filled database file behind for the readers.
        await (await TestServer.StartAsync(folder: temp)).DisposeAsync();
        var serving = new ContentDatabase(temp.Database);
        var reader = new ContentReader(serving);
        var devices = new DeviceStore(serving, TimeProvider.System);
        var failures = new ConcurrentQueue<Exception>();
        var clock = Stopwatch.StartNew();
        var until = TimeSpan.FromSeconds(3);

        // The store calls here block, so LongRunning asks for a thread per loop; on pool threads,
        // 48 readers might not overlap. ToArray starts them before the restarters are created.
        var readers = Enumerable.Range(0, readerCount).Select(i => Task.Factory.StartNew(() =>
        {
            for (var n = 0; clock.Elapsed < until && failures.IsEmpty; n++)
            {
                try
                {
                    Assert.NotEmpty(reader.Themes(1, "en", 0, 10));
                    // Every eighth round also writes, starting with round 0, so releases meet
                    // writes as well as reads.
                    if (n % 8 == 0) devices.Register($"phone-{i}", "android", "en", null);
                }
                catch (Exception e)
                {
                    failures.Enqueue(e);
                }
            }
        }, TaskCreationOptions.LongRunning)).ToArray();
        // Other servers start and stop on the same file, again and again.
        var restarts = Enumerable.Range(0, restarterCount).Select(r => Task.Factory.StartNew(() =>
        {
            while (clock.Elapsed < until && failures.IsEmpty)
            {
                var other = new ContentDatabase(temp.Database);
                // A query first, so there is a used connection to release.
                _ = new ContentReader(other).InformationRows("en");
                other.ReleaseConnections();
            }
        }, TaskCreationOptions.LongRunning)).ToArray();
        await Task.WhenAll([.. readers, .. restarts]);

        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Take(3)));
        serving.ReleaseConnections();
    }
}
