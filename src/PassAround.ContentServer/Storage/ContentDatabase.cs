using System.Data.Common;
using System.Globalization;

namespace PassAround.ContentServer.Storage;

/// <summary>
/// The database behind one server, SQLite or PostgreSQL: how to reach it, its layout, and the few places where
/// the two speak differently. Everything else (queries, the import) is written once against these.
/// </summary>
internal abstract class ContentDatabase
{
    internal const string ImportedKey = "imported_at";
    private const string PackKey = "pack_fingerprint";

    public abstract ContentStoreKind Kind { get; }

    /// <summary>Where the data lives, for the log: the file, or the server and database (never a password).</summary>
    public abstract string Name { get; }

    /// <summary>A connection of its own, closed when disposed: for imports and the schema, which hold it a while.</summary>
    public abstract DbConnection Open();

    /// <summary>An open connection for one request, used by one caller at a time until the lease is disposed.</summary>
    public abstract ValueTask<ConnectionLease> RentAsync(CancellationToken ct);

    internal abstract void Return(DbConnection connection);

    /// <summary>
    /// Runs <paramref name="work"/> in a transaction of its own, which commits before the task ends; a failure
    /// stores nothing of it. Every write of a request goes through here.
    /// </summary>
    public virtual async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, CancellationToken, Task<T>> work, CancellationToken ct)
    {
        using var lease = await RentAsync(ct);
        await using var transaction = await lease.Connection.BeginTransactionAsync(ct);
        var result = await work(lease.Connection, transaction, ct);
        await transaction.CommitAsync(ct);
        return result;
    }

    /// <inheritdoc cref="WriteAsync{T}"/>
    public Task WriteAsync(Func<DbConnection, DbTransaction, CancellationToken, Task> work, CancellationToken ct) =>
        WriteAsync(async (connection, transaction, token) =>
        {
            await work(connection, transaction, token);
            return true;
        }, ct);

    /// <summary>Creates the tables when they are not there; true when content was imported before.</summary>
    public abstract bool EnsureCreated();

    /// <summary>Lets go of the pooled connections when the server stops.</summary>
    public abstract void ReleaseConnections();

    /// <summary>How a moment is stored.</summary>
    public abstract object TimeValue(DateTimeOffset when);

    public abstract DateTimeOffset ReadTime(DbDataReader reader, int ordinal);

    /// <summary>Called first inside an import's transaction: imports from several servers run one after another.</summary>
    public virtual void LockForImport(DbConnection connection, DbTransaction transaction)
    {
    }

    /// <summary>Called last inside an import's transaction: tells other servers on the database that the content changed.</summary>
    public virtual void AnnounceImport(DbConnection connection, DbTransaction transaction)
    {
    }

    /// <summary>True when <paramref name="error"/> says the database cannot be reached now, rather than that a request went wrong.</summary>
    public virtual bool IsUnavailable(Exception error) => false;

    public static void MarkImported(DbConnection connection, DbTransaction transaction, DateTimeOffset when, string packFingerprint)
    {
        SetMeta(connection, transaction, ImportedKey, when.ToString("O", CultureInfo.InvariantCulture));
        SetMeta(connection, transaction, PackKey, packFingerprint);
    }

    /// <summary>The fingerprint of the pack last imported; null before the first import that recorded one.</summary>
    public string? ImportedPackFingerprint()
    {
        using var connection = Open();
        using var command = connection.Command("SELECT value FROM meta WHERE key = @key").With("@key", PackKey);
        return command.ExecuteScalar() as string;
    }

    protected static bool WasImported(DbConnection connection)
    {
        using var imported = connection.Command("SELECT COUNT(*) FROM meta WHERE key = @key").With("@key", ImportedKey);
        return Convert.ToInt64(imported.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    protected static void Execute(DbConnection connection, string sql, DbTransaction? transaction = null)
    {
        using var command = connection.Command(sql, transaction);
        command.ExecuteNonQuery();
    }

    private static void SetMeta(DbConnection connection, DbTransaction transaction, string key, string value)
    {
        using var command = connection.Command(
            """
            INSERT INTO meta (key, value) VALUES (@key, @value)
            ON CONFLICT (key) DO UPDATE SET value = excluded.value
            """,
            transaction);
        command.With("@key", key).With("@value", value).ExecuteNonQuery();
    }
}
