using Microsoft.Data.Sqlite;

namespace PassAround.ContentServer.Storage;

/// <summary>Where the database lives and how to open it; one per server.</summary>
internal sealed class ContentDatabase
{
    private const string ImportedKey = "imported_at";
    private const string PackKey = "pack_fingerprint";

    public ContentDatabase(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        ConnectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
        }.ToString();
    }

    public string Path { get; }

    public string ConnectionString { get; }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(ConnectionString);
        connection.Open();
        return connection;
    }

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

    /// <summary>Lets the file go when the server stops, so a host can move or delete it.</summary>
    public void ReleaseConnections()
    {
        using var connection = new SqliteConnection(ConnectionString);
        SqliteConnection.ClearPool(connection);
    }
}
