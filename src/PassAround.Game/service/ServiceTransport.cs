using System.Net;
using System.Net.Http.Headers;
using PassAround.Engine.Timing;

namespace PassAround.Game.Service;

/// <summary>
/// Sends the service's form posts and picture downloads. The base address may still be on its way (the
/// embedded server starts in the background); a request made before it is known waits for it.
/// </summary>
public sealed class ServiceTransport : IDisposable
{
    /// <summary>No request may keep the loading screen up for ever.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The most an answer may hold once unpacked: a deck is some kilobytes and a tile picture under one megabyte,
    /// and a few kilobytes of gzip can unpack to gigabytes.
    /// </summary>
    public const int MaxAnswerBytes = 16 * 1024 * 1024;

    private readonly HttpClient http;
    private readonly Task<Uri> baseAddress;

    public ServiceTransport(Task<Uri> baseAddress, HttpMessageHandler? handler = null)
    {
        this.baseAddress = baseAddress;
        // No redirect is followed: only the first address passes the plain-http rule, and the device id and the
        // push token go nowhere but where they were sent. A redirect answer is a failed one.
        // Answers may come compressed; the handler unpacks them, so every size the game checks is of the real text.
        http = new HttpClient(handler ?? new SocketsHttpHandler
        {
            Proxy = new LoopbackBypassProxy(HttpClient.DefaultProxy),
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.Brotli | DecompressionMethods.GZip,
        });
        http.Timeout = Timeout;
        http.MaxResponseContentBufferSize = MaxAnswerBytes;
    }

    /// <summary>The base address once known ("" before).</summary>
    public string KnownBase => baseAddress.TryGetResult(out var known) ? known.AbsoluteUri : "";

    public Task<Uri> BaseAddress => baseAddress;

    /// <summary>Only HTTPS leaves the machine; plain HTTP is for a server on this machine.</summary>
    public static bool IsAllowed(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && IsLoopback(address)));

    public static bool IsLoopback(Uri address) =>
        address.IsLoopback || (IPAddress.TryParse(address.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>An answer counts below 300: a redirect (300 to 399) is not followed and carries no answer.</summary>
    private static bool Answered(int status) => status < 300;

    /// <summary>Posts a URL-encoded form, fields in the given order, to the base address plus <paramref name="path"/>.</summary>
    public async Task<ServiceAnswer> PostForm(string path, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        try
        {
            var root = await baseAddress.ConfigureAwait(false);
            var url = new Uri(root.AbsoluteUri + path);
            if (!IsAllowed(url)) return ServiceAnswer.Failed();
            using var content = new FormUrlEncodedContent(fields);
            using var response = await http.PostAsync(url, content).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!Answered(status)) return ServiceAnswer.Failed(status);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return new ServiceAnswer(true, status, body);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or UriFormatException or InvalidOperationException)
        {
            return ServiceAnswer.Failed();
        }
    }

    /// <summary>
    /// Downloads a picture; with <paramref name="known"/>, asks only whether that one is still current
    /// (If-None-Match, If-Modified-Since) and takes a 304 for yes.
    /// </summary>
    public async Task<PictureAnswer> GetPicture(string address, CachedPicture? known, CancellationToken cancel)
    {
        try
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var url) || !IsAllowed(url)) return PictureAnswer.Failed;
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            if (known?.ETag is { } tag && EntityTagHeaderValue.TryParse(tag, out var parsed)) request.Headers.IfNoneMatch.Add(parsed);
            else if (known?.LastModified is { } modified) request.Headers.IfModifiedSince = modified;
            using var response = await http.SendAsync(request, cancel).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status == 304) return known is null ? PictureAnswer.Failed : new PictureAnswer(PictureOutcome.NotModified);
            if (status is 404 or 410) return new PictureAnswer(PictureOutcome.Gone);
            if (!Answered(status)) return PictureAnswer.Failed;
            var bytes = await response.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
            return new PictureAnswer(PictureOutcome.Downloaded, new CachedPicture(bytes, response.Headers.ETag?.ToString(), response.Content.Headers.LastModified));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or InvalidOperationException)
        {
            return PictureAnswer.Failed;
        }
    }

    public void Dispose() => http.Dispose();
}
