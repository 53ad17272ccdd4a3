using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PassAround.Game.Tests.Support;

/// <summary>
/// A small HTTP server on loopback that answers each path with a scripted status and body and records every
/// request, to see exactly what the game sends and how it takes odd answers. Paths without a script go on to
/// <see cref="ForwardTo"/> when it is set (our real server), answers streamed back as they come.
/// </summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, Func<int, (int Status, string Body)>> answers = new();
    private readonly ConcurrentDictionary<string, int> counts = new();
    private readonly CancellationTokenSource closing = new();
    private readonly HttpClient forwarder = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Timeout.InfiniteTimeSpan };
    private readonly ConcurrentDictionary<string, string> redirects = new();
    private readonly ConcurrentDictionary<string, string> contentTypes = new();

    public ScriptedServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseAddress = new Uri($"http://127.0.0.1:{port}/api/");
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public Uri BaseAddress { get; }

    /// <summary>The real server's base ("…/api/") that unscripted paths go to; null answers them 404.</summary>
    public Uri? ForwardTo { get; set; }

    /// <summary>Every request: its path, its form fields, and the push headers it carried.</summary>
    public ConcurrentQueue<(string Path, List<KeyValuePair<string, string>> Form, Dictionary<string, string> Headers)> Requests { get; } = new();

    private static readonly string[] ForwardedHeaders = ["X-Push-Token", "Last-Event-ID", "X-Operator-Key", "Accept"];

    /// <summary>The answer to a path ("v1/get_theme"); the function gets the 1-based call number.</summary>
    public void Answer(string path, Func<int, (int Status, string Body)> answer) => answers[path] = answer;

    public void Answer(string path, int status, string body) => Answer(path, _ => (status, body));

    /// <summary>An answer of another type than JSON: a whole message stream, say, written by a service of its own.</summary>
    public void Answer(string path, int status, string body, string contentType)
    {
        contentTypes[path] = contentType;
        Answer(path, status, body);
    }

    /// <summary>
    /// Holds the next request to a path until <paramref name="release"/> completes, then answers it as any other;
    /// the requests after it are not held up meanwhile.
    /// </summary>
    public void HoldNext(string path, Task release) => holds[path] = release;

    private readonly ConcurrentDictionary<string, Task> holds = new();

    private async Task AnswerOnceReleased(HttpListenerContext context, string path, string body, Dictionary<string, string> headers, Task release)
    {
        try { await release.WaitAsync(closing.Token); }
        catch (OperationCanceledException) { return; }
        if (!answers.ContainsKey(path) && ForwardTo is { } target)
        {
            await Forward(context, new Uri(target, path), body, headers);
            return;
        }
        var n = counts.AddOrUpdate(path, 1, (_, c) => c + 1);
        var (status, text) = answers.TryGetValue(path, out var answer) ? answer(n) : (404, "{}");
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(text));
        context.Response.Close();
    }

    /// <summary>Drops a path's script: it goes on to <see cref="ForwardTo"/> again.</summary>
    public void Unscript(string path)
    {
        answers.TryRemove(path, out _);
        contentTypes.TryRemove(path, out _);
    }

    /// <summary>Answers a path with a redirect (301, 302, 303, 307 or 308) to <paramref name="location"/>.</summary>
    public void Redirect(string path, int status, string location)
    {
        redirects[path] = location;
        Answer(path, status, "");
    }

    public List<List<KeyValuePair<string, string>>> FormsTo(string path) =>
        Requests.Where(r => r.Path == path).Select(r => r.Form).ToList();

    public int Count(string path) => Requests.Count(r => r.Path == path);

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            var path = context.Request.Url!.AbsolutePath.TrimStart('/');
            if (path.StartsWith("api/", StringComparison.Ordinal)) path = path[4..];
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            var headers = ForwardedHeaders.Where(h => context.Request.Headers[h] != null).ToDictionary(h => h, h => context.Request.Headers[h]!);
            Requests.Enqueue((path, ParseForm(body), headers));
            if (holds.TryRemove(path, out var release))
            {
                _ = AnswerOnceReleased(context, path, body, headers, release);
                continue;
            }
            if (!answers.ContainsKey(path) && ForwardTo is { } target)
            {
                // A stream stays open for long: it must not hold up the requests after it.
                _ = Forward(context, new Uri(target, path), body, headers);
                continue;
            }
            var n = counts.AddOrUpdate(path, 1, (_, c) => c + 1);
            var (status, text) = answers.TryGetValue(path, out var answer) ? answer(n) : (404, "{}");
            var bytes = Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = status;
            if (redirects.TryGetValue(path, out var location)) context.Response.RedirectLocation = location;
            context.Response.ContentType = contentTypes.TryGetValue(path, out var type) ? type : text.StartsWith('\u0089') ? "image/png" : "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    private async Task Forward(HttpListenerContext context, Uri target, string body, Dictionary<string, string> headers)
    {
        var output = context.Response;
        try
        {
            using var request = new HttpRequestMessage(new HttpMethod(context.Request.HttpMethod), target);
            foreach (var (name, value) in headers) request.Headers.TryAddWithoutValidation(name, value);
            if (body.Length > 0) request.Content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
            using var response = await forwarder.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, closing.Token);
            output.StatusCode = (int)response.StatusCode;
            output.ContentType = response.Content.Headers.ContentType?.ToString();
            output.SendChunked = true;
            await using var stream = await response.Content.ReadAsStreamAsync(closing.Token);
            var buffer = new byte[8192];
            int read;
            while ((read = await stream.ReadAsync(buffer, closing.Token)) > 0)
            {
                await output.OutputStream.WriteAsync(buffer.AsMemory(0, read), closing.Token);
                await output.OutputStream.FlushAsync(closing.Token);
            }
        }
        catch (HttpRequestException)
        {
            // The real server is down: as a proxy in front of it would.
            try { output.StatusCode = 502; } catch (InvalidOperationException) { }
        }
        catch (Exception e) when (e is IOException or HttpListenerException or OperationCanceledException or ObjectDisposedException)
        {
            // One side went away mid-answer.
        }
        finally
        {
            try { output.Close(); } catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { }
        }
    }

    private static List<KeyValuePair<string, string>> ParseForm(string body) =>
        body.Length == 0 ? [] : body.Split('&').Select(pair =>
        {
            var kv = pair.Split('=', 2);
            return new KeyValuePair<string, string>(WebUtility.UrlDecode(kv[0]), WebUtility.UrlDecode(kv.Length > 1 ? kv[1] : ""));
        }).ToList();

    public void Dispose()
    {
        closing.Cancel();
        forwarder.Dispose();
        listener.Stop();
        listener.Close();
    }
}
