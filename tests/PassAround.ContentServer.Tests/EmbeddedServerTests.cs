using System.Net;
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests;

public sealed class EmbeddedServerTests
{
    [Fact]
    public async Task It_listens_on_a_free_loopback_port_under_an_api_base()
    {
        await using var server = await TestServer.StartAsync();

        var address = server.Server.BaseAddress;

        Assert.Equal("http", address.Scheme);
        Assert.Equal(IPAddress.Loopback, IPAddress.Parse(address.Host));
        Assert.NotEqual(0, address.Port);
        Assert.Equal("/api/", address.AbsolutePath);
    }

    [Fact]
    public async Task Two_servers_run_side_by_side_on_their_own_ports()
    {
        await using var one = await TestServer.StartAsync();
        await using var two = await TestServer.StartAsync();

        Assert.NotEqual(one.Server.BaseAddress.Port, two.Server.BaseAddress.Port);
        Assert.Equal(HttpStatusCode.OK, (await two.PostAsync("get_information", ("language", "en"))).Status);
    }

    [Fact]
    public async Task Disposing_stops_the_server()
    {
        var server = await TestServer.StartAsync();
        var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Server.BaseAddress };
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("language", "en")]);

        await server.DisposeAsync();

        await Assert.ThrowsAsync<HttpRequestException>(() => client.PostAsync("v1/get_information", form));
        client.Dispose();
    }

    [Fact]
    public async Task A_missing_content_folder_fails_the_first_start()
    {
        using var temp = new TempFolder();

        var error = await Assert.ThrowsAsync<ContentPackException>(() => TestServer.StartAsync(Path.Combine(temp.Path, "nowhere"), temp));

        Assert.Contains("does not exist", error.Message, StringComparison.Ordinal);
    }
}
