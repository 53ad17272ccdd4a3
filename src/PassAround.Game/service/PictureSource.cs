namespace PassAround.Game.Service;

/// <summary>
/// Tile pictures through the disk cache: a kept picture is revalidated with its validators and reused on 304, a
/// new or changed one is downloaded and kept. A picture the server no longer has is dropped; one that cannot be
/// had now (no network, a server error) is shown as kept.
/// </summary>
public sealed class PictureSource(ServiceTransport transport, PictureCache? cache)
{
    public PictureCache? Cache => cache;

    /// <param name="address">The picture's address, from the catalogue.</param>
    /// <param name="themeId">The theme it belongs to, which names its cache file; null: not cached.</param>
    /// <param name="canShow">Whether the bytes are a picture the game can show; only those are kept.</param>
    /// <param name="cancel">Leaving the catalogue.</param>
    /// <returns>
    /// The picture's bytes; null when there are none to show. The kept file is read and the request sent before
    /// the first wait, on the caller's thread; a new picture is written to disk on the answer's.
    /// </returns>
    public async Task<byte[]?> Get(string address, string? themeId, Func<byte[], bool> canShow, CancellationToken cancel)
    {
        var store = themeId is null ? null : cache;
        var kept = store?.Read(themeId!);
        var answer = await transport.GetPicture(address, kept is { CanRevalidate: true } ? kept : null, cancel).ConfigureAwait(false);
        switch (answer.Outcome)
        {
            case PictureOutcome.NotModified:
                return kept?.Bytes;
            case PictureOutcome.Downloaded:
                if (store is not null && canShow(answer.Picture!.Bytes)) store.Store(themeId!, answer.Picture);
                return answer.Picture!.Bytes;
            case PictureOutcome.Gone:
                store?.Remove(themeId!);
                return null;
            default:
                return kept?.Bytes;
        }
    }
}
