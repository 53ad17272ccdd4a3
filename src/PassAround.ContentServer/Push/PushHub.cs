using System.Collections.Concurrent;

namespace PassAround.ContentServer.Push;

/// <summary>
/// The open message streams, one per token. The messages themselves wait in the database; a stream is only
/// woken to read them. A device that connects again while its old stream still looks open takes its place,
/// so no message goes out twice on two streams of one device.
/// </summary>
internal sealed class PushHub
{
    private readonly ConcurrentDictionary<string, PushSubscription> _open = new(StringComparer.Ordinal);

    public int OpenCount => _open.Count;

    public PushSubscription Subscribe(string token)
    {
        var subscription = new PushSubscription(token, this);
        _open.AddOrUpdate(token, subscription, (_, old) =>
        {
            old.Supersede();
            return subscription;
        });
        return subscription;
    }

    public bool IsOpen(string token) => _open.ContainsKey(token);

    /// <summary>Wakes the token's stream, if one is open; true when one was.</summary>
    public bool Wake(string token)
    {
        if (!_open.TryGetValue(token, out var subscription))
            return false;
        subscription.Wake();
        return true;
    }

    /// <summary>Ends the token's stream here when a newer one was opened on another server.</summary>
    public void SupersedeOlder(string token, long newer)
    {
        if (_open.TryGetValue(token, out var subscription) && subscription.Number != 0 && subscription.Number < newer)
            subscription.Supersede();
    }

    /// <summary>Wakes every stream, which then reads what is new for it: after news may have been missed.</summary>
    public void WakeAll()
    {
        foreach (var subscription in _open.Values)
            subscription.Wake();
    }

    /// <summary>The streams open now.</summary>
    public IReadOnlyList<PushSubscription> Open => [.. _open.Values];

    internal void Remove(PushSubscription subscription) =>
        _open.TryRemove(KeyValuePair.Create(subscription.Token, subscription));
}
