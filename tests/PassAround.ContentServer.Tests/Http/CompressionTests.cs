/*
 * Sends the same request with and without an Accept-Encoding header and compares the two answers,
 * on each store. SendAsync returns the body as it came over the wire and Decode unpacks it by
 * hand, so a test can judge the size sent and still compare the content. The push stream has a
 * test of its own, which reads only the headers and the first line instead of waiting for a whole
 * body.
 */
using System.IO.Compression;
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Http;

/// <summary>Answers shrink for a client that asks, and only the ones worth it.</summary>
public sealed class CompressionTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    /// <summary>
    /// Form fields that go out with every POST row; the GET rows send no body.
    /// </summary>
    private static readonly (string, string)[] Deck = [("theme_unique_id", "normal-warmup"), ("language", "en")];

    /// <summary>
    /// Relies on a client that does not decompress by itself, since that would remove the
    /// Content-Encoding header the tests look at. The body is read in full here, and the caller
    /// disposes the answer.
    /// </summary>
    private static async Task<(HttpResponseMessage Answer, byte[] Body)> SendAsync(TestServer server, HttpMethod method, string path, string? acceptEncoding)
    {
        using var request = new HttpRequestMessage(method, path);
        if (method == HttpMethod.Post)
            request.Content = new FormUrlEncodedContent(Deck.Select(f => KeyValuePair.Create(f.Item1, f.Item2)));
        // Null sends no header at all, which is a different case from asking for "identity". The
        // text is added without validation, so it goes out as the row spells it.
        if (acceptEncoding is not null)
            request.Headers.TryAddWithoutValidation("Accept-Encoding", acceptEncoding);
        var answer = await server.Client.SendAsync(request);
        return (answer, await answer.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Null stands for a body sent plain. An encoding without an arm here throws, so a row that
    /// expects a new one needs its decoder added.
    /// </summary>
    private static byte[] Decode(string? encoding, byte[] body)
    {
        using Stream decoder = encoding switch
        {
            "br" => new BrotliStream(new MemoryStream(body), CompressionMode.Decompress),
            "gzip" => new GZipStream(new MemoryStream(body), CompressionMode.Decompress),
            null => new MemoryStream(body),
            _ => throw new InvalidDataException($"unexpected encoding {encoding}"),
        };
        using var plain = new MemoryStream();
        decoder.CopyTo(plain);
        return plain.ToArray();
    }

    /// <summary>
    /// The last two values are what the client asks for and the Content-Encoding it must get.
    /// Offered "gzip, deflate, br", the server has to choose br. The picture stays plain although
    /// both formats are offered, as PNG data is compressed already.
    /// </summary>
    [Theory]
    [OnEachStore("POST", "v1/get_question", "br", "br")]
    [OnEachStore("POST", "v1/get_question", "gzip", "gzip")]
    [OnEachStore("POST", "v1/get_question", "gzip, deflate, br", "br")]
    [OnEachStore("POST", "v1/get_question", null, null)]
    [OnEachStore("POST", "v1/get_question", "identity", null)]
    [OnEachStore("GET", "../legal/terms/en", "gzip", "gzip")]
    [OnEachStore("GET", "v1/theme_image/normal-warmup", "gzip, br", null)]
    [OnEachStore("GET", "v1/no_such_thing", "br", "br")]
    public async Task An_answer_is_compressed_as_the_client_asks_and_reads_the_same(ContentStoreKind store, string method, string path, string? asked, string? expected)
    {
        var server = fixture.Server(store);
        var (plain, plainBody) = await SendAsync(server, new HttpMethod(method), path, null);
        var (answer, body) = await SendAsync(server, new HttpMethod(method), path, asked);
        using (plain)
        using (answer)
        {
            Assert.Equal(plain.StatusCode, answer.StatusCode);
            // No encoding gives null, which matches the rows that expect a plain answer; two
            // encodings at once make SingleOrDefault throw.
            Assert.Equal(expected, answer.Content.Headers.ContentEncoding.SingleOrDefault());
            Assert.Equal(plainBody, Decode(expected, body));
            if (expected is not null)
            {
                // Vary tells a cache to keep the versions apart. Without it a stored br body could
                // reach a client that cannot read it.
                Assert.Contains("Accept-Encoding", answer.Headers.Vary);
                // A refusal's few bytes grow by the format's own; a deck is what compression is for.
                if (plainBody.Length > 1024)
                    Assert.True(body.Length < plainBody.Length / 2, $"{body.Length} bytes compressed, {plainBody.Length} plain");
            }
        }
    }

    [Theory]
    [OnEachStore]
    public async Task The_push_stream_goes_out_as_written_even_to_a_client_that_asks_for_compression(ContentStoreKind store)
    {
        var server = fixture.Server(store);
        var token = await server.IssueTokenAsync("compression-phone");
        using var request = new HttpRequestMessage(HttpMethod.Get, "v1/push_stream");
        request.Headers.Add("X-Push-Token", token);
        request.Headers.TryAddWithoutValidation("Accept-Encoding", "gzip, br");
        // Returns as soon as the headers are in. The default would wait for the end of the body,
        // which an open stream does not reach.
        using var answer = await server.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        using var reader = new StreamReader(await answer.Content.ReadAsStreamAsync());
        using var patience = new CancellationTokenSource(EventStream.Patience);

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Empty(answer.Content.Headers.ContentEncoding);
        // In an event stream a line that starts with a colon is a comment. Reading it as plain
        // text before the token runs out shows that it was neither compressed nor held back.
        Assert.Equal(": connected", await reader.ReadLineAsync(patience.Token));
    }
}
