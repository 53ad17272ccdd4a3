/*
 * Checks from outside, over HTTP, who can reach the console and what a refused request leaves
 * behind. When the console is off, its paths must answer 404; when it is on, a request needs the
 * secret part of the address, a session gained with the operator key and, for forms, a token
 * belonging to that session. ConsoleClient plays the browser, optionally from another loopback
 * address, so that one test can act as several visitors. Each test starts its own server, which
 * keeps sessions and counts of wrong keys from spilling over into the next.
 */
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console;

/// <summary>Who gets into the console and who does not: keys, cookies, form tokens, lock-out and the embedded secret.</summary>
public sealed class ConsoleSecurityTests
{
    /// <summary>
    /// Pages, a static asset, a path that does not exist and the form posts, so that no kind of
    /// request can reveal whether a console is there.
    /// </summary>
    public static TheoryData<string, string> EveryPath => new()
    {
        { "GET", "" },
        { "GET", "push" },
        { "GET", "devices" },
        { "GET", "content" },
        { "GET", "assets/console.css" },
        { "GET", "no-such-page" },
        { "POST", "" },
        { "POST", "signout" },
        { "POST", "push?handler=Send" },
    };

    [Theory]
    [MemberData(nameof(EveryPath))]
    public async Task Without_an_operator_key_every_console_path_is_unknown(string method, string path)
    {
        await using var server = await TestServer.StartAsync(operatorKey: null);
        await Unknown(method, path, server);
    }

    /// <summary>
    /// Leaving the console out is independent of the operator key: the key is set here, yet the
    /// pages are unknown and ConsoleAddress is null.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryPath))]
    public async Task A_server_told_to_leave_the_console_out_knows_no_console_path_even_with_a_key(string method, string path)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, console: false);
        await Unknown(method, path, server);
        // Pushing with the key still works: only the pages are left out.
        Assert.Equal(HttpStatusCode.OK, (await server.PushAsync(PushCalls.Key, ("all", "1"))).Status);
    }

    /// <summary>
    /// Shared by both cases in which the console is off. It expects no address, a 404 for the path
    /// and no cookie.
    /// </summary>
    private static async Task Unknown(string method, string path, TestServer server)
    {
        Assert.Null(server.Server.ConsoleAddress);
        // ConsoleAddress is null here, so the address is built from the API's: one segment up and
        // then into admin, which keeps any secret part in front.
        var console = new Uri(server.Server.BaseAddress, "../admin/");
        // Redirects are not followed, so a redirect to a sign-in page would be seen as such and
        // fail the 404 check.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false });

        // A post carries the right key, so the 404 cannot be put down to a wrong one.
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(console, path))
        {
            Content = method == "POST" ? new FormUrlEncodedContent([KeyValuePair.Create("key", PushCalls.Key)]) : null,
        };
        using var response = await http.SendAsync(request);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.False(response.Headers.Contains("Set-Cookie"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("push")]
    [InlineData("devices")]
    public async Task The_console_is_behind_the_embedded_servers_secret(string path)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false });

        // Uses only scheme, host and port and goes straight to /admin/, leaving out the secret
        // part of the path that ConsoleAddress contains.
        using var without = await http.GetAsync(new Uri(server.Server.BaseAddress.GetLeftPart(UriPartial.Authority) + "/admin/" + path));
        using var within = await http.GetAsync(new Uri(server.Server.ConsoleAddress!, path));

        Assert.Equal(HttpStatusCode.NotFound, without.StatusCode);
        // Without a session the inner pages redirect and the sign-in page opens, so the common
        // ground is only that the path is known.
        Assert.NotEqual(HttpStatusCode.NotFound, within.StatusCode);
    }

    [Theory]
    [InlineData("push")]
    [InlineData("devices")]
    [InlineData("content")]
    public async Task Every_page_but_the_sign_in_sends_a_stranger_to_the_sign_in(string path)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        using var client = ConsoleClient.For(server);

        var page = await client.GetAsync(path);

        Assert.Equal(HttpStatusCode.Redirect, page.Status);
        // The sign-in page is the root of the console, the client's base address. The page asked
        // for travels along in the ReturnUrl query.
        Assert.Equal(client.Http.BaseAddress!.AbsolutePath, page.Location!.AbsolutePath);
        Assert.Contains("ReturnUrl=", page.Location.Query, StringComparison.Ordinal);
    }

    /// <summary>
    /// Null stands for a form without a key field. The others are near misses: one character too
    /// many, one too few, other case and a leading space, so the key is neither trimmed nor
    /// compared loosely. The key must contain a lower-case letter, or the upper-case entry would be
    /// the right key.
    /// </summary>
    public static TheoryData<string?> WrongKeys => new()
    {
        null,
        "",
        PushCalls.Key + "x",
        PushCalls.Key[..^1],
        PushCalls.Key.ToUpperInvariant(),
        " " + PushCalls.Key,
    };

    [Theory]
    [MemberData(nameof(WrongKeys))]
    public async Task A_wrong_key_is_refused_on_the_sign_in_page_and_opens_nothing(string? key)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        using var client = ConsoleClient.For(server);

        var refused = key is null ? await client.PostFormAsync("", "") : await client.SignInAsync(key);
        // Asks with the same client, so a session cookie handed out by mistake would open the page
        // here.
        var after = await client.GetAsync("push");

        Assert.Equal(HttpStatusCode.Unauthorized, refused.Status);
        Assert.Contains("That is not the operator key.", refused.Html, StringComparison.Ordinal);
        // Two of the wrong keys contain the whole right one, so a page that repeated what was
        // typed would fail here.
        Assert.DoesNotContain(PushCalls.Key, refused.Html, StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.Redirect, after.Status);
    }

    [Fact]
    public async Task The_session_and_form_cookies_are_http_only_strict_and_not_secure_only_on_loopback()
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        using var client = ConsoleClient.For(server);

        var door = await client.GetAsync("");
        // Posts the token from the page just loaded together with the key, as the form would. The
        // answer is kept because its headers carry the session cookie.
        var signedIn = await client.PostAsync("", (ConsoleClient.FormTokenField, door.FormToken!), ("key", PushCalls.Key));

        // Cuts the console's own segment off its path: "/abc/admin/" becomes "/abc". The form
        // cookie is scoped to that base, the session cookie only to the admin path below it.
        var secretBase = server.Server.ConsoleAddress!.AbsolutePath.TrimEnd('/')[..^"/admin".Length];
        foreach (var (answer, name, path) in new[] { (door, "PassAround.Operator.Form", secretBase), (signedIn, "PassAround.Operator", secretBase + "/admin") })
        {
            // The equals sign after the name matters, since "PassAround.Operator" is also the
            // beginning of the form cookie's name. Single demands exactly one such cookie.
            var cookie = Assert.Single(answer.Headers.Headers.GetValues("Set-Cookie"), c => c.StartsWith(name + "=", StringComparison.Ordinal));
            // The first piece is the cookie's name and value, so it is skipped. The rest is
            // lower-cased because the case of attribute names carries no meaning.
            var attributes = cookie.Split(';', StringSplitOptions.TrimEntries).Skip(1).Select(a => a.ToLowerInvariant()).ToList();
            Assert.Contains("httponly", attributes);
            Assert.Contains("samesite=strict", attributes);
            Assert.DoesNotContain("secure", attributes);
            Assert.Contains($"path={path}", attributes);
        }
    }

    /// <summary>
    /// A full address, one that takes over the current scheme, one with a backslash that browsers
    /// read as a slash, and a path on the same host but outside the console. Each is dropped in
    /// favour of the content page, and the sign-in itself still succeeds.
    /// </summary>
    [Theory]
    [InlineData("https://elsewhere.example/")]
    [InlineData("//elsewhere.example/admin/push")]
    [InlineData("/\\elsewhere.example")]
    [InlineData("/api/v1/get_theme")]
    public async Task A_sign_in_never_sends_the_operator_outside_the_console(string returnUrl)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        using var client = ConsoleClient.For(server);

        var signedIn = await client.PostFormAsync("", "", ("key", PushCalls.Key), ("returnUrl", returnUrl));

        Assert.Equal(HttpStatusCode.Redirect, signedIn.Status);
        // Resolving both sides against the base address makes the comparison work whether Location
        // is relative or absolute.
        Assert.Equal(new Uri(client.Http.BaseAddress!, "content").AbsolutePath, new Uri(client.Http.BaseAddress!, signedIn.Location!).AbsolutePath);
    }

    [Fact]
    public async Task A_sign_in_returns_to_the_console_page_that_asked_for_it()
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        using var client = ConsoleClient.For(server);
        var asked = await client.GetAsync("devices");
        // ParseQueryString also decodes the value, so the form gets the plain path, as it would
        // from the sign-in page.
        var door = System.Web.HttpUtility.ParseQueryString(asked.Location!.Query)["ReturnUrl"]!;

        var signedIn = await client.PostFormAsync("", "", ("key", PushCalls.Key), ("returnUrl", door));

        Assert.Equal(new Uri(client.Http.BaseAddress!, "devices").AbsolutePath, signedIn.Location!.OriginalString);
    }

    /// <summary>
    /// Fields are a flat list of name and value in turn, so their number must be even; the test
    /// cuts them into pairs with Chunk(2).
    /// </summary>
    public static TheoryData<string, string[]> Forms => new()
    {
        // page posted to, fields besides the token
        { "", ["key", PushCalls.Key] },
        { "push?handler=Send", ["title", "Hello", "target", "all"] },
        { "signout", [] },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public async Task A_form_without_its_token_or_with_another_sessions_token_is_refused_and_changes_nothing(string action, string[] fields)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        // This device listens throughout, so a push that got through in spite of the refusal would
        // show up on its stream.
        var token = await server.IssueTokenAsync("phone-1");
        await using var stream = await server.OpenStreamAsync(token);
        using var operatorClient = await ConsoleClient.SignedInAsync(server, PushCalls.Key);
        using var other = await ConsoleClient.SignedInAsync(server, PushCalls.Key, "127.0.0.2");
        // A genuine token, but issued to another signed-in session, so it can be refused only
        // because it does not belong to this one.
        var othersToken = (await other.GetAsync("push")).FormToken!;
        var pairs = fields.Chunk(2).Select(p => (p[0], p[1])).ToArray();

        var without = await operatorClient.PostAsync(action, pairs);
        var foreign = await operatorClient.PostAsync(action, [(ConsoleClient.FormTokenField, othersToken), .. pairs]);
        // Serves two checks: the session is still open, so a refused sign-out did nothing, and the
        // list of recent pushes does not show the refused message.
        var stillIn = await operatorClient.GetAsync("push");

        Assert.Equal(HttpStatusCode.BadRequest, without.Status);
        Assert.Equal(HttpStatusCode.BadRequest, foreign.Status);
        Assert.Equal(HttpStatusCode.OK, stillIn.Status);
        Assert.DoesNotContain("Hello", stillIn.Html, StringComparison.Ordinal);
        Assert.Equal("ready", (await stream.NextEventAsync())?.Type);
        // After ready is read, null means that no message came within 300 milliseconds. An
        // unwanted push would have reached this device because its target is all.
        Assert.Null(await stream.NextMessageAsync(TimeSpan.FromMilliseconds(300)));
    }

    /// <summary>
    /// The lock-out counts per client address and covers only the sign-in. Players behind the same
    /// address, and pushes sent with the key, must not suffer from someone's wrong guesses.
    /// </summary>
    [Fact]
    public async Task Wrong_keys_lock_their_address_out_of_signing_in_and_nothing_else()
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        using var guesser = ConsoleClient.For(server, "127.0.0.2");
        var answers = new List<HttpStatusCode>();
        for (var i = 0; i < 6; i++)
            answers.Add((await guesser.SignInAsync($"guess-number-{i}-long-enough")).Status);

        // Sent from the locked address, so even the right key has to be refused; otherwise a
        // guesser could go on trying and notice the hit.
        var rightKeyThere = await guesser.SignInAsync(PushCalls.Key);
        using var elsewhere = ConsoleClient.For(server, "127.0.0.3");
        var rightKeyElsewhere = await elsewhere.SignInAsync(PushCalls.Key);
        // Comes from the same address as the guesser, but calls the API and not the console.
        using var player = LoopbackClient.From("127.0.0.2", server.Server.BaseAddress);
        using var question = await player.PostAsync("v1/get_question", new FormUrlEncodedContent([KeyValuePair.Create("theme_unique_id", "normal-war"), KeyValuePair.Create("language", "en")]));
        using var push = new HttpRequestMessage(HttpMethod.Post, "v1/admin/push") { Content = new FormUrlEncodedContent([KeyValuePair.Create("all", "1")]) };
        push.Headers.Add("X-Operator-Key", PushCalls.Key);
        using var pushed = await player.SendAsync(push);

        // Five wrong keys are each answered with 401 and the sixth with 429, so the limit is five.
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.Unauthorized, 5), HttpStatusCode.TooManyRequests], answers);
        Assert.Equal(HttpStatusCode.TooManyRequests, rightKeyThere.Status);
        Assert.Contains("Too many wrong keys from this address", rightKeyThere.Html, StringComparison.Ordinal);
        // The answer also says when to try again, through the Retry-After header.
        Assert.NotNull(rightKeyThere.Headers.Headers.RetryAfter);
        Assert.Equal(HttpStatusCode.Redirect, rightKeyElsewhere.Status);
        Assert.Equal(HttpStatusCode.OK, question.StatusCode);
        Assert.Equal(HttpStatusCode.OK, pushed.StatusCode);
    }

    /// <summary>
    /// The sign-in page and the stylesheet open without a session, because the sign-in page needs
    /// both; the other pages need one. The headers are the same for all of them.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("push", true)]
    [InlineData("devices", true)]
    [InlineData("assets/console.css", false)]
    public async Task Console_answers_keep_to_their_own_files_and_send_no_referrer(string path, bool signedIn)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        using var client = signedIn ? await ConsoleClient.SignedInAsync(server, PushCalls.Key) : ConsoleClient.For(server);

        var page = await client.GetAsync(path);

        Assert.Equal(HttpStatusCode.OK, page.Status);
        var headers = page.Headers.Headers;
        Assert.Contains("default-src 'none'", headers.GetValues("Content-Security-Policy").Single(), StringComparison.Ordinal);
        // Single also fails when a header is sent twice, for instance by two layers that both set
        // it.
        Assert.Equal("no-referrer", headers.GetValues("Referrer-Policy").Single());
        Assert.Equal("DENY", headers.GetValues("X-Frame-Options").Single());
        // NoStore is null when there is no Cache-Control header, and Assert.True fails on null, so
        // a missing header does not pass.
        Assert.True(headers.CacheControl?.NoStore);
    }
}
