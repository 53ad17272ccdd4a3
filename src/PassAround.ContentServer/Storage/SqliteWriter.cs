using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace PassAround.ContentServer.Storage;

/// <summary>
/// Every write of one server to its SQLite file, made one batch at a time by one connection on a thread of its
/// own. SQLite lets one writer in at a time; requests that each took the lock themselves waited for one another
/// in Microsoft.Data.Sqlite's retry loop, which sleeps on the calling thread, so a burst of registrations held
/// thread-pool threads for seconds and would fail past its 30 s time-out. Here a request only awaits its turn,
/// and the writes that queued up meanwhile share one transaction and one flush to disk. Each write has a
/// savepoint of its own, so one that fails takes nothing of the others with it.
/// </summary>
internal sealed class SqliteWriter : IDisposable
{
    /// <summary>Keeps each transaction short, so another writer on the file (an import, another server) gets in between.</summary>
    public const int MaxBatch = 256;

    private const string Savepoint = "queued_write";

    private readonly BlockingCollection<IQueuedWrite> _queue = [];
    private readonly Func<SqliteConnection> _open;
    private readonly Thread _thread;
    private SqliteConnection? _connection;
    private int _disposed;

    /// <param name="open">Opens the writer's connection; called again after a failure closed it.</param>
    public SqliteWriter(Func<SqliteConnection> open)
    {
        _open = open;
        _thread = new Thread(Run) { IsBackground = true, Name = "SQLite writer" };
        _thread.Start();
    }

    /// <summary>Runs <paramref name="work"/> in its turn; the task ends once what it wrote is committed.</summary>
    /// <exception cref="ObjectDisposedException">The server is stopping.</exception>
    public Task<T> WriteAsync<T>(Func<System.Data.Common.DbConnection, System.Data.Common.DbTransaction, CancellationToken, Task<T>> work, CancellationToken ct)
    {
        var write = new QueuedWrite<T>(work, ct);
        try
        {
            _queue.Add(write, CancellationToken.None);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(SqliteWriter), "the server is stopping");
        }
        return write.Task;
    }

    private void Run()
    {
        var batch = new List<IQueuedWrite>(MaxBatch);
        while (_queue.TryTake(out var first, Timeout.Infinite))
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && _queue.TryTake(out var next))
                batch.Add(next);
            Write(batch);
            batch.Clear();
        }
        _connection?.Dispose();
    }

    private void Write(List<IQueuedWrite> batch)
    {
        if (batch.All(w => w.IsAbandoned))
        {
            batch.ForEach(w => w.Abandon());
            return;
        }
        var made = new List<IQueuedWrite>(batch.Count);
        try
        {
            var connection = Connection();
            // BEGIN IMMEDIATE: the lock is taken (or waited for) now, not halfway through a write.
            using var transaction = connection.BeginTransaction(deferred: false);
            foreach (var write in batch)
            {
                // Looked at again here: the wait for the lock may have been long.
                if (write.IsAbandoned)
                {
                    write.Abandon();
                    continue;
                }
                transaction.Save(Savepoint);
                try
                {
                    write.Run(connection, transaction);
                    transaction.Release(Savepoint);
                    made.Add(write);
                }
                catch (Exception error)
                {
                    // Taken back alone; the others go ahead. Should that fail too, the whole batch does, below.
                    transaction.Rollback(Savepoint);
                    transaction.Release(Savepoint);
                    write.Fail(error);
                }
            }
            transaction.Commit();
        }
        catch (Exception error)
        {
            // Nothing of the batch is stored: every write in it fails alike.
            foreach (var write in batch)
                write.Fail(error);
            if (_connection is { State: not System.Data.ConnectionState.Open })
                DropConnection();
            return;
        }
        foreach (var write in made)
            write.Complete();
    }

    private SqliteConnection Connection() => _connection ??= _open();

    private void DropConnection()
    {
        _connection?.Dispose();
        _connection = null;
    }

    /// <summary>Lets the writes already queued finish, then closes the connection.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
            return;
        _queue.CompleteAdding();
        _thread.Join();
        _queue.Dispose();
    }
}
