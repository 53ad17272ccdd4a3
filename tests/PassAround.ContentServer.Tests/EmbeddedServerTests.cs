/*
 * Checks how the server starts, where it listens, whom it answers and how it stops. The embedded
 * server puts a random secret before its paths, so an address has the form /secret/api/v1/..., and
 * the tests take the secret from BaseAddress to build right and wrong addresses. The standalone
 * server is started once for contrast, with no secret in its path. Each test starts its own
 * servers, since ports and secrets belong to a single run.
 */
using System.Net;
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests;

public sealed class EmbeddedServerTests
{
    [Fact]
    public async Task It_listens_on_a_free_loopback_port_under_a_secret_of_this_run_and_an_api_base()
    {
        await using var server = await TestServer.StartAsync();
        await using var other = await TestServer.StartAsync();

        var address = server.Server.BaseAddress;

        Assert.Equal("http", address.Scheme);
        // Parsing also demands a literal address: a host name such as localhost would throw here.
        Assert.Equal(IPAddress.Loopback, IPAddress.Parse(address.Host));
        Assert.NotEqual(0, address.Port);
        // A path of the form /secret/api/ splits into four parts, with a blank one before the
        // first slash and another after the last. The closing slash matters, because relative
        // addresses such as v1/get_theme would otherwise replace the api part.
        var segments = address.AbsolutePath.Split('/');
        Assert.Equal(["", Secret(server), "api", ""], segments);
        // At least 128 random bits, and another run has another one.
        Assert.True(Secret(server).Length >= 32 && Secret(server).All(char.IsAsciiHexDigitLower), Secret(server));
        Assert.NotEqual(Secret(server), Secret(other));
    }

    /// <summary>
    /// Part 1 is the secret, because part 0 is the blank text before the leading slash.
    /// </summary>
    private static string Secret(TestServer server) => server.Server.BaseAddress.AbsolutePath.Split('/')[1];

    /// <summary>
    /// These paths start right after the secret. The legal page lies beside api and not below it,
    /// so the secret has to guard more than the api part.
    /// </summary>
    public static TheoryData<string, string> OperationsAndPages => new()
    {
        { "POST", "api/v1/get_device" },
        { "POST", "api/v1/get_theme" },
        { "POST", "api/v1/get_question" },
        { "POST", "api/v1/get_bunch" },
        { "POST", "api/v1/get_rule" },
        { "POST", "api/v1/get_information" },
        { "POST", "api/v1/version_checker" },
        { "GET", "api/v1/theme_image/normal-warmup" },
        { "GET", "legal/terms/en" },
    };

    /// <summary>
    /// One form carries fields for the different operations, so the same body suits each POST. A
    /// new message is built on every call, because HttpClient refuses to send the same one twice.
    /// </summary>
    private static HttpRequestMessage Request(string method, string address) => new(new HttpMethod(method), address)
    {
        Content = method == "POST"
            ? new FormUrlEncodedContent([
                KeyValuePair.Create("device_id", "d1"), KeyValuePair.Create("mode_id", "3"), KeyValuePair.Create("version", "1.0.0"),
                KeyValuePair.Create("theme_unique_id", "team-olympics"), KeyValuePair.Create("language", "en")])
            : null,
    };

    [Theory]
    [MemberData(nameof(OperationsAndPages))]
    public async Task Only_a_request_that_knows_the_secret_is_answered(string method, string path)
    {
        await using var server = await TestServer.StartAsync();
        // Scheme, host and port without the path, so that the tests can put any path behind it.
        var origin = server.Server.BaseAddress.GetLeftPart(UriPartial.Authority);
        var secret = Secret(server);
        // The variants are no secret, a wrong one of the right length, one character too few, one
        // too many, the wrong letter case, and the secret in the wrong place. A check by prefix or
        // one that ignores case would let some of them through.
        string[] strangers =
        [
            $"{origin}/{path}",
            $"{origin}/{new string('0', secret.Length)}/{path}",
            $"{origin}/{secret[..^1]}/{path}",
            $"{origin}/{secret}x/{path}",
            $"{origin}/{secret.ToUpperInvariant()}/{path}",
            $"{origin}/api/{secret}/{path}",
        ];

        // The right address is tried with the same path and form, so a 404 further down is due to
        // the secret and not to a bad request.
        using var known = await server.Client.SendAsync(Request(method, $"{origin}/{secret}/{path}"));

        Assert.Equal(HttpStatusCode.OK, known.StatusCode);
        foreach (var stranger in strangers)
        {
            using var refused = await server.Client.SendAsync(Request(method, stranger));
            var answer = await Answer.ReadAsync(refused);
            Assert.True(answer.Status == HttpStatusCode.NotFound, $"{stranger}: {answer.Status}");
            // A refusal keeps the JSON shape of the protocol, with the status repeated in the
            // body.
            Assert.Equal(404, answer.Json.GetProperty("status").GetInt32());
        }
    }

    [Fact]
    public async Task Picture_and_legal_addresses_carry_the_secret_and_serve()
    {
        await using var server = await TestServer.StartAsync();

        var themes = await server.PostAsync("get_theme", ("mode_id", "1"), ("language", "en"));
        var picture = new Uri(themes.Data[0].GetProperty("image").GetString()!);
        using var image = await server.Client.GetAsync(picture);
        // The two dots climb out of api: from /secret/api/ the address becomes
        // /secret/legal/terms/en, so the secret stays in it.
        using var terms = await server.Client.GetAsync(new Uri(server.Server.BaseAddress, "../legal/terms/en"));

        // The picture address begins with the full base address, secret included, so a client can
        // fetch it as it stands.
        Assert.StartsWith(server.Server.BaseAddress.AbsoluteUri, picture.AbsoluteUri, StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.OK, image.StatusCode);
        Assert.Equal(HttpStatusCode.OK, terms.StatusCode);
    }

    [Fact]
    public async Task The_standalone_server_serves_every_device_without_a_secret()
    {
        await using var server = await StandaloneServer.StartAsync();
        using var client = LoopbackClient.From("127.0.0.1", server.BaseAddress);
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("language", "en")]);

        using var answer = await client.PostAsync("v1/get_information", form);

        // The path is /api/ alone, with no secret before it.
        Assert.Equal("/api/", server.BaseAddress.AbsolutePath);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    [Fact]
    public async Task Two_servers_run_side_by_side_on_their_own_ports()
    {
        await using var one = await TestServer.StartAsync();
        await using var two = await TestServer.StartAsync();

        Assert.NotEqual(one.Server.BaseAddress.Port, two.Server.BaseAddress.Port);
        // The second server is asked while the first is still running, which shows that it works
        // and does not merely hold a port.
        Assert.Equal(HttpStatusCode.OK, (await two.PostAsync("get_information", ("language", "en"))).Status);
    }

    [Fact]
    public async Task Disposing_stops_the_server()
    {
        var server = await TestServer.StartAsync();
        // A client separate from the server object, with the address read before the stop. Without
        // a proxy, the failure below comes from the connection itself.
        var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Server.BaseAddress };
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("language", "en")]);

        await server.DisposeAsync();

        // PostAsync throws this when no connection can be made. An error status would come back as
        // a normal response, so the exception shows that nothing is listening any more.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.PostAsync("v1/get_information", form));
        client.Dispose();
    }

    [Fact]
    public async Task A_missing_content_folder_fails_the_first_start()
    {
        using var temp = new TempFolder();

        // The folder inside the new temporary one was not created. The exception comes out of the
        // start itself, so a wrong path does not wait for the first request to show.
        var error = await Assert.ThrowsAsync<ContentPackException>(() => TestServer.StartAsync(Path.Combine(temp.Path, "nowhere"), temp));

        Assert.Contains("does not exist", error.Message, StringComparison.Ordinal);
    }
}
