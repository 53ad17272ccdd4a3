using System.Security.Cryptography;
using Microsoft.Net.Http.Headers;

namespace PassAround.ContentServer.Storage;

/// <summary>A tile's picture as stored, with what a client needs to ask again cheaply.</summary>
/// <param name="Bytes">The PNG.</param>
/// <param name="ImportedAt">When the import that stored it ran; null in a database from before that was recorded.</param>
internal sealed record StoredPicture(byte[] Bytes, DateTimeOffset? ImportedAt)
{
    /// <summary>
    /// From the bytes themselves, so an import that leaves a picture as it was leaves its tag too, and the
    /// servers on one database all give the same one.
    /// </summary>
    public EntityTagHeaderValue Tag => new($"\"{Convert.ToHexStringLower(SHA256.HashData(Bytes).AsSpan(0, 16))}\"");

    /// <summary>Whole seconds, as the header carries them, so a date sent back compares equal.</summary>
    public DateTimeOffset? LastModified => ImportedAt is { } at ? DateTimeOffset.FromUnixTimeSeconds(at.ToUnixTimeSeconds()) : null;
}
