/*
 * Builds a table of malformed, oversized and misdirected requests once, then runs each as its own
 * test case by name. Most cases spoil one working form per operation; the rest aim at the push
 * key, the stream token and odd paths. A case goes out through HttpClient, or through a raw
 * connection when its head must be written by hand. The test then checks the time taken, the log
 * lines added since the case began and the JSON answer. The server and its log are shared by all
 * cases, so each case counts from the log's length at its start.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

/// <summary>
/// Every operation against a table of requests no client of ours sends: each gets the protocol's JSON with a
/// status below 500, quickly, and costs at most one log line without a stack trace.
/// </summary>
public sealed class HostileRequestTests(HostileServer fixture) : IClassFixture<HostileServer>
{
    /// <summary>
    /// Serves twice: as the time limit of the sending itself and as the bound on the measured time.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private const string FormType = "application/x-www-form-urlencoded";

    /// <summary>A form each operation answers with 200, which the cases below spoil.</summary>
    private static readonly (string Operation, string Form)[] GoodForms =
    [
        ("get_device", "device_id=hostile-device&device_type=android&lang=en&push_token=abc"),
        ("get_theme", "mode_id=1&language=en&limit=10&offset=0"),
        ("get_question", "theme_unique_id=normal-war&language=en"),
        ("get_bunch", "theme_unique_id=team-olympics&language=en&offset=0"),
        ("get_rule", "mode_id=1&language=en"),
        ("get_information", "language=en"),
        ("version_checker", "version=1.0.0&type=android"),
        ("push_token", "device_id=hostile-device&device_type=android&lang=en"),
        ("admin/push", "all=1&title=hello&body=world"),
    ];

    /// <summary>
    /// Numbers that parsers disagree about: too large for 64 bits, one below and one above the
    /// 32-bit range, exponent and hex forms, non-finite values, a double sign, digits outside
    /// ASCII, a decimal and nothing at all.
    /// </summary>
    private static readonly string[] Absurd =
    [
        "99999999999999999999", "-2147483649", "2147483648", "1e9", "0x10", "NaN", "Infinity", "+-1", "\u0663", "１", "1.0", "",
    ];

    /// <summary>
    /// Text with a meaning to SQL, HTML, file paths, templates or headers, plus a direction
    /// override, a byte order mark, a NUL and a line break. The values are escaped when put in a
    /// form, so "%2e" travels as "%252e" and reaches the server's form reader as the literal text
    /// "%2e".
    /// </summary>
    private static readonly string[] Injected =
    [
        "' OR 1=1 --", "\"; DROP TABLE devices; --", "<script>alert(1)</script>", "../../../../etc/passwd", "..\\..\\windows\\win.ini",
        "%2e%2e%2f", "${jndi:ldap://x}", "{{7*7}}", "\u202Emirrored", "\uFEFF", "\0", "a\r\nX-Injected: 1",
    ];

    /// <summary>One request: how it is sent, and whether only a refusal is right (a 4xx) or any answer below 500.</summary>
    public sealed record Case(string Method, string Operation, string? ContentType, byte[] Body, bool MustRefuse, bool Raw = false, string? RawHead = null)
    {
        /// <summary>
        /// Only looked at for admin/push; other operations are sent without the key whatever this
        /// says.
        /// </summary>
        public bool WithKey { get; init; } = true;

        /// <summary>The client goes once its body is out: no answer is owed, but the server must let go.</summary>
        public bool HangUp { get; init; }
    }

    /// <summary>
    /// Static fields are initialised from top to bottom, so this has to stay below GoodForms,
    /// Absurd and Injected; above them, BuildTable would find them null.
    /// </summary>
    private static readonly Dictionary<string, Case> Table = BuildTable();

    /// <summary>
    /// Hands out only the names, which keeps bodies of 10 MB out of the test data; the test looks
    /// the case up again.
    /// </summary>
    public static TheoryData<string> Cases => [.. Table.Keys];

    private static Dictionary<string, Case> BuildTable()
    {
        var table = new Dictionary<string, Case>(StringComparer.Ordinal);
        // Add throws on a name already taken, so a new case cannot silently replace another.
        void Add(string name, Case c) => table.Add(name, c);
        static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

        foreach (var (op, form) in GoodForms)
        {
            // Relies on every field in GoodForms having an equals sign, with no further one in its
            // value.
            var fields = form.Split('&').Select(f => f.Split('=')).Select(kv => (Key: kv[0], Value: kv[1])).ToArray();
            // Replaces one field and keeps the others as they are: With("limit", "1e9") on the
            // get_theme form gives "mode_id=1&language=en&limit=1e9&offset=0".
            string With(string key, string value) =>
                string.Join('&', fields.Select(f => f.Key + "=" + (f.Key == key ? Uri.EscapeDataString(value) : f.Value)));

            foreach (var method in new[] { "GET", "PUT", "DELETE", "PATCH", "OPTIONS", "TRACE" })
                Add($"{op} by {method}", new Case(method, op, null, [], MustRefuse: true));
            Add($"{op} without a content type", new Case("POST", op, null, Utf8(form), MustRefuse: true));
            Add($"{op} as JSON", new Case("POST", op, "application/json", Utf8("{\"a\":1}"), MustRefuse: true));
            Add($"{op} as text", new Case("POST", op, "text/plain", Utf8(form), MustRefuse: true));
            Add($"{op} multipart without a boundary", new Case("POST", op, "multipart/form-data", Utf8(form), MustRefuse: true));
            // The declared length has to equal the body: 10 * 1024 * 1024 letters plus 2 for "x=",
            // which is 10485762.
            Add($"{op} of 10 MB", new Case("POST", op, FormType, Utf8("x=" + new string('a', 10 * 1024 * 1024)), MustRefuse: true, Raw: true,
                RawHead: $"Content-Type: {FormType}\r\nContent-Length: {(10 * 1024 * 1024) + 2}"));
            // 160 chunks of 0x10000 bytes make 10485760 bytes, closed by a zero chunk. No length
            // is declared, so the size only shows while the body is being read.
            Add($"{op} of 10 MB in chunks", new Case("POST", op, FormType,
                [.. Enumerable.Range(0, 160).SelectMany(_ => (byte[])[.. "10000\r\n"u8.ToArray(), .. Enumerable.Repeat((byte)'a', 0x10000), .. "\r\n"u8.ToArray()]), .. "0\r\n\r\n"u8.ToArray()],
                MustRefuse: true, Raw: true, RawHead: $"Content-Type: {FormType}\r\nTransfer-Encoding: chunked"));
            Add($"{op} with an overlong field name", new Case("POST", op, FormType, Utf8(form + "&" + new string('k', 1000) + "=1"), MustRefuse: true));
            Add($"{op} with 500 fields", new Case("POST", op, FormType, Utf8(string.Join('&', Enumerable.Range(0, 500).Select(i => $"f{i}=1"))), MustRefuse: true));
            // Promises 500 bytes more than it sends and then hangs up, so the server is left
            // waiting for a body that cannot arrive. The forms are ASCII, so their length in
            // characters is also their length in bytes.
            Add($"{op} cut short of its length", new Case("POST", op, FormType, Utf8(form), MustRefuse: true, Raw: true,
                RawHead: $"Content-Type: {FormType}\r\nContent-Length: {form.Length + 500}")
            { HangUp = true });
            // The first chunk is right, 5 bytes for "mode_"; the next size, "zz", is not
            // hexadecimal.
            Add($"{op} with a broken chunk", new Case("POST", op, FormType, Utf8("5\r\nmode_\r\nzz\r\n"), MustRefuse: true, Raw: true,
                RawHead: $"Content-Type: {FormType}\r\nTransfer-Encoding: chunked"));
            Add($"{op} with an unknown charset", new Case("POST", op, FormType + "; charset=klingon", Utf8(form), MustRefuse: false));
            Add($"{op} empty", new Case("POST", op, FormType, [], MustRefuse: false));
            Add($"{op} twice over", new Case("POST", op, FormType, Utf8(form + "&" + form), MustRefuse: false));
            // 0xC3 opens a two-byte sequence that 0x28 cannot continue, and 0xFF and 0xFE do not
            // occur in UTF-8. The good form comes first, so each field appears once sound and once
            // broken.
            Add($"{op} raw invalid UTF-8", new Case("POST", op, FormType,
                [.. Utf8(form), .. "&"u8.ToArray(), .. fields.SelectMany(f => (byte[])[.. Utf8(f.Key + "="), 0xC3, 0x28, 0xFF, 0xFE, .. "&"u8.ToArray()])], MustRefuse: false));
            // The same kind of damage behind percent signs, where it appears only after decoding;
            // ED A0 80 would be a surrogate, which UTF-8 does not allow.
            Add($"{op} encoded invalid UTF-8", new Case("POST", op, FormType,
                Utf8(string.Join('&', fields.Select(f => f.Key + "=%C3%28%FF%ED%A0%80"))), MustRefuse: false));
            foreach (var (key, _) in fields)
            {
                Add($"{op} with a huge {key}", new Case("POST", op, FormType, Utf8(With(key, new string('a', 60 * 1024))), MustRefuse: false));
                Add($"{op} with only {key}", new Case("POST", op, FormType, Utf8(key + "=" + fields.First(f => f.Key == key).Value), MustRefuse: false));
                // Named by index, since several values are empty, invisible or hard to read in a
                // test name; reordering the array renames the cases.
                for (var i = 0; i < Absurd.Length; i++)
                    Add($"{op} with {key} absurd #{i}", new Case("POST", op, FormType, Utf8(With(key, Absurd[i])), MustRefuse: false));
                for (var i = 0; i < Injected.Length; i++)
                    Add($"{op} with {key} injected #{i}", new Case("POST", op, FormType, Utf8(With(key, Injected[i])), MustRefuse: false));
            }
        }

        Add("admin/push without the key", new Case("POST", "admin/push", FormType, Utf8("all=1"), MustRefuse: true) { WithKey = false });
        // The token is unknown in all four, so a refusal is due whatever the event id looks like.
        foreach (var (name, lastId) in new[] { ("negative", "-1"), ("huge", "99999999999999999999999"), ("text", "' OR 1=1 --"), ("empty", "") })
            Add($"push_stream with an unknown token and a {name} Last-Event-ID", new Case("GET", "push_stream", null, [], MustRefuse: true, Raw: true,
                RawHead: "X-Push-Token: AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA\r\nLast-Event-ID: " + lastId));
        // The length of 5 matches "all=1". WithKey is off because the head already has a key, and
        // the sender would otherwise add the right one as well.
        Add("admin/push with a wrong key", new Case("POST", "admin/push", FormType, Utf8("all=1"), MustRefuse: true, Raw: true,
            RawHead: $"Content-Type: {FormType}\r\nContent-Length: 5\r\nX-Operator-Key: {new string('k', 8000)}")
        { WithKey = false });
        Add("push_stream by POST", new Case("POST", "push_stream", FormType, Utf8("a=1"), MustRefuse: true));
        Add("push_stream without a token", new Case("GET", "push_stream", null, [], MustRefuse: true));
        foreach (var (name, token) in new[]
                 {
                     ("huge", new string('t', 8000)), ("injected", "' OR 1=1 --"), ("path", "../../etc/passwd"), ("unknown", "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA"),
                 })
            Add($"push_stream with a {name} token", new Case("GET", "push_stream", null, [], MustRefuse: true, Raw: true, RawHead: "X-Push-Token: " + token));
        // Names are cut at 40 characters, so paths that start alike for that long would collide.
        // Uri resolves the dots in "get_theme/../get_device", which makes it a GET of get_device,
        // refused like any other.
        foreach (var path in new[] { "theme_image/..%2F..%2Fappsettings.json", "theme_image/%2e%2e/%2e%2e/etc/passwd", "theme_image/" + new string('x', 4000), "get_theme/../get_device", "GET_THEME" })
            Add($"path {path[..Math.Min(path.Length, 40)]}", new Case("GET", path, null, [], MustRefuse: true));
        return table;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_hostile_request_is_answered_in_the_protocol_shape_below_500_in_one_log_line_at_most(string name)
    {
        var request = Table[name];
        var server = fixture.Server;
        // Earlier cases have written to the same log; everything after this count is put down to
        // this case.
        var linesBefore = fixture.Logs.All.Count;
        var clock = Stopwatch.StartNew();

        var (status, body) = request.Raw ? await SendRawAsync(server, request) : await SendAsync(server, request);

        Assert.True(clock.Elapsed < Patience, $"answered after {clock.Elapsed}");
        // A client that hangs up gets no answer to wait for; the server's line about it may come a moment later,
        // and must be counted here, not in the next case.
        if (request.HangUp) await HangUpLoggedAsync(linesBefore, request.Operation);
        // Only warnings and above count, so ordinary request logging does not use up the one line.
        var lines = fixture.Logs.All.Skip(linesBefore).Where(l => l.Level >= LogLevel.Warning).ToList();
        Assert.True(lines.Count <= 1, string.Join(Environment.NewLine, lines.Select(l => l.Text)));
        Assert.All(lines, l => Assert.Null(l.Exception));
        // Status 0 stands for no answer. If a client that hung up did get one, it goes through the
        // checks below like the rest.
        if (request.HangUp && status == 0)
            return;
        // Both bounds are inclusive. A case that need not be refused may succeed or be refused,
        // but not end in a server error.
        if (request.MustRefuse)
            Assert.InRange(status, 400, 499);
        else
            Assert.InRange(status, 200, 499);
        // Parsing throws on anything but JSON, so an HTML error page or an empty body fails here.
        using var json = JsonDocument.Parse(body);
        Assert.Equal(status, json.RootElement.GetProperty("status").GetInt32());
        Assert.Equal(JsonValueKind.String, json.RootElement.GetProperty("message").ValueKind);
        // EnumerateArray throws unless data is an array, so a refusal must carry an empty array,
        // not null or an object.
        if (status >= 400)
            Assert.Empty(json.RootElement.GetProperty("data").EnumerateArray());
        Assert.DoesNotContain("Exception", body, StringComparison.Ordinal);
        // The way .NET begins each frame of a stack trace.
        Assert.DoesNotContain("   at ", body, StringComparison.Ordinal);
    }

    /// <summary>
    /// Polls every 10 ms for a line of any level that names the operation's path. After 2 seconds
    /// it returns without failing, since the server need not log a client that left.
    /// </summary>
    private async Task HangUpLoggedAsync(int linesBefore, string operation)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(2)
               && !fixture.Logs.All.Skip(linesBefore).Any(l => l.Text.Contains("/api/v1/" + operation, StringComparison.Ordinal)))
            await Task.Delay(10);
    }

    private static async Task<(int, string)> SendAsync(TestServer server, Case request)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), "v1/" + request.Operation);
        // A GET without a body gets no content at all; other methods get content even when it is
        // empty, so the type header has somewhere to go.
        if (request.Method != "GET" || request.Body.Length > 0)
        {
            message.Content = new ByteArrayContent(request.Body);
            // Added without validation so the type goes out as the case spells it, unknown charset
            // or missing boundary included.
            if (request.ContentType is not null)
                message.Content.Headers.TryAddWithoutValidation("Content-Type", request.ContentType);
            else
                message.Content.Headers.ContentType = null;
        }
        if (request.Operation == "admin/push" && request.WithKey)
            message.Headers.Add("X-Operator-Key", PushCalls.Key);
        // Covers both the sending and the reading of the body; a server that stalls ends the case
        // with a cancellation.
        using var timeout = new CancellationTokenSource(Patience);
        using var response = await server.Client.SendAsync(message, timeout.Token);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync(timeout.Token));
    }

    private static Task<(int Status, string Body)> SendRawAsync(TestServer server, Case request)
    {
        var address = new Uri(server.Client.BaseAddress!, "v1/" + request.Operation);
        // The head ends without a line break, which is why the key below brings its own in front.
        // RawHead supplies the type and length headers, and nothing here checks them against the
        // body.
        var head = $"{request.Method} {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\n{request.RawHead}";
        if (request.Operation == "admin/push" && request.WithKey)
            head += "\r\nX-Operator-Key: " + PushCalls.Key;
        return RawHttp.SendAsync(address, head, request.Body, request.HangUp, Patience);
    }
}
