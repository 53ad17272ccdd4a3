using System.Data.Common;
using System.Globalization;
using System.Net;
using Microsoft.Data.Sqlite;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Storage;

/// <summary>
/// The SQLite writes of a server, which queue for one writer: a batch commits whole, a write that fails takes
/// nothing of the others with it, and a server that stops first makes what was queued.
/// </summary>
public sealed class SqliteWriterTests
{
    [Fact]
    public async Task Registrations_waiting_for_another_writers_lock_hold_no_threads_and_are_all_stored_once_it_lets_go()
    {
        await using var server = await TestServer.StartAsync();
        const int Waiting = 200;
        // Another writer on the file (an import, a second server) holds the lock meanwhile.
        await using var other = await server.Location.OpenAsync();
        await Execute(other, "BEGIN IMMEDIATE");

        var registrations = Enumerable.Range(0, Waiting)
            .Select(i => server.PostAsync("get_device", ("device_id", $"waiting-{i}"), ("device_type", "android"), ("lang", "de")))
            .ToArray();
        // Registrations that each waited on a thread of the pool (Microsoft.Data.Sqlite's retry loop sleeps) left
        // the rest of their kind queued behind them, and every other request with them, while the pool grew by a
        // thread at a time. Waiting writes must leave the pool free: the queue empties again at some moment.
        await Task.Delay(500);
        var leastQueued = long.MaxValue;
        for (var look = 0; look < 10; look++)
        {
            await Task.Delay(100);
            leastQueued = Math.Min(leastQueued, ThreadPool.PendingWorkItemCount);
        }
        Assert.True(leastQueued < Waiting / 4, $"{leastQueued} work items stayed queued while the registrations waited");
        var read = await server.PostAsync("get_theme", ("mode_id", "1"), ("language", "en"));
        Assert.Equal(HttpStatusCode.OK, read.Status);
        Assert.DoesNotContain(registrations, r => r.IsCompleted);

        await Execute(other, "COMMIT");
        var answers = await Task.WhenAll(registrations).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.All(answers, a => Assert.Equal(HttpStatusCode.OK, a.Status));
        Assert.Equal(Waiting, await Count(other, "SELECT COUNT(*) FROM devices WHERE device_id LIKE 'waiting-%' AND language = 'de'"));
    }

    [Fact]
    public async Task A_write_that_fails_takes_back_only_itself_and_the_writes_beside_it_are_stored()
    {
        using var temp = new TempFolder();
        var database = Created(temp);
        using var writer = new SqliteWriter(() => (SqliteConnection)database.Open());
        // The lock held elsewhere makes the writes queue up, so they go into one batch together.
        await using var other = await new StoreLocation(ContentStoreKind.Sqlite, temp.Database, null).OpenAsync();
        await Execute(other, "BEGIN IMMEDIATE");
        var writes = Enumerable.Range(0, 20).Select(i => writer.WriteAsync(async (connection, transaction, ct) =>
        {
            await Insert(connection, transaction, $"row-{i}", ct);
            // The failing write has stored a row of its own before it fails: that row must go too.
            if (i % 5 == 2)
                throw new InvalidOperationException($"write {i} fails");
            return i;
        }, CancellationToken.None)).ToArray();
        await Task.Delay(200);
        Assert.DoesNotContain(writes, w => w.IsCompleted);
        await Execute(other, "COMMIT");

        for (var i = 0; i < writes.Length; i++)
        {
            if (i % 5 == 2)
                Assert.Equal($"write {i} fails", (await Assert.ThrowsAsync<InvalidOperationException>(() => writes[i])).Message);
            else
                Assert.Equal(i, await writes[i]);
        }
        var stored = await Column(other, "SELECT value FROM meta WHERE key LIKE 'row-%'");
        Assert.Equal(Enumerable.Range(0, 20).Where(i => i % 5 != 2).Select(i => $"row-{i}").Order(StringComparer.Ordinal), stored.Order(StringComparer.Ordinal));
    }

    [Fact]
    public async Task A_writer_that_stops_makes_the_writes_already_queued_and_refuses_later_ones()
    {
        using var temp = new TempFolder();
        var database = Created(temp);
        var writer = new SqliteWriter(() => (SqliteConnection)database.Open());
        await using var other = await new StoreLocation(ContentStoreKind.Sqlite, temp.Database, null).OpenAsync();
        await Execute(other, "BEGIN IMMEDIATE");
        using var gaveUp = new CancellationTokenSource();
        var queued = Enumerable.Range(0, 10).Select(i => writer.WriteAsync(async (connection, transaction, ct) =>
        {
            await Insert(connection, transaction, $"queued-{i}", ct);
            return i;
        }, i == 3 ? gaveUp.Token : CancellationToken.None)).ToArray();
        // The caller of write 3 gives up while it waits: it is not made.
        await gaveUp.CancelAsync();

        var stopping = Task.Run(writer.Dispose);
        await Task.Delay(200);
        await Execute(other, "COMMIT");
        await stopping.WaitAsync(TimeSpan.FromSeconds(30));

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => queued[3]);
        var made = await Task.WhenAll(queued.Where((_, i) => i != 3));
        Assert.Equal([0, 1, 2, 4, 5, 6, 7, 8, 9], made);
        Assert.Equal(9, (await Column(other, "SELECT value FROM meta WHERE key LIKE 'queued-%'")).Count);
        // Refused at once, not queued for a writer that is gone.
        Assert.Throws<ObjectDisposedException>(() => { _ = writer.WriteAsync((_, _, _) => Task.FromResult(0), CancellationToken.None); });
    }

    [Fact]
    public async Task A_write_held_up_past_the_lock_wait_fails_as_busy_and_the_writer_goes_on_once_the_lock_is_free()
    {
        using var temp = new TempFolder();
        var database = new SqliteContentDatabase(temp.Database, lockWait: TimeSpan.FromSeconds(1));
        database.EnsureCreated();
        var devices = new DeviceStore(database, TimeProvider.System);
        try
        {
            await using var other = await new StoreLocation(ContentStoreKind.Sqlite, temp.Database, null).OpenAsync();
            await Execute(other, "BEGIN IMMEDIATE");
            var error = await Assert.ThrowsAsync<SqliteException>(() => devices.RegisterAsync("held-up", "android", "en", null).WaitAsync(TimeSpan.FromSeconds(30)));
            // Answered as 503 with a time to come back, in one log line, rather than as a failure of the server.
            Assert.True(database.IsUnavailable(error), error.Message);
            Assert.False(database.IsUnavailable(new SqliteException("constraint failed", SQLitePCL.raw.SQLITE_CONSTRAINT)));
            await Execute(other, "COMMIT");

            await devices.RegisterAsync("after", "android", "en", null).WaitAsync(TimeSpan.FromSeconds(30));
            Assert.NotNull(await devices.FindAsync("after"));
            Assert.Null(await devices.FindAsync("held-up"));
        }
        finally
        {
            database.ReleaseConnections();
        }
    }

    private static SqliteContentDatabase Created(TempFolder temp)
    {
        var database = new SqliteContentDatabase(temp.Database);
        database.EnsureCreated();
        return database;
    }

    private static async Task Insert(DbConnection connection, DbTransaction transaction, string key, CancellationToken ct)
    {
        await using var command = connection.Command("INSERT INTO meta (key, value) VALUES (@key, @key)", transaction);
        await command.With("@key", key).ExecuteNonQueryAsync(ct);
    }

    private static async Task Execute(DbConnection connection, string sql)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync();
    }

    private static async Task<long> Count(DbConnection connection, string sql)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(await command.ExecuteScalarAsync(), CultureInfo.InvariantCulture);
    }

    private static async Task<List<string>> Column(DbConnection connection, string sql)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await using var reader = await command.ExecuteReaderAsync();
        var values = new List<string>();
        while (await reader.ReadAsync())
            values.Add(reader.GetString(0));
        return values;
    }
}
