using System.Data.Common;
using Npgsql;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Postgres;

/// <summary>
/// A PostgreSQL database that several servers share. Connections come from Npgsql's pool, sized and timed by
/// the settings; a database that cannot be reached shows as <see cref="IsUnavailable"/>, and the pool is
/// emptied then, so the first requests after it comes back do not each find a dead connection.
/// </summary>
internal sealed class PostgresContentDatabase : ContentDatabase
{
    // Advisory lock keys: any two numbers no other program on the database is likely to take.
    private const long SchemaLock = 0x5041_5353_0001;
    private const long ImportLock = 0x5041_5353_0002;

    private readonly NpgsqlDataSource _dataSource;
    private readonly NpgsqlConnectionStringBuilder _settings;

    public PostgresContentDatabase(PostgresSettings settings)
    {
        _settings = new NpgsqlConnectionStringBuilder(settings.ConnectionString)
        {
            Pooling = true,
            MaxPoolSize = settings.PoolSize,
            Timeout = settings.ConnectTimeoutSeconds,
            CommandTimeout = settings.CommandTimeoutSeconds,
        };
        _dataSource = NpgsqlDataSource.Create(_settings);
        Name = $"PostgreSQL database \"{_settings.Database}\" on {_settings.Host}:{_settings.Port}";
    }

    public override ContentStoreKind Kind => ContentStoreKind.Postgres;

    public override string Name { get; }

    public override DbConnection Open() => _dataSource.OpenConnection();

    public override async ValueTask<ConnectionLease> RentAsync(CancellationToken ct) =>
        new(this, await _dataSource.OpenConnectionAsync(ct));

    internal override void Return(DbConnection connection) => connection.Dispose();

    /// <summary>
    /// A connection outside the pool that stays open for as long as the server listens, named after this run of
    /// the server.
    /// </summary>
    public async Task<NpgsqlConnection> OpenListenerAsync(string applicationName, CancellationToken ct)
    {
        var own = new NpgsqlConnectionStringBuilder(_settings.ConnectionString)
        {
            Pooling = false,
            ApplicationName = applicationName,
        };
        var connection = new NpgsqlConnection(own.ConnectionString);
        try
        {
            await connection.OpenAsync(ct);
            return connection;
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
    }

    public override bool EnsureCreated()
    {
        using var connection = Open();
        using (var transaction = connection.BeginTransaction())
        {
            // Servers starting together on a new database would trip over each other's CREATE TABLE.
            Execute(connection, $"SELECT pg_advisory_xact_lock({SchemaLock})", transaction);
            Execute(connection, PostgresSchema.Create, transaction);
            transaction.Commit();
        }
        return WasImported(connection);
    }

    public override void LockForImport(DbConnection connection, DbTransaction transaction) =>
        Execute(connection, $"SELECT pg_advisory_xact_lock({ImportLock})", transaction);

    // Delivered when the transaction commits, and only then: no server drops its answers for an import that failed.
    public override void AnnounceImport(DbConnection connection, DbTransaction transaction) =>
        Execute(connection, $"SELECT pg_notify('{PostgresChannels.Content}', '')", transaction);

    public override object TimeValue(DateTimeOffset when) => when.ToUniversalTime();

    public override DateTimeOffset ReadTime(DbDataReader reader, int ordinal) => reader.GetFieldValue<DateTimeOffset>(ordinal);

    public override bool IsUnavailable(Exception error)
    {
        for (var e = (Exception?)error; e is not null; e = e.InnerException)
        {
            if (e is PostgresException postgres ? Unreachable(postgres) : e is NpgsqlException { IsTransient: true })
            {
                ClearPool();
                return true;
            }
        }
        return false;
    }

    public override void ReleaseConnections() => _dataSource.Dispose();

    // The idle connections went down with the database; new ones are opened once it is back.
    private void ClearPool()
    {
        try
        {
            _dataSource.Clear();
        }
        catch (ObjectDisposedException)
        {
            // The server is stopping; there is no pool to mend.
        }
    }

    /// <summary>
    /// The server shutting down or restarting (57P01 to 57P03), a connection failure (class 08), or too many
    /// connections or too little memory (class 53): none of them is the request's fault.
    /// </summary>
    private static bool Unreachable(PostgresException e) =>
        e.IsTransient || e.SqlState.StartsWith("57P", StringComparison.Ordinal) || e.SqlState.StartsWith("08", StringComparison.Ordinal)
        || e.SqlState.StartsWith("53", StringComparison.Ordinal);
}
