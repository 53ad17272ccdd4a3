using System.Globalization;
using System.Net.ServerSentEvents;
using PassAround.Engine.Diagnostics;
using PassAround.Game.Service;

namespace PassAround.Game.Device;

/// <summary>
/// The push layer's work off the frame thread. It takes the stored token, or asks the service for a new one
/// when there is none or the service refuses the stored one; it holds the message stream open and, when the
/// stream breaks, opens it again after a growing, jittered pause, resuming after the last event it had so
/// that nothing is missed or had twice. What it learns goes to <c>post</c>, which queues it for the frame loop.
/// </summary>
internal sealed class PushConnection(PushClient client, PushIdentity identity, ReconnectDelay delays, TimeSpan quietLimit,
    Action<EventArgs> post, Log log)
{
    public const string ReadyEvent = "ready";

    /// <summary>The service's last word on a stream whose token it handed to another game with the same device id.</summary>
    public const string RegisterEvent = "register";

    private volatile bool connected;

    /// <summary>True while the stream is open and the service has said it is ready.</summary>
    public bool Connected => connected;

    public async Task Run(CancellationToken ct)
    {
        var root = await client.Base().ConfigureAwait(false);
        if (root == null)
        {
            log.Info("No content service: push messages are off");
            return;
        }
        var token = identity.StoredToken;
        var deviceId = identity.DeviceId;
        string? renewed = null;
        var announced = "";
        var justIssued = false;
        long? resumeAfter = null;
        while (!ct.IsCancellationRequested)
        {
            if (token.Length == 0)
            {
                token = await client.RequestToken(root, TokenForm(deviceId), ct).ConfigureAwait(false) ?? "";
                if (token.Length == 0)
                {
                    await Pause(ct).ConfigureAwait(false);
                    continue;
                }
                resumeAfter = null;
                justIssued = true;
                announced = token;
                post(new TokenReceivedEventArgs(token, renewed));
                renewed = null;
            }

            var (opening, response) = await client.OpenStream(root, token, resumeAfter, ct).ConfigureAwait(false);
            if (opening == PushStreamOpening.Refused)
            {
                log.Warning("The content service does not know this device's push token; asking for a new one");
                token = "";
                // A stored token may be stale (the service lost its database); one handed out a moment ago
                // that is refused as well means something is wrong there, so wait before asking again.
                if (justIssued) await Pause(ct).ConfigureAwait(false);
                continue;
            }
            if (opening == PushStreamOpening.Failed)
            {
                await Pause(ct).ConfigureAwait(false);
                continue;
            }
            using (response)
            {
                justIssued = false;
                if (announced != token)
                {
                    announced = token;
                    post(new TokenReceivedEventArgs(token));
                }
                (resumeAfter, var replaced) = await Read(response!, resumeAfter, ct).ConfigureAwait(false);
                if (replaced)
                {
                    // Both games would otherwise take the token from each other for ever: this one moves to an id of its own.
                    log.Warning("Another game with this device id took over its push token; this game takes an id of its own and registers again");
                    if (identity.RenewDeviceId is { } renew) deviceId = renewed = renew();
                    token = "";
                }
            }
            await Pause(ct).ConfigureAwait(false);
        }
    }

    /// <summary>Reads events until the stream ends or breaks; returns the id to resume after, and whether the token was replaced.</summary>
    private async Task<(long? Last, bool Replaced)> Read(HttpResponseMessage response, long? resumeAfter, CancellationToken ct)
    {
        var last = resumeAfter;
        var replaced = false;
        try
        {
            await using var body = new QuietLimitStream(await response.Content.ReadAsStreamAsync(ct).ConfigureAwait(false), quietLimit);
            await foreach (var item in SseParser.Create(body).EnumerateAsync(ct).ConfigureAwait(false))
            {
                long? id = long.TryParse(item.EventId, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
                if (item.EventType == ReadyEvent)
                {
                    if (id != null) last = id;
                    connected = true;
                    delays.Reset();
                    continue;
                }
                if (item.EventType == RegisterEvent)
                {
                    replaced = true;
                    break;
                }
                if (item.EventType != SseParser.EventTypeDefault) continue;
                // Never hand on a message twice, whatever the service resends.
                if (id is { } messageId && last is { } had && messageId <= had) continue;
                if (id != null) last = id;
                if (Message(id ?? 0, item.Data) is { } message) post(new MessageReceivedEventArgs(message));
            }
        }
        catch (Exception e) when (!ct.IsCancellationRequested && e is IOException or HttpRequestException or TimeoutException or OperationCanceledException)
        {
            log.Info($"The push stream broke ({e.GetType().Name}); connecting again");
        }
        finally
        {
            connected = false;
        }
        return (last, replaced);
    }

    private PushMessage? Message(long id, string data)
    {
        var payload = new ServiceAnswer(true, 200, data).Read<PushPayload>();
        if (payload == null)
        {
            log.Warning($"A push message ({id}) could not be read; it is dropped");
            return null;
        }
        return new PushMessage(id, payload.notification is { } n ? new PushNotification(n.title, n.body) : null);
    }

    private List<KeyValuePair<string, string>> TokenForm(string deviceId) =>
    [
        new("device_id", deviceId),
        new("device_type", identity.DeviceType),
        new("lang", identity.Language),
    ];

    private Task Pause(CancellationToken ct) => Task.Delay(delays.Next(), ct);
}
