/*
 * Turns the configured store name into a kind, then opens the matching database, which the server
 * shares as a singleton.
 */
using PassAround.ContentServer.Postgres;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Hosting;

/// <summary>The store the settings choose, and what it adds to the server.</summary>
internal static class ContentStores
{
    /// <summary>
    /// Both names must stay lower case, since Parse matches them against lower-cased input.
    /// </summary>
    public const string SqliteName = "sqlite";
    public const string PostgresName = "postgres";

    public static string NameOf(ContentStoreKind kind) => kind == ContentStoreKind.Postgres ? PostgresName : SqliteName;

    /// <summary>
    /// Blank means SQLite, and " PostgreSQL " is trimmed and lower-cased to match Postgres. The
    /// exception type matters: SettingsProblem.Read marks it as a settings error.
    /// </summary>
    public static ContentStoreKind Parse(string? name) => name?.Trim().ToLowerInvariant() switch
    {
        null or "" or SqliteName => ContentStoreKind.Sqlite,
        PostgresName or "postgresql" => ContentStoreKind.Postgres,
        _ => throw new InvalidOperationException(
            $"{ContentServerSettings.SectionName}:{nameof(ContentServerSettings.Store)} must be {SqliteName} or {PostgresName}"),
    };

    /// <summary>
    /// The connection string is used only for PostgreSQL, the database path only for SQLite.
    /// </summary>
    public static ContentDatabase Open(ContentServerSettings settings, string? connectionString) => Parse(settings.Store) switch
    {
        ContentStoreKind.Postgres => new PostgresContentDatabase(PostgresSettings.From(settings, connectionString)),
        _ => new SqliteContentDatabase(ContentPaths.Database(settings)),
    };
}
