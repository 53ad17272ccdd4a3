/*
 * Starts the content server as a program of its own and checks the console at /admin/. With an
 * operator key, console pages must not use up the request limit that players have; without one,
 * the path must answer like any unknown one.
 */
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console;

/// <summary>The console on the server as its own program: at /admin/ with no secret before it, and outside the players' share.</summary>
public sealed class StandaloneConsoleTests
{
    [Fact]
    public async Task The_console_is_at_admin_and_its_pages_do_not_count_against_the_players_share()
    {
        // The player limit is set to 3, below the five pages fetched next, so counting them would
        // show.
        await using var server = await StandaloneServer.StartAsync("--Content:OperatorKey", PushCalls.Key, "--RateLimit:PermitLimit", "3");
        var console = new Uri(server.BaseAddress, "/admin/");
        using var client = ConsoleClient.At(console);

        var signedIn = await client.SignInAsync(PushCalls.Key);
        var pages = new List<HttpStatusCode>();
        foreach (var path in new[] { "push", "devices", "push", "devices", "push" })
            pages.Add((await client.GetAsync(path)).Status);
        using var player = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.BaseAddress };
        // Sent after the pages from the same machine; had they been counted, this request would
        // get 429 instead of 200.
        using var question = await player.PostAsync("v1/get_question", new FormUrlEncodedContent([KeyValuePair.Create("theme_unique_id", "normal-war"), KeyValuePair.Create("language", "en")]));

        Assert.Equal(HttpStatusCode.Redirect, signedIn.Status);
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 5), pages);
        Assert.Equal(HttpStatusCode.OK, question.StatusCode);
    }

    [Fact]
    public async Task Without_a_key_the_standalone_console_is_an_unknown_path()
    {
        await using var server = await StandaloneServer.StartAsync();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false });

        using var door = await http.GetAsync(new Uri(server.BaseAddress, "/admin/"));

        Assert.Equal(HttpStatusCode.NotFound, door.StatusCode);
        // The 404 is JSON, not an HTML page, so the answer does not hint at a console.
        Assert.Equal("application/json", door.Content.Headers.ContentType?.MediaType);
    }
}
