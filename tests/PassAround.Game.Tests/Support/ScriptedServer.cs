using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PassAround.Game.Tests.Support;

/// <summary>
/// A small HTTP server on loopback that answers each path with a scripted status and body and records every
/// request, to see exactly what the game sends and how it takes odd answers.
/// </summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, Func<int, (int Status, string Body)>> answers = new();
    private readonly ConcurrentDictionary<string, int> counts = new();
    private readonly ConcurrentDictionary<string, string> redirects = new();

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

    public ConcurrentQueue<(string Path, List<KeyValuePair<string, string>> Form)> Requests { get; } = new();

    /// <summary>The answer to a path ("v1/get_theme"); the function gets the 1-based call number.</summary>
    public void Answer(string path, Func<int, (int Status, string Body)> answer) => answers[path] = answer;

    public void Answer(string path, int status, string body) => Answer(path, _ => (status, body));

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
            Requests.Enqueue((path, ParseForm(body)));
            var n = counts.AddOrUpdate(path, 1, (_, c) => c + 1);
            var (status, text) = answers.TryGetValue(path, out var answer) ? answer(n) : (404, "{}");
            var bytes = Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = status;
            if (redirects.TryGetValue(path, out var location)) context.Response.RedirectLocation = location;
            context.Response.ContentType = text.StartsWith('\u0089') ? "image/png" : "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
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
        listener.Stop();
        listener.Close();
    }
}
