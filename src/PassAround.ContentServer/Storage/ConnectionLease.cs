using Microsoft.Data.Sqlite;
using Microsoft.Extensions.ObjectPool;

namespace PassAround.ContentServer.Storage;

/// <summary>A connection from the database's pool for one request; disposing gives it back.</summary>
internal readonly struct ConnectionLease(ObjectPool<SqliteConnection> pool, SqliteConnection connection) : IDisposable
{
    public SqliteConnection Connection { get; } = connection;

    public void Dispose() => pool.Return(Connection);
}
