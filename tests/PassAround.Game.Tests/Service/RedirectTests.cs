using System.Net;
using PassAround.Engine.Scene;
using PassAround.Game.Service;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Service;

/// <summary>
/// A service on this machine that answers with a redirect must not lead the game's requests anywhere else:
/// plain http goes only to this machine, and the device id goes nowhere the service did not answer from.
/// </summary>
public class RedirectTests
{
    private const string Themes = """{"data":[{"unique_id":"t1","title":"Elsewhere"}]}""";

    /// <summary>This machine under its own name: for the game's rule it is another host, reached in plain http.</summary>
    private static string Elsewhere(int port) => $"http://{Dns.GetHostName()}:{port}/";

    public static TheoryData<int, bool> Redirects => new()
    {
        // status, whether the target is the machine's name (else loopback)
        { 301, true }, { 302, true }, { 303, true }, { 307, true }, { 308, true },
        { 307, false },
    };

    [Theory]
    [MemberData(nameof(Redirects))]
    public void A_redirected_form_post_is_not_followed(int status, bool toMachineName)
    {
        using var other = new RecordingListener(Themes);
        using var server = new ScriptedServer();
        var target = toMachineName ? Elsewhere(other.Port) : $"http://127.0.0.1:{other.Port}/";
        server.Redirect("v1/get_theme", status, target + "api/v1/get_theme");
        var game = PlayFlow.Started(server.BaseAddress);

        game.Gui.OpenPanelName = game.Gui.CurrentString = "CategoriesScreen";
        game.Api.StartCoroutine(game.Api.IEApiCallGetTheme("1"));
        game.Settle();

        Assert.Equal(1, server.Count("v1/get_theme"));
        Assert.Empty(other.Requests);
        Assert.Null(game.Api.allThemeData);
        Assert.True(game.Platform.Log.Contains("message bar: No data Found"));
        Assert.False(game.Api.LoadingBar.Active);
        // The stand-in is reachable under that name, so an empty record means the game did not go there.
        Assert.True(Reaches(target));
    }

    [Theory]
    [InlineData(302)]
    [InlineData(307)]
    public void A_redirected_picture_is_not_fetched(int status)
    {
        using var other = new RecordingListener("not a picture");
        using var server = new ScriptedServer();
        server.Redirect("picture.png", status, Elsewhere(other.Port) + "picture.png");
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();
        var image = new ImageComponent();
        game.Gui.OpenPanelName = "CategoriesScreen";

        game.Api.StartPictureDownload(image, new Uri(server.BaseAddress, "/picture.png").AbsoluteUri);
        game.Settle();

        Assert.Empty(other.Requests);
        Assert.Null(image.Picture);
        Assert.True(Reaches(Elsewhere(other.Port)));
    }

    [Fact]
    public async Task The_transport_itself_refuses_to_follow()
    {
        using var other = new RecordingListener(Themes);
        using var server = new ScriptedServer();
        server.Redirect("v1/get_theme", 307, Elsewhere(other.Port) + "api/v1/get_theme");
        using var transport = new ServiceTransport(Task.FromResult(server.BaseAddress));

        var answer = await transport.PostForm("v1/get_theme", [new("device_id", "secret-device")]);

        Assert.False(answer.Ok);
        Assert.Equal(307, answer.Status);
        Assert.Empty(other.Requests);
        Assert.True(await ReachesAsync(Elsewhere(other.Port)));
    }

    private static bool Reaches(string address) => ReachesAsync(address).GetAwaiter().GetResult();

    private static async Task<bool> ReachesAsync(string address)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var answer = await client.GetAsync(new Uri(address));
        return answer.IsSuccessStatusCode;
    }
}
