using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;
using PassAround.ContentServer.Api.Wire;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Push;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Api;

/// <summary>A device's side of push messages: a token for it, and the stream its messages arrive on.</summary>
internal static class PushHandlers
{
    public const string TokenHeader = "X-Push-Token";

    /// <summary>Where a browser's EventSource, which cannot set headers, gives the token instead.</summary>
    public const string TokenQuery = "token";

    public const string LastEventIdHeader = "Last-Event-ID";

    /// <summary>How long a browser waits before it connects again after the stream ends, as an outage's Retry-After.</summary>
    public static readonly TimeSpan Retry = TimeSpan.FromSeconds(DatabaseUnavailable.RetryAfterSeconds);
    private const int MaxDeviceTypeLength = 32;

    /// <summary>The first event on a stream, once the kept messages have gone out.</summary>
    public const string ReadyEvent = "ready";

    /// <summary>The last event on a stream whose token was replaced (another game took the device id): ask for a token again.</summary>
    public const string RegisterEvent = "register";

    public static async Task<IResult> GetPushToken(HttpRequest request, PushStore store, IPushRelay relay, CancellationToken ct)
    {
        var (input, error) = await FormInput.ReadAsync(request, ct);
        if (input is null)
            return error!;
        if (!input.TryRequired("device_id", out var deviceId, out error))
            return error!;
        var deviceType = (input.Optional("device_type") ?? "android").ToLowerInvariant();
        if (deviceType.Length > MaxDeviceTypeLength)
            return ApiResults.Error(StatusCodes.Status400BadRequest, "\"device_type\" is too long");

        var issued = await store.IssueTokenAsync(deviceId, deviceType, ContentLanguages.Resolve(input.Optional("lang")), ct);
        // A stream still open on the old token, here or on another server, wakes, finds it gone and says so.
        if (issued.Replaced is { } replaced)
            await relay.AnnounceAsync([replaced], ct);
        return TypedResults.Json(new PushTokenAnswer(ApiResults.Ok, ApiResults.OkMessage, new PushTokenData(issued.Token)), WireTypes.PushToken);
    }

    /// <summary>
    /// Holds the stream open until the device goes, the server stops or the device opens a newer one. A device
    /// that resumes after a message id has every message up to it and gets every later one; a fresh start
    /// gets what never went out.
    /// </summary>
    public static async Task OpenStream(
        HttpContext context, PushStore store, PushHub hub, IPushRelay relay, ContentDatabase database, PushSettings settings, IHostApplicationLifetime lifetime)
    {
        var token = StreamToken(context.Request);
        if (!PushTokens.IsWellFormed(token) || !await store.IsKnownAsync(token, context.RequestAborted))
        {
            await ApiResults.WriteErrorAsync(context, StatusCodes.Status404NotFound, "unknown push token; ask for a new one");
            return;
        }
        long? resumeAfter = long.TryParse(context.Request.Headers[LastEventIdHeader].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;

        using var subscription = hub.Subscribe(token);
        // Before anything is sent: a stream of the same token still open on another server ends now.
        await relay.OpenedAsync(subscription, context.RequestAborted);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, lifetime.ApplicationStopping, subscription.Superseded);
        var ct = stop.Token;
        var response = context.Response;
        response.ContentType = EventStreamWriter.ContentType;
        response.Headers.CacheControl = "no-cache";
        // Tells nginx-style proxies not to hold the events back.
        response.Headers["X-Accel-Buffering"] = "no";
        context.Features.Get<IHttpResponseBodyFeature>()?.DisableBuffering();
        var writer = new EventStreamWriter(response.Body);
        try
        {
            await writer.CommentAsync("connected", ct);
            // An id past every message there is was never sent (a damaged or foreign one): trusted, it would drop
            // the kept messages unsent and hide the ones to come. The device is taken as starting afresh.
            if (resumeAfter is { } claimed && claimed > await store.NewestIdAsync(ct))
                resumeAfter = null;
            if (resumeAfter is { } acknowledged)
                await store.AcknowledgeAsync(token, acknowledged, ct);
            var kept = await store.KeptAsync(token, ct);
            var last = Math.Max(resumeAfter ?? 0, kept.Count > 0 ? kept[^1].Id : 0);
            await SendAsync(writer, store, token, [.. kept.Where(m => resumeAfter is not null || !m.Sent)], ct);
            // Tells the device where it stands, so that even a device that has had nothing yet resumes from
            // here and is not sent again what an earlier run of it already had.
            await writer.EventAsync(ReadyEvent, last, "{}", Retry, ct);
            // Replaced while this stream opened, the wake-up for it came too early to be heard.
            var stillKnown = await store.IsKnownAsync(token, ct);
            while (stillKnown && !ct.IsCancellationRequested)
            {
                if (!await subscription.WaitAsync(settings.KeepAlive, ct))
                {
                    await writer.CommentAsync("keep-alive", ct);
                    continue;
                }
                var fresh = await store.ReadAsync(token, last, ct);
                // A replaced token gets no more messages: woken with nothing new, the stream checks it is still the device's.
                if (fresh.Count == 0)
                {
                    stillKnown = await store.IsKnownAsync(token, ct);
                    continue;
                }
                last = fresh[^1].Id;
                await SendAsync(writer, store, token, fresh, ct);
            }
            if (!stillKnown)
                await writer.EventAsync(RegisterEvent, last, "{}", ct);
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            // The device went, the server stops, or a newer stream took over.
        }
        catch (IOException)
        {
            // The connection broke while writing; what was not confirmed stays kept.
        }
        catch (Exception e) when (database.IsUnavailable(e))
        {
            // The stream ends; the device connects again with the last id it got, once the database is back.
        }
        finally
        {
            await relay.ClosedAsync(subscription);
        }
    }

    /// <summary>The header when there is one, else the query.</summary>
    private static string StreamToken(HttpRequest request) =>
        request.Headers.TryGetValue(TokenHeader, out var header) ? header.ToString() : request.Query[TokenQuery].ToString();

    private static async Task SendAsync(EventStreamWriter writer, PushStore store, string token, IReadOnlyList<KeptMessage> messages, CancellationToken ct)
    {
        if (messages.Count == 0)
            return;
        foreach (var message in messages)
            await writer.MessageAsync(message.Id, Payload(message), ct);
        await store.MarkSentAsync(token, messages.Select(m => m.Id), ct);
    }

    private static string Payload(KeptMessage message) =>
        JsonSerializer.Serialize(
            new PushPayload(message.Notice is { } n ? new PushPayloadNotification(n.Title, n.Body) : null),
            WireTypes.PushPayload);
}
