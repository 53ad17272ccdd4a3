using System.Threading.Channels;

namespace PassAround.ContentServer.Push;

/// <summary>One open stream's place in the hub: a wake-up signal, and the end when a newer stream takes over.</summary>
internal sealed class PushSubscription : IDisposable
{
    // One pending wake-up is enough: the stream reads everything new when it wakes.
    private readonly Channel<bool> _wake = Channel.CreateBounded<bool>(new BoundedChannelOptions(1)
    {
        FullMode = BoundedChannelFullMode.DropWrite,
        SingleReader = true,
    });

    private readonly CancellationTokenSource _superseded = new();
    private readonly PushHub _hub;

    internal PushSubscription(string token, PushHub hub)
    {
        Token = token;
        _hub = hub;
    }

    public string Token { get; }

    /// <summary>
    /// The stream's place among all streams of the database, newer ones higher; 0 until the relay gives one
    /// (always 0 on one server of its own).
    /// </summary>
    public long Number { get; set; }

    /// <summary>Cancelled when the same token opened a newer stream.</summary>
    public CancellationToken Superseded => _superseded.Token;

    internal void Wake() => _wake.Writer.TryWrite(true);

    internal void Supersede()
    {
        try
        {
            _superseded.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The old stream ended on its own meanwhile.
        }
    }

    /// <summary>True when woken, false when <paramref name="quiet"/> passed without news.</summary>
    public async Task<bool> WaitAsync(TimeSpan quiet, CancellationToken ct)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(ct);
        timeout.CancelAfter(quiet);
        try
        {
            await _wake.Reader.ReadAsync(timeout.Token);
            return true;
        }
        catch (OperationCanceledException) when (!ct.IsCancellationRequested)
        {
            return false;
        }
    }

    public void Dispose()
    {
        _hub.Remove(this);
        _superseded.Dispose();
    }
}
