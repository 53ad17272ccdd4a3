/*
 * Checks that the standalone server counts player requests and wrong operator keys separately, and
 * wrong keys per address. Each test starts a server with small limits, then sends pushes and plays
 * from chosen loopback addresses and compares the statuses in order. The order of the calls
 * matters, because each request can use up part of a limit that the next one meets.
 */
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Hosting;

/// <summary>The operator endpoint is limited on its own: wrong keys neither lock out the right one nor the players, nor players the operator.</summary>
public sealed class OperatorRateLimitTests
{
    private const string Key = PushCalls.Key;

    /// <summary>
    /// The window of 600 seconds is far longer than a test should take, so no count starts afresh
    /// in the middle of one.
    /// </summary>
    private static Task<StandaloneServer> StartAsync(int playerLimit, int wrongKeyLimit) => StandaloneServer.StartAsync(
        "--Content:OperatorKey", Key,
        "--RateLimit:PermitLimit", playerLimit.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "--RateLimit:WrongKeyLimit", wrongKeyLimit.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "--RateLimit:WindowSeconds", "600");

    private static async Task<(HttpStatusCode Status, string? RetryAfter)> PushAsync(HttpClient client, string key)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "v1/admin/push")
        {
            Content = new FormUrlEncodedContent([KeyValuePair.Create("all", "1"), KeyValuePair.Create("title", "T")]),
        };
        request.Headers.Add("X-Operator-Key", key);
        using var response = await client.SendAsync(request);
        var answer = await Answer.ReadAsync(response);
        // The status in the JSON body must agree with the HTTP status, and this is checked for all
        // pushes, refused ones included.
        Assert.Equal((int)answer.Status, answer.Json.GetProperty("status").GetInt32());
        return (answer.Status, answer.RetryAfter);
    }

    private static async Task<HttpStatusCode> PlayAsync(HttpClient client)
    {
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("language", "en")]);
        using var response = await client.PostAsync("v1/get_information", form);
        return response.StatusCode;
    }

    /// <summary>
    /// With a limit of 10, the first 10 of 120 wrong keys get 401 and the other 110 get 429. With 0
    /// there is no limit, and all 120 get 401.
    /// </summary>
    [Theory]
    [InlineData(10, 120)]
    [InlineData(0, 120)]
    public async Task A_flood_of_wrong_keys_is_held_back_yet_the_right_key_and_the_players_are_served_at_once(int wrongKeyLimit, int wrongKeys)
    {
        await using var server = await StartAsync(playerLimit: 50, wrongKeyLimit);
        using var client = LoopbackClient.From("127.0.0.1", server.BaseAddress);

        var refused = new List<(HttpStatusCode Status, string? RetryAfter)>();
        for (var i = 0; i < wrongKeys; i++)
            refused.Add(await PushAsync(client, $"wrong-key-number-{i:D4}-long-enough"));
        // Sent after the flood and from the same address, so it would be refused if the wrong
        // keys' count applied to the right key.
        var right = await PushAsync(client, Key);
        var played = await PlayAsync(client);

        var unlimited = wrongKeyLimit == 0 ? wrongKeys : wrongKeyLimit;
        Assert.All(refused.Take(unlimited), r => Assert.Equal(HttpStatusCode.Unauthorized, r.Status));
        // With a limit of 0 the Skip leaves nothing and Assert.All passes on the empty list, so
        // this part tests just the limited case.
        Assert.All(refused.Skip(unlimited), r =>
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, r.Status);
            Assert.NotNull(r.RetryAfter);
        });
        Assert.Equal(HttpStatusCode.OK, right.Status);
        Assert.Equal(HttpStatusCode.OK, played);
    }

    [Fact]
    public async Task Players_past_their_share_do_not_crowd_out_the_operator_from_the_same_address_nor_another()
    {
        await using var server = await StartAsync(playerLimit: 5, wrongKeyLimit: 3);
        using var client = LoopbackClient.From("127.0.0.1", server.BaseAddress);
        using var other = LoopbackClient.From("127.0.0.2", server.BaseAddress);

        var plays = new List<HttpStatusCode>();
        for (var i = 0; i < 8; i++)
            plays.Add(await PlayAsync(client));
        // Sent once the address has used up its player share; the third push comes from an address
        // that has sent nothing yet.
        var pushes = new[] { await PushAsync(client, Key), await PushAsync(client, Key), await PushAsync(other, Key) };
        var wrong = await PushAsync(client, "wrong-key-but-long-enough-0000");

        // Eight plays against a limit of 5: five are served, then three are refused.
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 5), .. Enumerable.Repeat(HttpStatusCode.TooManyRequests, 3)], plays);
        Assert.All(pushes, p => Assert.Equal(HttpStatusCode.OK, p.Status));
        // A 401 and not a 429: the plays and correct pushes before it have not been counted as
        // wrong keys.
        Assert.Equal(HttpStatusCode.Unauthorized, wrong.Status);
    }

    [Fact]
    public async Task Wrong_keys_are_counted_per_address()
    {
        await using var server = await StartAsync(playerLimit: 50, wrongKeyLimit: 2);
        using var guesser = LoopbackClient.From("127.0.0.1", server.BaseAddress);
        using var other = LoopbackClient.From("127.0.0.3", server.BaseAddress);

        // The initialiser awaits its elements from left to right, so with a limit of 2 the third
        // guess is the one answered 429.
        var guesses = new[] { await PushAsync(guesser, "wrong-key-but-long-enough-0001"), await PushAsync(guesser, "wrong-key-but-long-enough-0002"), await PushAsync(guesser, "wrong-key-but-long-enough-0003") };
        // The first wrong key from another address gets a plain 401, although the guesser is
        // already held back.
        var typo = await PushAsync(other, "wrong-key-but-long-enough-0004");

        Assert.Equal([HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.TooManyRequests], guesses.Select(g => g.Status));
        Assert.Equal(HttpStatusCode.Unauthorized, typo.Status);
    }
}
