namespace PassAround.ContentServer.Push;

/// <summary>
/// How the open streams hear of their messages: the streams of this server only, or those of every server on a
/// shared database.
/// </summary>
internal interface IPushRelay
{
    /// <summary>Called when a stream has been subscribed here, before it sends anything.</summary>
    Task OpenedAsync(PushSubscription subscription, CancellationToken ct);

    /// <summary>Called when a stream ends; it must not fail.</summary>
    Task ClosedAsync(PushSubscription subscription);

    /// <summary>Wakes the streams of these tokens, wherever they are held; returns how many were open.</summary>
    Task<int> AnnounceAsync(IReadOnlyList<string> tokens, CancellationToken ct);
}
