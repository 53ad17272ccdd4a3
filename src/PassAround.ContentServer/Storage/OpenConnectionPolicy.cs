using System.Data;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.ObjectPool;

namespace PassAround.ContentServer.Storage;

/// <summary>Pooled connections are opened once and kept open; one that a failure closed is not taken back.</summary>
internal sealed class OpenConnectionPolicy(Func<SqliteConnection> open) : IPooledObjectPolicy<SqliteConnection>
{
    public SqliteConnection Create() => open();

    public bool Return(SqliteConnection obj) => obj.State == ConnectionState.Open;
}
