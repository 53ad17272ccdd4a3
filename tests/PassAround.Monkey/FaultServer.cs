using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PassAround.Monkey;

/// <summary>
/// An HTTP front on loopback before our real content server: it passes each request on, or answers it with the
/// fault the request's plan names (error statuses, held or cut-off connections, broken or twisted JSON,
/// pictures that are not pictures), its choices seeded by the plan. Addresses in the real answers are turned to
/// its own, so pictures come through it too.
/// </summary>
public sealed class FaultServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly HttpClient forwarder = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(30) };
    private readonly CancellationTokenSource closing = new();
    private readonly string realAuthority;
    private readonly string ownAuthority;

    /// <summary>The operation name of every picture download.</summary>
    public const string PictureOperation = "picture";

    /// <param name="realBase">The real content server's base address.</param>
    /// <param name="holdFor">How long a request to be timed out is held.</param>
    /// <param name="jitter">The longest extra delay before an answer, drawn anew each time.</param>
    public FaultServer(Uri realBase, TimeSpan holdFor, TimeSpan jitter = default)
    {
        HoldFor = holdFor;
        Jitter = jitter;
        var port = FreePort();
        realAuthority = realBase.GetLeftPart(UriPartial.Authority);
        ownAuthority = $"http://127.0.0.1:{port}";
        BaseAddress = new Uri(ownAuthority + realBase.AbsolutePath);
        listener.Prefixes.Add(ownAuthority + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The address the game is given: the real server's, on this front's port.</summary>
    public Uri BaseAddress { get; }

    /// <summary>How long a held request waits before its connection is dropped: past the game's time-out.</summary>
    public TimeSpan HoldFor { get; }

    /// <summary>
    /// The longest extra delay before an answer. It is unseeded on purpose: how long the network takes must
    /// change nothing in a run.
    /// </summary>
    public TimeSpan Jitter { get; }

    /// <summary>"get_theme", …, or "picture" for a theme's picture.</summary>
    public static string OperationOf(string path) =>
        path.Contains("/v1/theme_image/", StringComparison.Ordinal) ? PictureOperation : path[(path.LastIndexOf('/') + 1)..];

    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Answer(context);
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var path = context.Request.Url!.AbsolutePath;
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync(closing.Token);
            if (Jitter > TimeSpan.Zero) await Task.Delay(Random.Shared.Next((int)Jitter.TotalMilliseconds + 1), closing.Token);
            var fault = Enum.TryParse<FaultKind>(context.Request.Headers[HeldAnswerHandler.FaultHeader], out var named) ? named : FaultKind.None;
            var dice = new Random(int.TryParse(context.Request.Headers[HeldAnswerHandler.DrawHeader], CultureInfo.InvariantCulture, out var draw) ? draw : 0);
            switch (fault)
            {
                case FaultKind.Reset:
                    response.Abort();
                    return;
                case FaultKind.TimeOut:
                    await Task.Delay(HoldFor, closing.Token);
                    response.Abort();
                    return;
                case FaultKind.ClientError:
                    await Write(response, dice.Pick(400, 403, 404, 409, 413, 429), "{\"status\":0,\"message\":\"refused\"}", "application/json");
                    return;
                case FaultKind.ServerError:
                    await Write(response, dice.Pick(500, 502, 503, 504), dice.Pick("", "<html><body>Bad gateway</body></html>", "{\"status\":0}"), "text/html");
                    return;
                case FaultKind.InvalidJson:
                    await Write(response, 200, dice.Pick("{\"status\":1,\"data\":[{\"id\":", "<html>oops</html>", "{{{", "\u0000\u0001", "[1,2"), "application/json");
                    return;
                case FaultKind.NullBody:
                    await Write(response, 200, dice.Pick("null", "", "{}", "[]"), "application/json");
                    return;
                case FaultKind.NotAPicture:
                    await Write(response, 200, dice.Pick("<html>not found</html>", "\u0089PNG\r\n\u001a\n\u0000\u0000", "GIF89a", ""), "image/png");
                    return;
            }
            var (status, type, bytes) = await Forward(context.Request.HttpMethod, path + context.Request.Url.Query, body);
            if (type?.Contains("json", StringComparison.OrdinalIgnoreCase) == true)
            {
                var text = Encoding.UTF8.GetString(bytes).Replace(realAuthority, ownAuthority, StringComparison.Ordinal);
                text = fault switch
                {
                    FaultKind.NullData => JsonTwists.NullData(text),
                    FaultKind.WrongShape => JsonTwists.WrongShape(text, dice),
                    FaultKind.EmptyList => JsonTwists.EmptyLists(text),
                    _ => text,
                };
                bytes = Encoding.UTF8.GetBytes(text);
            }
            response.StatusCode = status;
            response.ContentType = type;
            await Send(response, bytes);
        }
        catch (Exception e) when (e is IOException or HttpListenerException or OperationCanceledException or ObjectDisposedException or InvalidOperationException or HttpRequestException)
        {
            // The game gave up on the request, or the run is closing.
            try { response.Abort(); } catch (ObjectDisposedException) { }
        }
    }

    private async Task<(int Status, string? Type, byte[] Bytes)> Forward(string method, string pathAndQuery, string body)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), realAuthority + pathAndQuery);
        if (body.Length > 0) request.Content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var answer = await forwarder.SendAsync(request, closing.Token);
        return ((int)answer.StatusCode, answer.Content.Headers.ContentType?.ToString(), await answer.Content.ReadAsByteArrayAsync(closing.Token));
    }

    private async Task Write(HttpListenerResponse response, int status, string body, string type)
    {
        var bytes = Encoding.Latin1.GetBytes(body);
        response.StatusCode = status;
        response.ContentType = type;
        await Send(response, bytes);
    }

    /// <summary>
    /// The whole answer with its length, which the listener sends with its headers in one write: a chunked answer
    /// ends in a write of its own, which waits for the client's delayed acknowledgement (40 ms on Linux).
    /// </summary>
    private async Task Send(HttpListenerResponse response, byte[] bytes)
    {
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes, closing.Token);
        response.Close();
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
        listener.Close();
        forwarder.Dispose();
    }
}
