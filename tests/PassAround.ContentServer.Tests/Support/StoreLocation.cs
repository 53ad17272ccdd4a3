using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>Where one test's data lives: a SQLite file or a PostgreSQL database.</summary>
internal sealed record StoreLocation(ContentStoreKind Store, string? DatabasePath, string? ConnectionString)
{
    /// <summary>The same as settings on the server's command line.</summary>
    public string[] Arguments => Store == ContentStoreKind.Sqlite
        ? [$"--Content:DatabasePath={DatabasePath}"]
        : ["--Content:Store=postgres", $"--ConnectionStrings:Content={ConnectionString}"];

    /// <summary>A connection of the test's own, behind the server's back.</summary>
    public async Task<DbConnection> OpenAsync()
    {
        DbConnection connection = Store == ContentStoreKind.Sqlite
            ? new SqliteConnection($"Data Source={DatabasePath};Pooling=False")
            : new NpgsqlConnection(ConnectionString);
        await connection.OpenAsync();
        return connection;
    }
}
