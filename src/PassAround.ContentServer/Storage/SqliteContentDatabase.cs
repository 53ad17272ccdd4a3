using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.ObjectPool;

namespace PassAround.ContentServer.Storage;

/// <summary>
/// The SQLite file; one per server. Requests take their connections from this server's own pool.
/// Microsoft.Data.Sqlite's pool is shared by everything in the process that opens the same file, and while it
/// grows under concurrent opens, or is cleared by another server on the file stopping, it can reclaim a
/// connection that is just being handed out: two requests then share one connection, or one finds it disposed
/// inside <see cref="SqliteConnection.Open()"/>. Writes go through one <see cref="SqliteWriter"/>.
/// </summary>
internal sealed class SqliteContentDatabase : ContentDatabase
{
    // For a disposable element type the provider makes a pool that disposes what it holds and what comes back late.
    private readonly ObjectPool<SqliteConnection> _pool;

    /// <summary>
    /// How long SQLite itself waits for another connection's lock before it reports the file busy: the writer
    /// waits out an import or another server's batch, a reader the rare moments a writer blocks it in WAL mode.
    /// </summary>
    private const int BusyTimeoutMs = 5000;

    private readonly Lock _writerGate = new();
    private SqliteWriter? _writer;
    private bool _released;

    public SqliteContentDatabase(string path)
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

    public override ContentStoreKind Kind => ContentStoreKind.Sqlite;

    public override string Name => Path;

    public string Path { get; }

    public string ConnectionString { get; }

    public override DbConnection Open() => OpenConnection(ConnectionString);

    internal static SqliteConnection OpenConnection(string connectionString)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            using var busy = connection.CreateCommand();
            busy.CommandText = $"PRAGMA busy_timeout = {BusyTimeoutMs}";
            busy.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public override Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, CancellationToken, Task<T>> work, CancellationToken ct) =>
        Writer().WriteAsync(work, ct);

    // Made at the first write, not with the database: the file's folder may not exist before EnsureCreated.
    private SqliteWriter Writer()
    {
        lock (_writerGate)
        {
            ObjectDisposedException.ThrowIf(_released, this);
            return _writer ??= new SqliteWriter(() => OpenConnection(ConnectionString));
        }
    }

    public override ValueTask<ConnectionLease> RentAsync(CancellationToken ct) => ValueTask.FromResult(new ConnectionLease(this, _pool.Get()));

    internal override void Return(DbConnection connection) => _pool.Return((SqliteConnection)connection);

    public override bool EnsureCreated()
    {
        if (System.IO.Path.GetDirectoryName(Path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        using var connection = Open();
        Execute(connection, SqliteSchema.Create);
        return WasImported(connection);
    }

    // Text in the round-trip format: sorts as time does, and reads back to the tick.
    public override object TimeValue(DateTimeOffset when) => when.ToString("O", CultureInfo.InvariantCulture);

    public override DateTimeOffset ReadTime(DbDataReader reader, int ordinal) =>
        DateTimeOffset.Parse(reader.GetString(ordinal), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    /// <summary>
    /// Lets the file go when the server stops, so a host can move or delete it: the writer finishes and closes, the
    /// pooled connections close now, one still out closes when it comes back. Other servers on the same file keep theirs.
    /// </summary>
    public override void ReleaseConnections()
    {
        SqliteWriter? writer;
        lock (_writerGate)
        {
            _released = true;
            writer = _writer;
        }
        // The writes already queued are made first; nothing is dropped that a request was told is stored.
        writer?.Dispose();
        if (_pool is IDisposable disposable)
            disposable.Dispose();
    }
}
