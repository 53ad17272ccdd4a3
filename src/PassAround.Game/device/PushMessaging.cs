using System.Collections.Concurrent;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Timing;
using PassAround.Game.Service;

namespace PassAround.Game.Device;

/// <summary>
/// The push-messaging service, over our own content service: token events and message events. The network
/// work runs in the background; what it finds waits in a queue that a frame hook empties, so the events are
/// raised on the frame loop and nothing ever waits for the network inside a frame.
/// </summary>
public sealed class PushMessaging : IDisposable
{
    /// <summary>Well above the service's keep-alive interval: a stream this quiet is taken for dead.</summary>
    public static readonly TimeSpan DefaultQuietLimit = TimeSpan.FromSeconds(75);

    private readonly FrameLoop loop;
    private readonly PushClient client;
    private readonly Log log;
    private readonly ConcurrentQueue<EventArgs> arrived = new();
    private readonly CancellationTokenSource stop = new();
    private PushConnection? connection;
    private Task? running;

    public PushMessaging(FrameLoop loop, PushClient client, Log log)
    {
        this.loop = loop;
        this.client = client;
        this.log = log;
    }

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived;
    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    public ReconnectDelay Delays { get; init; } = new(ReconnectDelay.DefaultFirst, ReconnectDelay.DefaultLongest, Random.Shared);

    public TimeSpan QuietLimit { get; init; } = DefaultQuietLimit;

    public bool Started => running != null;

    /// <summary>True while the message stream is open.</summary>
    public bool Connected => connection?.Connected ?? false;

    /// <summary>Starts the background work, once; the first token event follows when a token is at hand.</summary>
    public void Start(PushIdentity identity)
    {
        if (running != null) return;
        loop.OnFrame(_ => RaiseArrived());
        connection = new PushConnection(client, identity, Delays, QuietLimit, arrived.Enqueue, log);
        var work = connection;
        running = Task.Run(async () =>
        {
            try
            {
                await work.Run(stop.Token).ConfigureAwait(false);
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                // Stopped, perhaps while a request was under way.
            }
            catch (Exception e)
            {
                log.Error($"Push messages stopped: {e}");
            }
        });
    }

    private void RaiseArrived()
    {
        while (arrived.TryDequeue(out var e))
        {
            if (e is TokenReceivedEventArgs token) TokenReceived?.Invoke(this, token);
            else if (e is MessageReceivedEventArgs message) MessageReceived?.Invoke(this, message);
        }
    }

    /// <summary>Stops the background work and closes the stream; events still queued are not raised.</summary>
    public void Dispose()
    {
        if (stop.IsCancellationRequested) return;
        stop.Cancel();
        client.Dispose();
        arrived.Clear();
    }
}
