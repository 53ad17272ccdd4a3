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

    /// <summary>The longest step SQLite itself waits for another connection's lock; Microsoft.Data.Sqlite repeats steps up to the lock wait.</summary>
    private static readonly TimeSpan BusyStep = TimeSpan.FromSeconds(5);

    private readonly int _busyTimeoutMs;
    private readonly Lock _writerGate = new();
    private SqliteWriter? _writer;
    private bool _released;

    /// <param name="path">The file.</param>
    /// <param name="lockWait">
    /// How long a command waits for another connection's lock (an import, another server's writes) before it
    /// fails as <see cref="IsUnavailable"/>; 30 s, Microsoft.Data.Sqlite's own, unless a test wants it short.
    /// </param>
    public SqliteContentDatabase(string path, TimeSpan? lockWait = null)
    {
        var wait = lockWait ?? TimeSpan.FromSeconds(30);
        Path = System.IO.Path.GetFullPath(path);
        ConnectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            ForeignKeys = true,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)),
        }.ToString();
        _busyTimeoutMs = (int)Math.Min(BusyStep.TotalMilliseconds, wait.TotalMilliseconds);
        _pool = new DefaultObjectPoolProvider().Create(new OpenConnectionPolicy(OpenConnection));
    }

    public override ContentStoreKind Kind => ContentStoreKind.Sqlite;

    public override string Name => Path;

    public string Path { get; }

    public string ConnectionString { get; }

    public override DbConnection Open() => OpenConnection();

    private SqliteConnection OpenConnection()
    {
        var connection = new SqliteConnection(ConnectionString);
        try
        {
            connection.Open();
            // SQLite waits for a lock in small sleeps of its own, rather than failing at once into the retry loop.
            using var busy = connection.CreateCommand();
            busy.CommandText = string.Create(CultureInfo.InvariantCulture, $"PRAGMA busy_timeout = {_busyTimeoutMs}");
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
            return _writer ??= new SqliteWriter(OpenConnection);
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
        AddMissingColumns(connection);
        return WasImported(connection);
    }

    private static void AddMissingColumns(DbConnection connection)
    {
        // Looked at and added under the write lock: two servers starting on an old file would both add a column.
        using var transaction = connection.BeginTransaction();
        foreach (var (table, column, definition) in SqliteSchema.AddedColumns)
        {
            using var look = connection.Command("SELECT COUNT(*) FROM pragma_table_info(@table) WHERE name = @column", transaction)
                .With("@table", table).With("@column", column);
            if (Convert.ToInt64(look.ExecuteScalar(), CultureInfo.InvariantCulture) == 0)
                Execute(connection, $"ALTER TABLE {table} ADD COLUMN {column} {definition}", transaction);
        }
        transaction.Commit();
    }

    /// <summary>The file stayed locked by another connection past the lock wait: busy, not broken; try again shortly.</summary>
    public override bool IsUnavailable(Exception error)
    {
        for (var e = (Exception?)error; e is not null; e = e.InnerException)
        {
            if (e is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED })
                return true;
        }
        return false;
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
