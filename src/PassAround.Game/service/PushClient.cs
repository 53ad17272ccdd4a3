using System.Globalization;
using System.Net;
using System.Net.Http.Headers;

namespace PassAround.Game.Service;

/// <summary>
/// The content service's push endpoints: a token for this device, and its message stream. Everything here
/// runs off the frame thread; the push layer hands what it finds to the frame loop.
/// </summary>
public sealed class PushClient : IDisposable
{
    public const string TokenPath = "v1/push_token";
    public const string StreamPath = "v1/push_stream";
    public const string TokenHeader = "X-Push-Token";

    /// <summary>How long a request may take until its answer starts; an open stream itself has no end.</summary>
    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(15);

    private readonly Lazy<HttpClient> client;
    private readonly Task<Uri> baseAddress;

    public PushClient(Task<Uri> baseAddress, HttpMessageHandler? handler = null)
    {
        this.baseAddress = baseAddress;
        // Made on first use: most runs without push messages (tests) never need it.
        client = new Lazy<HttpClient>(() =>
        {
            var made = handler == null
                ? new HttpClient(new SocketsHttpHandler { Proxy = new LoopbackBypassProxy(HttpClient.DefaultProxy) })
                : new HttpClient(handler, disposeHandler: false);
            made.Timeout = Timeout.InfiniteTimeSpan;
            return made;
        });
    }

    private HttpClient Http => client.Value;

    /// <summary>Null when no content service was ever configured: there is nothing to connect to.</summary>
    public async Task<Uri?> Base()
    {
        try
        {
            return await baseAddress.ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            return null;
        }
    }

    /// <summary>A new token for the device; null when the service could not be reached or refused.</summary>
    public async Task<string?> RequestToken(Uri root, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken ct)
    {
        using var answerBy = CancellationTokenSource.CreateLinkedTokenSource(ct);
        answerBy.CancelAfter(AnswerTimeout);
        try
        {
            var url = new Uri(root.AbsoluteUri + TokenPath);
            if (!ServiceTransport.IsAllowed(url)) return null;
            using var content = new FormUrlEncodedContent(form);
            using var response = await Http.PostAsync(url, content, answerBy.Token).ConfigureAwait(false);
            if ((int)response.StatusCode >= 400) return null;
            var answer = new ServiceAnswer(true, (int)response.StatusCode, await response.Content.ReadAsStringAsync(answerBy.Token).ConfigureAwait(false));
            return answer.Read<PushTokenAnswer>()?.data?.push_token is { Length: > 0 } token ? token : null;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or UriFormatException or IOException)
        {
            ct.ThrowIfCancellationRequested();
            return null;
        }
    }

    /// <summary>
    /// Opens the token's stream; <paramref name="resumeAfter"/> is the id of the last event had. The caller
    /// owns the response when it is open.
    /// </summary>
    public async Task<(PushStreamOpening Result, HttpResponseMessage? Response)> OpenStream(Uri root, string token, long? resumeAfter, CancellationToken ct)
    {
        using var answerBy = CancellationTokenSource.CreateLinkedTokenSource(ct);
        answerBy.CancelAfter(AnswerTimeout);
        HttpResponseMessage? response = null;
        try
        {
            var url = new Uri(root.AbsoluteUri + StreamPath);
            if (!ServiceTransport.IsAllowed(url)) return (PushStreamOpening.Failed, null);
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.Add(TokenHeader, token);
            request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("text/event-stream"));
            if (resumeAfter is { } id) request.Headers.Add("Last-Event-ID", id.ToString(CultureInfo.InvariantCulture));
            response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, answerBy.Token).ConfigureAwait(false);
            var result = Judge(response);
            if (result != PushStreamOpening.Open)
            {
                response.Dispose();
                return (result, null);
            }
            return (result, response);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or UriFormatException or IOException)
        {
            response?.Dispose();
            ct.ThrowIfCancellationRequested();
            return (PushStreamOpening.Failed, null);
        }
    }

    /// <summary>
    /// The service turns down a token it does not know with a 4xx; a busy or broken service (408, 429, 5xx) or
    /// an answer that is not a stream is only a failed attempt.
    /// </summary>
    private static PushStreamOpening Judge(HttpResponseMessage response)
    {
        var status = (int)response.StatusCode;
        if (status is >= 400 and < 500 && response.StatusCode is not (HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests))
            return PushStreamOpening.Refused;
        if (status >= 300) return PushStreamOpening.Failed;
        return response.Content.Headers.ContentType?.MediaType == "text/event-stream" ? PushStreamOpening.Open : PushStreamOpening.Failed;
    }

    public void Dispose()
    {
        if (client.IsValueCreated) client.Value.Dispose();
    }
}
