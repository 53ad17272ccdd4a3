/*
 * Asks for pictures and legal pages in several ways and compares the answers: a GET with a HEAD,
 * and a first GET with a second one that sends its validators back. Requests go through SendAsync,
 * whose optional callback sets the conditional headers before the request leaves. The tags and
 * dates expected are taken from the server's own first answer, so the tests hold whatever values
 * it chooses. Each test runs on each store against the server shared by the class.
 */
using System.Net;
using System.Net.Http.Headers;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Http;

/// <summary>The GET resources as a browser, a proxy or a cache expect them: HEAD, validators, 304.</summary>
public sealed class ConditionalGetTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    private const string Picture = "v1/theme_image/normal-warmup";
    /// <summary>
    /// The leading "../" is resolved against the client's base address, just as the v1 paths are.
    /// </summary>
    private const string Page = "../legal/terms/de";

    /// <summary>
    /// Paths for the HEAD test, which OnEachStore finds by this member's name. The page in "xx" is
    /// expected to answer 200 like the rest.
    /// </summary>
    public static TheoryData<string> Resources => [Picture, "v1/theme_image/team-olympics", Page, "../legal/privacy/xx"];

    private static async Task<HttpResponseMessage> SendAsync(TestServer server, HttpMethod method, string path, Action<HttpRequestHeaders>? headers = null)
    {
        using var request = new HttpRequestMessage(method, path);
        // The callback works on the headers of a request not yet sent; without one the request
        // goes out unconditional.
        headers?.Invoke(request.Headers);
        return await server.Client.SendAsync(request);
    }

    [Theory]
    [OnEachStore(From = nameof(Resources))]
    public async Task A_HEAD_answers_the_GETs_headers_without_its_body(ContentStoreKind store, string path)
    {
        var server = fixture.Server(store);
        using var get = await SendAsync(server, HttpMethod.Get, path);
        using var head = await SendAsync(server, HttpMethod.Head, path);

        Assert.Equal(HttpStatusCode.OK, get.StatusCode);
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        Assert.Equal(get.Content.Headers.ContentType, head.Content.Headers.ContentType);
        // The HEAD's Content-Length is held against the bytes the GET really delivered, so a wrong
        // length cannot pass merely because both headers carry it.
        Assert.Equal((await get.Content.ReadAsByteArrayAsync()).Length, head.Content.Headers.ContentLength);
        // Has to be checked before the comparison below, because two missing tags would count as
        // equal.
        Assert.NotNull(get.Headers.ETag);
        Assert.Equal(get.Headers.ETag, head.Headers.ETag);
        Assert.Equal(get.Headers.CacheControl, head.Headers.CacheControl);
        Assert.Equal(get.Content.Headers.LastModified, head.Content.Headers.LastModified);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// The last value is the method the Allow header must name, and null skips that check. The row
    /// for push_stream differs from the others: a GET is allowed there and the HEAD is still
    /// refused.
    /// </summary>
    [Theory]
    [OnEachStore("v1/theme_image/no-such-theme", HttpStatusCode.NotFound, null)]
    [OnEachStore("../legal/cookies/en", HttpStatusCode.NotFound, null)]
    [OnEachStore("v1/get_theme", HttpStatusCode.MethodNotAllowed, "POST")]
    [OnEachStore("v1/push_stream", HttpStatusCode.MethodNotAllowed, "GET")]
    public async Task A_HEAD_is_refused_where_a_GET_would_be_and_on_the_stream(ContentStoreKind store, string path, HttpStatusCode expected, string? allowed)
    {
        using var head = await SendAsync(fixture.Server(store), HttpMethod.Head, path);

        Assert.Equal(expected, head.StatusCode);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
        // HttpClient files Allow under the content headers, even for an answer without a body.
        if (allowed is not null)
            Assert.Equal([allowed], head.Content.Headers.Allow);
    }

    [Theory]
    [OnEachStore]
    public async Task A_picture_carries_validators_and_a_lifetime_that_fit_a_picture_changing_only_with_an_import(ContentStoreKind store)
    {
        using var answer = await SendAsync(fixture.Server(store), HttpMethod.Get, Picture);

        // A strong tag promises the same bytes; a weak one, written with W/ in front, would
        // promise only the same meaning.
        Assert.False(answer.Headers.ETag!.IsWeak);
        Assert.NotNull(answer.Content.Headers.LastModified);
        // The content must have been imported within the past hour. HTTP dates carry whole
        // seconds, so a time rounded up instead of down could lie in the future and fail here.
        Assert.InRange(answer.Content.Headers.LastModified!.Value, DateTimeOffset.UtcNow.AddHours(-1), DateTimeOffset.UtcNow);
        Assert.True(answer.Headers.CacheControl!.Public);
        Assert.Equal(TimeSpan.FromHours(1), answer.Headers.CacheControl.MaxAge);
        using var other = await SendAsync(fixture.Server(store), HttpMethod.Get, "v1/theme_image/team-olympics");
        // One fixed tag for everything would pass the checks above, so a second picture must have
        // another.
        Assert.NotEqual(answer.Headers.ETag, other.Headers.ETag);
    }

    /// <summary>
    /// The text after the path says which validators of the first answer are sent back; the switch
    /// below turns it into headers, so both must use the same words.
    /// </summary>
    [Theory]
    [OnEachStore(Picture, "tag", HttpStatusCode.NotModified)]
    [OnEachStore(Picture, "other tag", HttpStatusCode.OK)]
    [OnEachStore(Picture, "any tag", HttpStatusCode.NotModified)]
    [OnEachStore(Picture, "date", HttpStatusCode.NotModified)]
    [OnEachStore(Picture, "earlier date", HttpStatusCode.OK)]
    [OnEachStore(Picture, "other tag and date", HttpStatusCode.OK)]
    [OnEachStore(Page, "tag", HttpStatusCode.NotModified)]
    [OnEachStore(Page, "other tag", HttpStatusCode.OK)]
    public async Task A_resource_asked_again_with_its_validators_answers_304_without_a_body(ContentStoreKind store, string path, string sent, HttpStatusCode expected)
    {
        var server = fixture.Server(store);
        using var first = await SendAsync(server, HttpMethod.Get, path);
        var tag = first.Headers.ETag!;
        var date = first.Content.Headers.LastModified;
        // A tag the server has not given out. The quotes are part of the value, and the
        // constructor refuses a tag without them.
        var other = new EntityTagHeaderValue("\"0123456789abcdef\"");

        using var again = await SendAsync(server, HttpMethod.Get, path, headers =>
        {
            switch (sent)
            {
                case "tag": headers.IfNoneMatch.Add(tag); break;
                case "other tag": headers.IfNoneMatch.Add(other); break;
                case "any tag": headers.IfNoneMatch.Add(EntityTagHeaderValue.Any); break;
                case "date": headers.IfModifiedSince = date; break;
                // One second is the smallest step an HTTP date can show. Seen from that moment the
                // resource has changed, so the whole answer is due.
                case "earlier date": headers.IfModifiedSince = date!.Value.AddSeconds(-1); break;
                // A tag that does not match wins over a date that would.
                case "other tag and date": headers.IfNoneMatch.Add(other); headers.IfModifiedSince = date; break;
            }
        });

        Assert.Equal(expected, again.StatusCode);
        // Tag and lifetime are due on a 304 as well, since a cache renews its stored copy from
        // them.
        Assert.Equal(tag, again.Headers.ETag);
        Assert.Equal(first.Headers.CacheControl, again.Headers.CacheControl);
        var body = await again.Content.ReadAsByteArrayAsync();
        // A 200 must bring the whole body again, equal to the first one byte for byte.
        if (expected == HttpStatusCode.NotModified) Assert.Empty(body);
        else Assert.Equal(await first.Content.ReadAsByteArrayAsync(), body);
    }
}
