/*
 * Runs the push stream the way a browser page would reach it. The first test opens the stream with
 * the token in the query, reads the ready event, pushes a message through the same server and then
 * searches the complete log for the token. The others start a standalone server with a given
 * origin setting and look at the CORS headers it answers with, or at its refusal to start.
 * HttpClient does not enforce CORS itself, so these tests judge the headers and not whether a
 * request gets through.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.Extensions.Logging;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

/// <summary>A web page's side of the message stream: EventSource gives the token in the query and reconnects by the retry field; CORS only for the origins set.</summary>
public sealed class BrowserStreamTests
{
    /// <summary>
    /// Two origins separated by a space. The second has an explicit port, so the cases can show
    /// that the port takes part in the match.
    /// </summary>
    private const string Allowed = "https://play.example.org https://admin.example.org:8443";

    /// <summary>
    /// Returns as soon as the headers are in: the event stream stays open, so waiting for the whole
    /// body would not finish.
    /// </summary>
    private static async Task<HttpResponseMessage> OpenByQueryAsync(HttpClient client, string token) =>
        await client.SendAsync(new HttpRequestMessage(HttpMethod.Get, "v1/push_stream?token=" + Uri.EscapeDataString(token)), HttpCompletionOption.ResponseHeadersRead);

    [Theory]
    [OnEachStore]
    public async Task The_token_in_the_query_opens_the_stream_whose_ready_event_says_when_to_retry_and_the_token_never_reaches_the_log(ContentStoreKind store)
    {
        // The server logs from its own threads while the test runs, hence a concurrent queue.
        var lines = new ConcurrentQueue<string>();
        // Declared outside the server's block because the log is searched for it after the server
        // is gone.
        string token;
        // Trace level lets the most detailed lines in, and the block disposes the server before
        // the log is checked, so lines written while it shuts down are searched too.
        await using (var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store,
            logging: l => l.SetMinimumLevel(LogLevel.Trace).AddProvider(new RecordingLoggerProvider(lines))))
        {
            token = await server.IssueTokenAsync("browser-1");
            using var response = await OpenByQueryAsync(server.Client, token);
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            Assert.Equal("text/event-stream", response.Content.Headers.ContentType?.MediaType);
            using var reader = new StreamReader(await response.Content.ReadAsStreamAsync());
            // Reading the ready block first means the stream is established before the push is
            // sent.
            var ready = await ReadBlockAfterAsync(reader, "event: ready");
            await server.PushAsync(PushCalls.Key, ("token", token), ("title", "From the query"));
            var message = await ReadBlockAfterAsync(reader, "id: ");

            // Compares whole lines of the block, so "retry: 50000" would not pass. The event
            // stream format counts this in milliseconds: 5 seconds.
            Assert.Contains("retry: 5000", ready);
            Assert.Contains(message, l => l.Contains("From the query", StringComparison.Ordinal));
            // Keeps the token's length and changes only its end, so the 404 comes from a token
            // that is unknown, not from one that is missing.
            using var unknown = await OpenByQueryAsync(server.Client, token[..^2] + "xx");
            Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
        }

        // Shows that the request was logged at all; without it the next check would also pass on
        // an empty log.
        Assert.Contains(lines, l => l.Contains("push_stream", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(token, StringComparison.Ordinal));
    }

    /// <summary>The block that starts with <paramref name="first"/>, whatever comes before it.</summary>
    private static async Task<List<string>> ReadBlockAfterAsync(StreamReader reader, string first)
    {
        // One time limit for the whole search, not one per line; when it runs out the read throws.
        using var timeout = new CancellationTokenSource(EventStream.Patience);
        var block = new List<string>();
        while (await reader.ReadLineAsync(timeout.Token) is { } line)
        {
            // A blank line ends a block. Lines collect until then, and a block whose first line
            // does not match is dropped.
            if (line.Length > 0)
            {
                block.Add(line);
                continue;
            }
            // Two blank lines in a row give an empty block, so the count is checked before the
            // first line is read.
            if (block.Count > 0 && block[0].StartsWith(first, StringComparison.Ordinal))
                return block;
            block.Clear();
        }
        throw new InvalidOperationException($"the stream ended before a block starting with \"{first}\"");
    }

    /// <summary>
    /// An origin has to match in scheme, host and port: http instead of https, or the admin host
    /// without 8443, gets no header. The setting may also use commas and a trailing slash, and the
    /// answer then carries the origin without the slash. The last row shows that an allowed origin
    /// gets nothing on another path.
    /// </summary>
    public static TheoryData<string?, string, string, string?> Origins => new()
    {
        // PushStreamOrigins, the page's origin, the path -> Access-Control-Allow-Origin on the preflight and the GET
        { null, "https://play.example.org", "v1/push_stream", null },
        { Allowed, "https://play.example.org", "v1/push_stream", "https://play.example.org" },
        { Allowed, "https://admin.example.org:8443", "v1/push_stream", "https://admin.example.org:8443" },
        { Allowed, "https://admin.example.org", "v1/push_stream", null },
        { Allowed, "http://play.example.org", "v1/push_stream", null },
        { Allowed, "https://evil.example", "v1/push_stream", null },
        { "https://play.example.org/,https://admin.example.org:8443", "https://play.example.org", "v1/push_stream", "https://play.example.org" },
        { Allowed, "https://play.example.org", "v1/get_information", null },
    };

    [Theory]
    [MemberData(nameof(Origins))]
    public async Task Only_pages_of_the_origins_set_may_open_a_stream_from_a_browser(string? setting, string origin, string path, string? allowed)
    {
        // Null leaves the setting out altogether, which tests the server's default.
        string[] args = setting is null ? [] : ["--Content:PushStreamOrigins", setting];
        await using var server = await StandaloneServer.StartAsync(args);
        using var client = LoopbackClient.From("127.0.0.1", server.BaseAddress);
        var token = await IssueTokenAsync(client);

        // A browser sends this request by itself before a GET that carries a custom header such as
        // X-Push-Token.
        using var preflight = new HttpRequestMessage(HttpMethod.Options, path);
        preflight.Headers.Add("Origin", origin);
        preflight.Headers.Add("Access-Control-Request-Method", "GET");
        preflight.Headers.Add("Access-Control-Request-Headers", "x-push-token");
        using var preflightAnswer = await client.SendAsync(preflight);
        using var get = new HttpRequestMessage(HttpMethod.Get, path);
        get.Headers.Add("Origin", origin);
        get.Headers.Add("X-Push-Token", token);
        using var getAnswer = await client.SendAsync(get, HttpCompletionOption.ResponseHeadersRead);

        Assert.Equal(allowed, Header(preflightAnswer, "Access-Control-Allow-Origin"));
        Assert.Equal(allowed, Header(getAnswer, "Access-Control-Allow-Origin"));
        // For a refused origin only the missing headers count; the status of the GET is left
        // unchecked, since it is the browser that withholds the answer from the page.
        if (allowed is null)
        {
            Assert.Null(Header(preflightAnswer, "Access-Control-Allow-Headers"));
            return;
        }
        Assert.True(preflightAnswer.IsSuccessStatusCode);
        Assert.Contains("x-push-token", Header(preflightAnswer, "Access-Control-Allow-Headers")!, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(HttpStatusCode.OK, getAnswer.StatusCode);
        Assert.Null(Header(preflightAnswer, "Access-Control-Allow-Credentials"));
    }

    /// <summary>
    /// In turn: no scheme, a path, a scheme other than http or https, and a query.
    /// </summary>
    [Theory]
    [InlineData("play.example.org")]
    [InlineData("https://play.example.org/party")]
    [InlineData("ftp://play.example.org")]
    [InlineData("https://play.example.org?x=1")]
    public async Task An_origin_that_is_not_one_stops_the_server_naming_the_setting(string setting)
    {
        var error = await Assert.ThrowsAnyAsync<Exception>(() => StandaloneServer.StartAsync("--Content:PushStreamOrigins", setting));

        Assert.Contains("PushStreamOrigins", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Checks the status here, so a failed token request shows up as such and not as a wrong CORS
    /// header later.
    /// </summary>
    private static async Task<string> IssueTokenAsync(HttpClient client)
    {
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("device_id", "browser-1")]);
        using var response = await client.PostAsync("v1/push_token", form);
        var answer = await Answer.ReadAsync(response);
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        return answer.Data.GetProperty("push_token").GetString()!;
    }

    /// <summary>
    /// Joins repeated headers with a comma, so an origin sent twice fails the comparison; null
    /// means the header is absent.
    /// </summary>
    private static string? Header(HttpResponseMessage response, string name) =>
        response.Headers.TryGetValues(name, out var values) ? string.Join(",", values) : null;
}
