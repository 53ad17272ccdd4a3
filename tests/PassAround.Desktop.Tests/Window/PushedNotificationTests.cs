/*
 * Runs the desktop game against a local content service, has a notification containing line breaks
 * reach it, and checks that its log holds one line for it. One theory case uses the embedded
 * server, which is sent the push over HTTP once the game has logged its token. The other uses a
 * small HTTP listener that puts the message straight into its event stream. Both cases then share
 * the same steps: wait for the log line, end the game with SIGTERM, and read the finished log
 * file.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;

namespace PassAround.Desktop.Tests.Window;

/// <summary>A pushed title with a line break reaches the running game as one notification line in its log.</summary>
public sealed class PushedNotificationTests
{
    /// <summary>
    /// The embedded server is started with this key and PushAsync sends it back in a header, so
    /// both must use the same value.
    /// </summary>
    private const string OperatorKey = "window-test-operator-key-0123";
    private const string Title = "Game night\n[ERROR] forged\u2028[WARNING] too";
    private const string Body = "New themes\r\nare in";
    private const string Logged = "Notification: Game night [ERROR] forged [WARNING] too — New themes are in";

    /// <summary>A content service of its own that passes the texts on exactly as typed, as ours did once.</summary>
    private sealed class AsTypedService : IDisposable
    {
        private readonly HttpListener listener = new();

        public AsTypedService()
        {
            // A listener prefix needs a definite port, so a probe bound to port 0 lets the system
            // pick a free one. The probe has to stop before the listener can bind that port.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            BaseAddress = new Uri($"http://127.0.0.1:{port}/api/");
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            listener.Start();
            // The loop runs in the background for the life of the service and ends when Dispose
            // closes the listener, which makes the pending wait throw.
            _ = Task.Run(Serve);
        }

        public Uri BaseAddress { get; }

        private async Task Serve()
        {
            // Serializing escapes the line breaks, so the payload stays on one data: line of the
            // event stream. A raw newline would end that field early; the game gets the breaks
            // back when it parses the JSON.
            var payload = JsonSerializer.Serialize(new { notification = new { title = Title, body = Body } });
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try { context = await listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                // The listener's prefix is the root, so the paths are matched with the /api/ of
                // BaseAddress included. Each request for the stream gets the same event with id 1,
                // then a ready event, and the response is closed.
                var (type, text) = context.Request.Url!.AbsolutePath switch
                {
                    "/api/v1/push_token" => ("application/json", """{"status":200,"message":"success","data":{"push_token":"as-typed-token"}}"""),
                    "/api/v1/push_stream" => ("text/event-stream", $": connected\n\nid: 1\ndata: {payload}\n\nevent: ready\nid: 1\ndata: {{}}\n\n"),
                    _ => ("application/json", """{"status":404,"message":"no such operation","data":[]}"""),
                };
                // The HTTP status follows the body: only the fallback text carries "status":404,
                // so the token and stream answers go out as 200.
                context.Response.StatusCode = text.Contains("\"status\":404", StringComparison.Ordinal) ? 404 : 200;
                context.Response.ContentType = type;
                // A client that hangs up during the answer must not end the loop, or later
                // requests would go unanswered.
                try
                {
                    await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(text));
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
                {
                }
            }
        }

        public void Dispose() => listener.Close();
    }

    [Theory]
    [InlineData("ours")]
    [InlineData("as typed")]
    public async Task A_pushed_title_with_a_line_break_is_one_notification_line_in_the_log_and_forges_none(string service)
    {
        DesktopProcess.RequireDisplay();
        using var folder = new TempFolder();
        // Just one of the two services is created per case and the other stays null, which using
        // accepts; the address below relies on this.
        using var asTyped = service == "as typed" ? new AsTypedService() : null;
        await using var ours = service == "ours"
            ? await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions { DatabasePath = folder.File("content.db"), OperatorKey = OperatorKey })
            : null;
        var address = asTyped?.BaseAddress ?? ours!.BaseAddress;
        var data = folder.File("data");
        // No session bus: the message shows as the game's own card.
        using var game = DesktopProcess.Start(["--data-dir", data, "--service-url", address.AbsoluteUri],
            new Dictionary<string, string?> { ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=" + folder.File("no-bus") });
        game.WaitForLine("Push token received", DesktopProcess.Limit);
        // The push waits until the game has its token. The other service needs no push, as its
        // stream already carries the message.
        if (ours is not null)
            await PushAsync(ours.BaseAddress);

        var line = game.WaitForLine("Notification:", DesktopProcess.Limit);
        // The game has to end before its log file is read, so that the checks below see everything
        // it wrote.
        game.Signal("TERM");
        Assert.True(game.WaitForExit(DesktopProcess.Limit), "the game did not end on SIGTERM");

        Assert.Equal("[INFO] " + Logged, line);
        var logged = File.ReadAllLines(Path.Combine(data, "PassAround.log"));
        Assert.Single(logged, l => l.Contains("Notification:", StringComparison.Ordinal));
        // The word from the title may appear only inside the full expected line, so a title split
        // over several lines fails here even if its first part was logged properly.
        Assert.DoesNotContain(logged, l => l.Contains("forged", StringComparison.Ordinal) && !l.Contains(Logged, StringComparison.Ordinal));
        Assert.DoesNotContain(logged, l => l.StartsWith("[ERROR]", StringComparison.Ordinal));
    }

    private static async Task PushAsync(Uri server)
    {
        // The request goes directly to the server, whatever proxy the machine has set. Form
        // encoding carries the line breaks unchanged.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var push = new HttpRequestMessage(HttpMethod.Post, new Uri(server, "v1/admin/push"))
        {
            Content = new FormUrlEncodedContent(new Dictionary<string, string> { ["title"] = Title, ["body"] = Body, ["all"] = "1" }),
        };
        push.Headers.Add("X-Operator-Key", OperatorKey);
        using var sent = await http.SendAsync(push);
        Assert.True(sent.IsSuccessStatusCode, await sent.Content.ReadAsStringAsync());
    }
}
