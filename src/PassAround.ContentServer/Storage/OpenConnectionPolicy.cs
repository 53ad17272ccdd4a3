using System.Data;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.ObjectPool;

namespace PassAround.ContentServer.Storage;

/// <summary>Pooled connections are opened once and kept open; one that a failure closed is not taken back.</summary>
internal sealed class OpenConnectionPolicy(string connectionString) : IPooledObjectPolicy<SqliteConnection>
{
    public SqliteConnection Create()
    {
        var connection = new SqliteConnection(connectionString);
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

    public bool Return(SqliteConnection obj) => obj.State == ConnectionState.Open;
}
