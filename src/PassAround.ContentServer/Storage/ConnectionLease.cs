using System.Data.Common;

namespace PassAround.ContentServer.Storage;

/// <summary>A connection from the database's pool for one request; disposing gives it back.</summary>
internal readonly struct ConnectionLease(ContentDatabase owner, DbConnection connection) : IDisposable
{
    public DbConnection Connection { get; } = connection;

    public void Dispose() => owner.Return(Connection);
}
