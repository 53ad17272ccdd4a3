using PassAround.ContentServer.Hosting;

namespace PassAround.ContentServer.Postgres;

/// <summary>How to reach the PostgreSQL database, checked once at start so a mistake stops the server loudly.</summary>
internal sealed record PostgresSettings(string ConnectionString, int PoolSize, int ConnectTimeoutSeconds, int CommandTimeoutSeconds)
{
    public const string ConnectionStringName = "Content";

    public static PostgresSettings From(ContentServerSettings settings, string? connectionString)
    {
        const string s = ContentServerSettings.SectionName + ":";
        if (string.IsNullOrWhiteSpace(connectionString))
            throw new InvalidOperationException(
                $"{s}{nameof(ContentServerSettings.Store)} is postgres, but ConnectionStrings:{ConnectionStringName} is not set");
        if (settings.PoolSize < 1)
            throw new InvalidOperationException($"{s}{nameof(ContentServerSettings.PoolSize)} must be at least 1");
        if (settings.ConnectTimeoutSeconds < 1)
            throw new InvalidOperationException($"{s}{nameof(ContentServerSettings.ConnectTimeoutSeconds)} must be at least 1");
        if (settings.CommandTimeoutSeconds < 1)
            throw new InvalidOperationException($"{s}{nameof(ContentServerSettings.CommandTimeoutSeconds)} must be at least 1");
        try
        {
            _ = new Npgsql.NpgsqlConnectionStringBuilder(connectionString);
        }
        catch (ArgumentException ex)
        {
            // The message names the keyword at fault; the string itself may hold a password.
            throw new InvalidOperationException($"ConnectionStrings:{ConnectionStringName} cannot be read: {ex.Message}", ex);
        }
        return new PostgresSettings(connectionString, settings.PoolSize, settings.ConnectTimeoutSeconds, settings.CommandTimeoutSeconds);
    }

    /// <summary>Leaves the connection string out: it may hold a password.</summary>
    public override string ToString() =>
        $"pool of {PoolSize}, connect within {ConnectTimeoutSeconds} s, commands within {CommandTimeoutSeconds} s";
}
