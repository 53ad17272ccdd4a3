namespace PassAround.Game.Service;

/// <summary>A tile picture as it was downloaded, with the validators the server sent for it.</summary>
/// <param name="Bytes">The picture file.</param>
/// <param name="ETag">The entity tag, as sent (quotes and all); null when the server gave none.</param>
/// <param name="LastModified">The server's date for it; null when it gave none.</param>
public sealed record CachedPicture(byte[] Bytes, string? ETag, DateTimeOffset? LastModified)
{
    /// <summary>Whether the server can be asked if it is still current.</summary>
    public bool CanRevalidate => ETag is not null || LastModified is not null;
}
