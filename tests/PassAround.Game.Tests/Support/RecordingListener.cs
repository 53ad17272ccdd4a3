using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PassAround.Game.Tests.Support;

/// <summary>
/// Stands in for another machine: listens on every address of this one, so a request sent to the machine's own
/// name (which the game must treat as another host) lands here and is recorded.
/// </summary>
public sealed class RecordingListener : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Any, 0);
    private readonly CancellationTokenSource stop = new();

    public RecordingListener(string answer)
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(() => Serve(answer));
    }

    public int Port { get; }

    /// <summary>Each request's head and body as it arrived.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    private async Task Serve(string answer)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            using (client)
            {
                var stream = client.GetStream();
                var buffer = new byte[16384];
                var received = new StringBuilder();
                try
                {
                    // One read is enough for the small requests the game sends.
                    var n = await stream.ReadAsync(buffer, stop.Token);
                    received.Append(Encoding.UTF8.GetString(buffer, 0, n));
                    Requests.Enqueue(received.ToString());
                    var body = Encoding.UTF8.GetBytes(answer);
                    var head = Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                    await stream.WriteAsync(head, stop.Token);
                    await stream.WriteAsync(body, stop.Token);
                }
                catch (Exception e) when (e is IOException or OperationCanceledException or SocketException) { }
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
