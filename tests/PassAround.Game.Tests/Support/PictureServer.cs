/*
 * Answers requests under any path with the same bytes, from a background loop the constructor
 * starts. The loop takes one request at a time until Dispose stops the listener, which ends the
 * pending wait with an exception that serves as the loop's exit.
 */
using System.Net;
using System.Net.Sockets;

namespace PassAround.Game.Tests.Support;

/// <summary>Serves one picture's bytes on loopback, optionally after a pause.</summary>
public sealed class PictureServer : IDisposable
{
    private readonly HttpListener listener = new();

    public PictureServer(byte[] bytes, int delayMs = 0)
    {
        // Port 0 makes the system pick a free port; the probe then releases it for the listener.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}/picture.png";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try { context = await listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                // Requests are handled in turn, so the pause also holds up those queued behind.
                if (delayMs > 0) await Task.Delay(delayMs);
                context.Response.ContentType = "image/png";
                // A client that gave up during the pause makes the write fail; swallowing that
                // keeps the loop serving.
                try
                {
                    await context.Response.OutputStream.WriteAsync(bytes);
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException) { }
            }
        });
    }

    public string Address { get; }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}
