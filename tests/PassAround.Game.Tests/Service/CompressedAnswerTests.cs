/*
 * Checks how ServiceTransport deals with compressed answers, over real sockets on this machine.
 * The first test reads the request headers from a recording listener, then compares the
 * transport's answer from the content server with those of two bare HTTP clients. The second
 * serves a hand-made gzip answer from a TCP listener, to see what happens on either side of the
 * size limit.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using PassAround.Game.Service;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Service;

[Collection(ContentServerCollection.Name)]
public sealed class CompressedAnswerTests(ContentServerFixture server)
{
    private static readonly KeyValuePair<string, string>[] Deck = [new("theme_unique_id", "normal-five"), new("language", "en")];

    [Fact]
    public async Task The_game_asks_for_compressed_answers_and_reads_them_as_the_plain_ones()
    {
        using var other = new RecordingListener("""{"status":200,"message":"success","data":[]}""");
        using (var recorded = new ServiceTransport(Task.FromResult(new Uri($"http://127.0.0.1:{other.Port}/api/"))))
            await recorded.PostForm("v1/get_question", Deck);
        using var transport = new ServiceTransport(Task.FromResult(server.BaseAddress));
        // SocketsHttpHandler does not decompress unless told to, so this client asks for no
        // compression and gets the body as it is.
        using var plainClient = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var compressedClient = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // Setting the header by hand leaves decompression off, so the Content-Encoding of the
        // answer stays there to be checked.
        compressedClient.DefaultRequestHeaders.TryAddWithoutValidation("Accept-Encoding", "gzip, br");

        var answer = await transport.PostForm("v1/get_question", Deck);
        using var plain = await plainClient.PostAsync(new Uri(server.BaseAddress, "v1/get_question"), new FormUrlEncodedContent(Deck));
        using var compressed = await compressedClient.PostAsync(new Uri(server.BaseAddress, "v1/get_question"), new FormUrlEncodedContent(Deck));

        var head = Assert.Single(other.Requests).Split("\r\n\r\n")[0];
        var asked = head.Split("\r\n").Single(l => l.StartsWith("Accept-Encoding:", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("br", asked, StringComparison.Ordinal);
        Assert.Contains("gzip", asked, StringComparison.Ordinal);
        Assert.Equal("br", Assert.Single(compressed.Content.Headers.ContentEncoding));
        Assert.True(answer.Ok);
        Assert.Equal(HttpStatusCode.OK, plain.StatusCode);
        Assert.Equal(await plain.Content.ReadAsStringAsync(), answer.Body);
        Assert.Contains("[player] asks [player] a question.", answer.Body, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1024, true)]
    [InlineData(ServiceTransport.MaxAnswerBytes + 1, false)]
    public async Task An_answer_that_unpacks_past_the_limit_is_a_failed_one(int unpackedBytes, bool ok)
    {
        // Spaces before the JSON: a few kilobytes of gzip for any length.
        var json = """{"status":200,"message":"success","data":[]}""";
        // The JSON is 44 ASCII characters, so 1024 gives 980 spaces before it. One character is
        // one byte, which makes the unpacked length exact and the failing case just one byte too
        // long.
        var text = new string(' ', unpackedBytes - json.Length) + json;
        using var packed = new MemoryStream();
        // The gzip stream must be closed before the packed bytes are read, since closing writes
        // its end; leaveOpen keeps the memory stream usable after that.
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            gzip.Write(Encoding.ASCII.GetBytes(text));
        // Port 0 lets the system choose a free port, which is read back from LocalEndpoint below.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var serving = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            _ = await stream.ReadAsync(new byte[16384]);
            var head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Encoding: gzip\r\nContent-Length: {packed.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(packed.ToArray());
        });
        using var transport = new ServiceTransport(Task.FromResult(new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/api/")));

        var answer = await transport.PostForm("v1/get_information", []);
        // Awaiting the serving task brings up an error from it before the answer is judged.
        await serving;
        listener.Stop();

        // The packed answer is small in both cases, so a refusal comes from the unpacked size.
        Assert.True(packed.Length < 64 * 1024, $"{packed.Length} bytes packed");
        Assert.Equal(ok, answer.Ok);
        if (ok) Assert.Equal(text, answer.Body);
    }
}
