/*
 * Checks that a push stream on which nothing arrives is dropped and opened again, even though the
 * connection reports no error. SilentStreamServer accepts connections on a background task,
 * answers each with a ready event and keeps it open. The test steps a FrameLoop by hand while
 * PushMessaging runs against that server, and counts the streams opened. The server's task and the
 * test thread share the counter and the list of held clients, hence the interlocked access and the
 * lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Device;
using PassAround.Game.Service;

namespace PassAround.Game.Tests.Device;

public class QuietStreamTests
{
    /// <summary>
    /// A server that opens the stream, says it is ready and then says nothing more, as a connection does whose
    /// other end has silently gone (no error ever comes).
    /// </summary>
    private sealed class SilentStreamServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free one. The real number is known after Start, which is
        /// why BaseAddress reads it from the listener.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Keeps the accepted connections open and reachable until Dispose; closing one earlier
        /// would end the stream visibly instead of leaving it silent.
        /// </summary>
        private readonly List<TcpClient> held = [];
        private int streams;

        public SilentStreamServer()
        {
            listener.Start();
            _ = Task.Run(Serve);
        }

        public Uri BaseAddress => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/api/");

        public int Streams => Volatile.Read(ref streams);

        private async Task Serve()
        {
            while (true)
            {
                TcpClient client;
                // Dispose stops the listener, which makes the waiting accept throw; that is how
                // this endless loop ends.
                try { client = await listener.AcceptTcpClientAsync(); }
                catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
                lock (held) held.Add(client);
                var stream = client.GetStream();
                var request = new byte[4096];
                // What arrives in one read is taken as the request and its content is not
                // examined, so a connection that sends anything counts as a stream.
                _ = await stream.ReadAsync(request);
                Interlocked.Increment(ref streams);
                const string ready = "event: ready\nid: 0\ndata: {}\n\n";
                // A chunk starts with its length in hexadecimal: the ready text has 29 bytes, so
                // the line reads 1D. The closing chunk of length zero is not sent, so to the
                // client the answer is still going on.
                var answer = "HTTP/1.1 200 OK\r\nContent-Type: text/event-stream\r\nTransfer-Encoding: chunked\r\n\r\n" +
                    $"{Encoding.UTF8.GetByteCount(ready):X}\r\n{ready}\r\n";
                await stream.WriteAsync(Encoding.UTF8.GetBytes(answer));
            }
        }

        public void Dispose()
        {
            listener.Stop();
            lock (held) held.ForEach(c => c.Dispose());
        }
    }

    [Fact]
    public void A_stream_that_falls_silent_for_longer_than_the_limit_is_given_up_and_opened_again()
    {
        using var server = new SilentStreamServer();
        var loop = new FrameLoop(new SceneRoot(100, 100));
        using var push = new PushMessaging(loop, new PushClient(Task.FromResult(server.BaseAddress)), new Log(toStderr: false))
        {
            // With 300 ms of silence and pauses of at most 40 ms, a round takes roughly a third of
            // a second, so three streams fit well within the ten-second deadline.
            QuietLimit = TimeSpan.FromMilliseconds(300),
            Delays = new ReconnectDelay(TimeSpan.FromMilliseconds(20), TimeSpan.FromMilliseconds(40), new Random(1)),
        };
        var tokens = new List<string>();
        push.TokenReceived += (_, e) => tokens.Add(e.Token);

        push.Start(new PushIdentity("d", "android", "en", "stored-token"));
        var deadline = Environment.TickCount64 + 10_000;
        // Three streams mean two were given up. The silence is measured in real time, so the loop
        // sleeps, and Step(0) gives the game its turn without moving its own clock.
        while (server.Streams < 3 && Environment.TickCount64 < deadline)
        {
            Thread.Sleep(10);
            loop.Step(0);
        }

        Assert.True(server.Streams >= 3, $"only {server.Streams} streams opened");
        // The same token each time, announced once.
        Assert.Equal(["stored-token"], tokens);
    }
}
