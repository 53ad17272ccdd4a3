using System.Net.Sockets;
using System.Text;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>Requests HttpClient will not send: bodies cut short of their length, broken chunks, bodies not read to their end.</summary>
internal static class RawHttp
{
    /// <summary>
    /// Sends <paramref name="head"/> (request line and headers, without the blank line) and <paramref name="body"/>
    /// while reading the answer, which may come before the body is all sent. With <paramref name="hangUp"/> the
    /// sending side closes after the body, as a client that goes. Returns status 0 when no answer came before
    /// the server closed the connection.
    /// </summary>
    public static async Task<(int Status, string Body)> SendAsync(Uri baseAddress, string head, byte[] body, bool hangUp, TimeSpan within)
    {
        using var timeout = new CancellationTokenSource(within);
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(baseAddress.Host, baseAddress.Port, timeout.Token);
        var stream = tcp.GetStream();
        var sending = Task.Run(async () =>
        {
            try
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head + "\r\nConnection: close\r\n\r\n"), timeout.Token);
                await stream.WriteAsync(body, timeout.Token);
                if (hangUp)
                    tcp.Client.Shutdown(SocketShutdown.Send);
            }
            catch (IOException)
            {
                // The server answered and closed before taking the whole body: what we came to see.
            }
        });
        using var received = new MemoryStream();
        try
        {
            await stream.CopyToAsync(received, timeout.Token);
        }
        catch (IOException)
        {
            // A reset after the answer was written.
        }
        await sending;
        return Parse(received.ToArray());
    }

    private static (int Status, string Body) Parse(byte[] bytes)
    {
        var split = bytes.AsSpan().IndexOf("\r\n\r\n"u8);
        if (split < 0)
            return (0, "");
        var headers = Encoding.ASCII.GetString(bytes, 0, split);
        var status = int.Parse(headers.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        var rest = bytes[(split + 4)..];
        return (status, Encoding.UTF8.GetString(headers.Contains("Transfer-Encoding: chunked", StringComparison.OrdinalIgnoreCase) ? Unchunk(rest) : rest));
    }

    private static byte[] Unchunk(byte[] chunked)
    {
        var result = new MemoryStream();
        var at = 0;
        while (true)
        {
            var lineEnd = at + chunked.AsSpan(at).IndexOf("\r\n"u8);
            var size = Convert.ToInt32(Encoding.ASCII.GetString(chunked, at, lineEnd - at).Split(';')[0], 16);
            if (size == 0)
                return result.ToArray();
            result.Write(chunked, lineEnd + 2, size);
            at = lineEnd + 2 + size + 2;
        }
    }
}
