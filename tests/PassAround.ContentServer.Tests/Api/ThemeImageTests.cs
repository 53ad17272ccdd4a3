/*
 * Checks that the picture address in a theme answer is built from the host the client used, and
 * that this address serves the picture's own bytes. The test sends get_theme with a chosen Host
 * header, compares the address it gets back, then fetches the picture and compares it with the
 * file in the fixture pack.
 */
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class ThemeImageTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    /// <summary>
    /// The server picks a free port when it starts, so the port has to be read from the running
    /// server.
    /// </summary>
    private int Port(ContentStoreKind store) => fixture.Server(store).Server.BaseAddress.Port;

    /// <summary>"/secret/api/": the embedded server's path, whatever host a request used.</summary>
    private string ApiPath(ContentStoreKind store) => fixture.Server(store).Server.BaseAddress.AbsolutePath;

    [Theory]
    [OnEachStore("127.0.0.1", "1", 0, "normal-warmup", "themes/normal/01-warmup/picture.png")]
    [OnEachStore("localhost", "2", 1, "wheel-dare", "themes/wheel/02-dare/picture.png")]
    [OnEachStore("127.0.0.1", "3", 0, "team-olympics", "themes/team/01-olympics/picture.png")]
    public async Task A_tile_address_is_built_from_the_request_host_and_serves_the_picture(ContentStoreKind store,
        string host, string modeId, int index, string uniqueId, string pictureFile)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "v1/get_theme")
        {
            Content = new FormUrlEncodedContent([KeyValuePair.Create("mode_id", modeId), KeyValuePair.Create("language", "en")]),
        };
        // Changes the header alone; the connection still goes to the client's base address. That
        // is how localhost can be tried without resolving the name.
        request.Headers.Host = $"{host}:{Port(store)}";
        using var themes = await fixture.Server(store).Client.SendAsync(request);
        var image = (await Answer.ReadAsync(themes)).Data[index].GetProperty("image").GetString();

        Assert.Equal($"http://{host}:{Port(store)}{ApiPath(store)}v1/theme_image/{uniqueId}", image);
        // Fetched as the client would: by the absolute address, over loopback.
        using var picture = await fixture.Server(store).Client.GetAsync(new Uri($"http://127.0.0.1:{Port(store)}{ApiPath(store)}v1/theme_image/{uniqueId}"));
        Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        // A comparison byte for byte shows that the picture belongs to this theme and is sent
        // unchanged.
        Assert.Equal(await File.ReadAllBytesAsync(FixturePack.File(pictureFile)), await picture.Content.ReadAsByteArrayAsync());
    }
}
