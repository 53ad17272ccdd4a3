using Microsoft.Data.Sqlite;

namespace PassAround.ContentServer.Storage;

/// <summary>One request's write waiting for the <see cref="SqliteWriter"/>; its caller awaits it.</summary>
internal interface IQueuedWrite
{
    /// <summary>The caller gave up before its turn; the write is not made.</summary>
    bool IsAbandoned { get; }

    /// <summary>Runs on the writer's thread, inside the batch's transaction.</summary>
    void Run(SqliteConnection connection, SqliteTransaction transaction);

    /// <summary>The batch committed: the caller gets what <see cref="Run"/> found.</summary>
    void Complete();

    /// <summary>The write, or the batch it was in, failed; nothing of it is stored.</summary>
    void Fail(Exception error);

    void Abandon();
}
