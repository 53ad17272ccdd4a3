/*
 * Floods running content servers over HTTP and checks who gets refused. Flood sends its requests
 * one after another and returns the statuses in sending order, so a test can say exactly where
 * serving stops and refusing begins. The standalone server is tried once with a small limit given
 * on the command line and once with its shipped settings, which ShippedLimit reads for the
 * expected counts. The same flood against TestServer must pass whole, and the last test checks on
 * its own how an address becomes a client key.
 */
using System.Net;
using System.Text.Json;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Hosting;

/// <summary>The standalone server serves many devices and holds each client address to a share; the game's own server serves one.</summary>
public sealed class RateLimitTests
{
    /// <summary>
    /// Gives each request its own device_id, so a refusal follows from the shared address and not
    /// from a repeated device.
    /// </summary>
    private static async Task<HttpStatusCode[]> Flood(HttpClient client, int requests)
    {
        var statuses = new HttpStatusCode[requests];
        for (var i = 0; i < requests; i++)
        {
            using var form = new FormUrlEncodedContent([KeyValuePair.Create("device_id", $"flood-{i}"), KeyValuePair.Create("lang", "en")]);
            using var response = await client.PostAsync("v1/get_device", form);
            statuses[i] = response.StatusCode;
        }
        return statuses;
    }

    /// <summary>The limit the shipped appsettings.json gives the standalone server.</summary>
    private static int ShippedLimit()
    {
        // Reads the copy beside the test assembly, so the settings file has to reach the test
        // output folder.
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "appsettings.json")));
        return settings.RootElement.GetProperty("RateLimit").GetProperty("PermitLimit").GetInt32();
    }

    [Fact]
    public async Task Past_its_share_a_client_address_is_refused_in_the_protocol_shape_while_others_are_served()
    {
        // A window of 600 seconds far outlasts the test, so no permit comes back between the flood
        // and the later request.
        await using var server = await StandaloneServer.StartAsync("--RateLimit:PermitLimit", "5", "--RateLimit:WindowSeconds", "600");
        using var greedy = LoopbackClient.From("127.0.0.1", server.BaseAddress);
        using var other = LoopbackClient.From("127.0.0.2", server.BaseAddress);

        var statuses = await Flood(greedy, 7);
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("language", "en")]);
        // Goes to another endpoint than the flood did, which shows that the share is counted per
        // address and not per endpoint.
        using var refused = await greedy.PostAsync("v1/get_information", form);
        var answer = await Answer.ReadAsync(refused);

        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 5), HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
        Assert.Equal(HttpStatusCode.TooManyRequests, answer.Status);
        Assert.Equal(429, answer.Json.GetProperty("status").GetInt32());
        Assert.Empty(answer.Data.EnumerateArray());
        Assert.NotNull(refused.Headers.RetryAfter);
        Assert.Equal(HttpStatusCode.OK, (await Flood(other, 1))[0]);
    }

    [Fact]
    public async Task The_standalone_server_as_shipped_refuses_a_flood_from_one_address()
    {
        var limit = ShippedLimit();
        await using var server = await StandaloneServer.StartAsync();
        using var client = LoopbackClient.From("127.0.0.1", server.BaseAddress);

        // The exact counts below hold only while the whole flood fits into one window.
        var statuses = await Flood(client, limit + 20);

        Assert.InRange(limit, 1, 1000);
        Assert.Equal(limit, statuses.Count(s => s == HttpStatusCode.OK));
        Assert.Equal(20, statuses.Count(s => s == HttpStatusCode.TooManyRequests));
    }

    [Fact]
    public async Task The_games_own_server_has_no_limit()
    {
        await using var server = await TestServer.StartAsync();

        var statuses = await Flood(server.Client, ShippedLimit() + 20);

        Assert.All(statuses, s => Assert.Equal(HttpStatusCode.OK, s));
    }

    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7", true)]
    [InlineData("203.0.113.7", "::ffff:203.0.113.7", true)]
    [InlineData("203.0.113.7", "203.0.113.8", false)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2:ffff:eeee:dddd:cccc", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:3::1", false)]
    public void One_machine_is_one_client_whichever_of_its_addresses_it_uses(string one, string other, bool shared)
    {
        // An IPv4 address equals its IPv6-mapped form, while IPv6 addresses share a key when their
        // first four groups match: 2001:db8:1:2 covers both addresses of the fourth row, and
        // 2001:db8:1:3 is another client.
        var keys = (ClientRateLimit.ClientKey(IPAddress.Parse(one)), ClientRateLimit.ClientKey(IPAddress.Parse(other)));

        Assert.Equal(shared, keys.Item1 == keys.Item2);
    }
}
