using System.Net;
using System.Net.Sockets;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>A client whose requests come from a loopback address of its choosing (all of 127.0.0.0/8 is this machine).</summary>
internal static class LoopbackClient
{
    public static HttpClient From(string sourceAddress, Uri baseAddress) =>
        new(new SocketsHttpHandler { UseProxy = false, ConnectCallback = BindTo(sourceAddress) }) { BaseAddress = baseAddress };

    /// <summary>A connect step for a handler of one's own that sends from <paramref name="sourceAddress"/>.</summary>
    public static Func<SocketsHttpConnectionContext, CancellationToken, ValueTask<Stream>> BindTo(string sourceAddress) =>
        async (context, ct) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(IPAddress.Parse(sourceAddress), 0));
                    await socket.ConnectAsync(context.DnsEndPoint, ct);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            };
}
