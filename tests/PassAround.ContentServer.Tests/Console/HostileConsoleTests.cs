/*
 * Sends the console forms and paths that an ordinary browser would not produce, and checks the
 * status and the returned HTML. The tests share one ConsoleServer through the class fixture, so
 * they keep apart by signing in from different loopback addresses. Form cases go through
 * ConsoleClient with the page's token; path cases are written to the socket as raw requests, so
 * that nothing tidies them on the way. The last test posts a body too large to be accepted.
 */
using System.Net;
using System.Text;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console;

/// <summary>
/// The console's forms and paths against input no operator's browser sends: each gets an answer below 500, a
/// refusal where one is due, and nothing injected comes back as markup.
/// </summary>
public sealed class HostileConsoleTests(ConsoleServer fixture) : IClassFixture<ConsoleServer>
{
    /// <summary>
    /// Searched for literally in the answers: a page may show the text once its angle brackets are
    /// encoded, and such a page does not match.
    /// </summary>
    private const string Script = "<script>alert(1)</script>";

    /// <summary>A form post on a page, signed in, with its token; Refused: only a 4xx is right.</summary>
    public sealed record FormCase(string Page, string Action, (string Key, string Value)[] Fields, bool Refused);

    /// <summary>
    /// An empty Page means the sign-in form. The emoji case repeats a thumb with a skin tone, four
    /// UTF-16 units seen as one sign, so its 2001 signs make 8004 chars. Cases marked false hold
    /// odd but acceptable text, or may be answered either way, so they need just stay below 500 and
    /// come back without markup.
    /// </summary>
    private static readonly Dictionary<string, FormCase> Forms = new(StringComparer.Ordinal)
    {
        ["title too long"] = Push(true, ("title", new string('t', 201)), ("target", "all")),
        ["body too long in emoji"] = Push(true, ("body", string.Concat(Enumerable.Repeat("👍🏽", 2001))), ("target", "all")),
        ["only control characters"] = Push(true, ("title", "\0\u0007\u001b"), ("body", "\r\n\t"), ("target", "all")),
        ["no target"] = Push(true, ("title", "hello")),
        ["an unknown target"] = Push(true, ("title", "hello"), ("target", "everyone")),
        ["an unknown language"] = Push(true, ("title", "hello"), ("target", "lang"), ("lang", "xx")),
        ["a path as the language"] = Push(true, ("title", "hello"), ("target", "lang"), ("lang", "../../etc/passwd")),
        ["an empty token"] = Push(true, ("title", "hello"), ("target", "token"), ("token", "  ")),
        ["a token too long"] = Push(true, ("title", "hello"), ("target", "token"), ("token", new string('A', 257))),
        ["a script as the title"] = Push(false, ("title", Script), ("body", Script), ("target", "all")),
        ["SQL as the token"] = Push(false, ("title", "hello"), ("target", "token"), ("token", "' OR 1=1 --")),
        ["a right-to-left override"] = Push(false, ("title", "\u202Egnp.exe"), ("target", "all")),
        ["a preview of a script"] = new("push", "push?handler=Preview", [("title", Script), ("body", "\"><img src=x onerror=alert(1)>")], false),
        ["an unknown handler"] = new("push", "push?handler=Nope", [("title", "hello"), ("target", "all")], false),
        ["a field twice"] = Push(false, ("title", "one"), ("title", "two"), ("target", "all"), ("target", "lang")),
        ["a key with a null"] = new("", "", [("key", PushCalls.Key + "\0")], true),
        ["a script as the return address"] = new("", "", [("key", "wrong but long enough!"), ("returnUrl", "\"><script>alert(1)</script>")], true),
    };

    /// <summary>
    /// Hands the theory the names alone; the test looks the case up again, and a failure is
    /// reported under a readable name.
    /// </summary>
    public static TheoryData<string> FormCases => [.. Forms.Keys];

    private static FormCase Push(bool refused, params (string Key, string Value)[] fields) => new("push", "push?handler=Send", fields, refused);

    [Theory]
    [MemberData(nameof(FormCases))]
    public async Task A_hostile_form_is_answered_below_500_and_nothing_comes_back_as_markup(string name)
    {
        var form = Forms[name];
        // Each case from an address of its own: the wrong keys among them must not lock the others out.
        var address = $"127.0.1.{Forms.Keys.ToList().IndexOf(name) + 1}";
        // The sign-in's own cases post from a client not yet signed in, as only such a one sees its form.
        using var client = form.Page.Length == 0 ? ConsoleClient.For(fixture.Server, address) : await ConsoleClient.SignedInAsync(fixture.Server, PushCalls.Key, address);

        var answer = await client.PostFormAsync(form.Page, form.Action, form.Fields);
        // Loads the page again afterwards, since text that was accepted could turn up there and
        // not in the direct answer. It must also still open with 200.
        var after = await client.GetAsync(form.Page.Length == 0 ? "" : "push");

        Assert.True((int)answer.Status < 500, $"{name}: {answer.Status}");
        // A case not marked Refused may still be turned down; just the limit below 500 binds it.
        if (form.Refused)
            Assert.InRange((int)answer.Status, 400, 499);
        Assert.DoesNotContain(Script, answer.Html, StringComparison.Ordinal);
        Assert.DoesNotContain("<img src=x", answer.Html, StringComparison.Ordinal);
        Assert.DoesNotContain(Script, after.Html, StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.OK, after.Status);
    }

    /// <summary>
    /// EscapeDataString keeps the request line well formed while the server still decodes the value
    /// to the full script. The percent codes in the other paths are written out by hand and sent as
    /// they are.
    /// </summary>
    public static TheoryData<string, bool> Paths => new()
    {
        // raw path under the console, and whether only a refusal is right
        { "push/extra", true },
        { "Shared/_Layout", true },
        { "_ViewImports", true },
        { "_ViewStart", true },
        { "Index.cshtml", true },
        { "assets/../../api/v1/get_theme", false },
        { "assets/%2e%2e/%2e%2e/etc/passwd", true },
        { "assets/console.css%00.html", true },
        { "push%00", true },
        { "push;jsessionid=1", true },
        { "PUSH", false },
        { "devices?x=" + Uri.EscapeDataString(Script), false },
        { "?ReturnUrl=" + Uri.EscapeDataString("javascript:alert(1)"), false },
        { "?ReturnUrl=" + Uri.EscapeDataString("\"><script>alert(1)</script>"), false },
        { "push?handler=" + Uri.EscapeDataString(Script), false },
        { new string('a', 4000), true },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public async Task A_hostile_path_is_answered_below_500_without_markup_of_its_own(string path, bool refused)
    {
        var console = fixture.Server.Server.ConsoleAddress!;
        using var client = await ConsoleClient.SignedInAsync(fixture.Server, PushCalls.Key, "127.0.2.1");
        // The raw request bypasses the client, so its session cookie is copied into the header by
        // hand; the paths are thus tried as a signed-in operator.
        var cookie = client.Cookies.GetCookieHeader(console);

        // HttpClient would resolve the ".." segments before sending, and the server would not see
        // the path under test. Writing the request line directly keeps it byte for byte.
        var (status, body) = await RawHttp.SendAsync(
            console, $"GET {console.AbsolutePath}{path} HTTP/1.1\r\nHost: {console.Authority}\r\nCookie: {cookie}", [], hangUp: false, TimeSpan.FromSeconds(10));

        Assert.InRange(status, 200, 499);
        if (refused)
            Assert.InRange(status, 400, 499);
        Assert.DoesNotContain(Script, body, StringComparison.Ordinal);
        Assert.DoesNotContain("javascript:alert", body, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_form_past_the_servers_body_limit_is_refused()
    {
        using var client = await ConsoleClient.SignedInAsync(fixture.Server, PushCalls.Key, "127.0.3.1");
        // A real token goes into the body, so a refusal cannot be put down to a missing one.
        var token = (await client.GetAsync("push")).FormToken!;
        // 70 * 1024 gives a title of 71,680 characters. Token and target come first, leaving the
        // title as the oversized part.
        var huge = new StringBuilder().Append("__form=").Append(Uri.EscapeDataString(token)).Append("&target=all&title=").Append('x', 70 * 1024).ToString();

        using var content = new StringContent(huge, Encoding.ASCII, "application/x-www-form-urlencoded");
        using var response = await client.Http.PostAsync("push?handler=Send", content);

        Assert.InRange((int)response.StatusCode, 400, 499);
    }
}
