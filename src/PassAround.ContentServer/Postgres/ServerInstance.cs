using System.Security.Cryptography;

namespace PassAround.ContentServer.Postgres;

/// <summary>
/// This run of the server among the others on the database. Its listening connection carries the name, so
/// PostgreSQL itself says which servers are alive: a server that died takes its connection with it.
/// </summary>
internal sealed class ServerInstance
{
    public const string NamePrefix = "passaround ";

    public string Id { get; } = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    public string ApplicationName => NamePrefix + Id;
}
