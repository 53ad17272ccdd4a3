using Microsoft.Data.Sqlite;
using Microsoft.Extensions.ObjectPool;

namespace PassAround.ContentServer.Storage;

/// <summary>
/// Where the database lives and how to open it; one per server. Requests take their connections from this
/// server's own pool. Microsoft.Data.Sqlite's pool is shared by everything in the process that opens the same
/// file, and while it grows under concurrent opens, or is cleared by another server on the file stopping, it can
/// reclaim a connection that is just being handed out: two requests then share one connection, or one finds it
/// disposed inside <see cref="SqliteConnection.Open()"/>.
/// </summary>
internal sealed class ContentDatabase
{
    private const string ImportedKey = "imported_at";
    private const string PackKey = "pack_fingerprint";

    // For a disposable element type the provider makes a pool that disposes what it holds and what comes back late.
    private readonly ObjectPool<SqliteConnection> _pool;

    public ContentDatabase(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        ConnectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            ForeignKeys = true,
        }.ToString();
        _pool = new DefaultObjectPoolProvider().Create(new OpenConnectionPolicy(ConnectionString));
    }

    public string Path { get; }

    public string ConnectionString { get; }

    /// <summary>A connection of its own, closed when disposed: for imports and the schema, which hold it a while.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(ConnectionString);
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>An open connection for one request, used by one caller at a time until the lease is disposed.</summary>
    public ConnectionLease Rent() => new(_pool, _pool.Get());

    /// <summary>Creates the file and tables when they are not there; true when content was imported before.</summary>
    public bool EnsureCreated()
    {
        if (System.IO.Path.GetDirectoryName(Path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        using var connection = Open();
        using (var create = connection.CreateCommand())
        {
            create.CommandText = Schema.Create;
            create.ExecuteNonQuery();
        }
        using var imported = connection.CreateCommand();
        imported.CommandText = "SELECT COUNT(*) FROM meta WHERE key = $key";
        imported.Parameters.AddWithValue("$key", ImportedKey);
        return Convert.ToInt64(imported.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }

    public static void MarkImported(SqliteConnection connection, SqliteTransaction transaction, DateTimeOffset when, string packFingerprint)
    {
        SetMeta(connection, transaction, ImportedKey, when.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        SetMeta(connection, transaction, PackKey, packFingerprint);
    }

    /// <summary>The fingerprint of the pack last imported; null before the first import that recorded one.</summary>
    public string? ImportedPackFingerprint()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM meta WHERE key = $key";
        command.Parameters.AddWithValue("$key", PackKey);
        return command.ExecuteScalar() as string;
    }

    private static void SetMeta(SqliteConnection connection, SqliteTransaction transaction, string key, string value)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = """
            INSERT INTO meta (key, value) VALUES ($key, $value)
            ON CONFLICT (key) DO UPDATE SET value = excluded.value
            """;
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Lets the file go when the server stops, so a host can move or delete it: the pooled connections close now,
    /// one still out closes when it comes back. Other servers on the same file keep theirs.
    /// </summary>
    public void ReleaseConnections()
    {
        if (_pool is IDisposable disposable)
            disposable.Dispose();
    }
}
