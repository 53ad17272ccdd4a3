using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace PassAround.ContentServer.Storage;

/// <summary>A write and the task its caller awaits, which ends only once the write is committed.</summary>
internal sealed class QueuedWrite<T>(Func<DbConnection, DbTransaction, CancellationToken, Task<T>> work, CancellationToken ct) : IQueuedWrite
{
    // Continuations go to the thread pool, never onto the writer's thread, which must get on with the next batch.
    private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? _result;

    public Task<T> Task => _done.Task;

    public bool IsAbandoned => ct.IsCancellationRequested;

    public void Run(SqliteConnection connection, SqliteTransaction transaction) =>
        // Microsoft.Data.Sqlite's async calls run synchronously, so this waits on nothing; it is the writer's own
        // thread in any case, never one of the pool's.
        _result = work(connection, transaction, ct).GetAwaiter().GetResult();

    public void Complete() => _done.TrySetResult(_result!);

    public void Fail(Exception error) => _done.TrySetException(error);

    public void Abandon() => _done.TrySetCanceled(ct);
}
