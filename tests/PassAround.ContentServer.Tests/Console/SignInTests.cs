/*
 * Follows one operator through the sign-in page, a console page and sign-out, then sends the old
 * cookie again from a fresh client. That replay must be redirected to the sign-in page, which
 * shows that sign-out ends the session on the server and does not merely clear the client's
 * cookie.
 */
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console;

public sealed class SignInTests
{
    [Fact]
    public async Task The_right_key_opens_the_console_and_sign_out_makes_a_kept_cookie_worthless()
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        using var client = ConsoleClient.For(server);

        var door = await client.GetAsync("");
        Assert.Equal(HttpStatusCode.OK, door.Status);
        Assert.Equal("text/html", door.ContentType);
        Assert.Contains("type=\"password\"", door.Html, StringComparison.Ordinal);

        var signIn = await client.SignInAsync(PushCalls.Key);
        Assert.Equal(HttpStatusCode.Redirect, signIn.Status);
        var inside = await client.GetAsync("push");
        Assert.Equal(HttpStatusCode.OK, inside.Status);
        Assert.Contains("Sign out", inside.Html, StringComparison.Ordinal);

        // Copied before signing out, because the client's own jar may drop the cookie then.
        var kept = client.Cookies.GetCookieHeader(client.Http.BaseAddress!);
        var signOut = await client.SignOutAsync();
        Assert.Equal(HttpStatusCode.Redirect, signOut.Status);

        using var replay = new HttpRequestMessage(HttpMethod.Get, new Uri(client.Http.BaseAddress!, "push"));
        replay.Headers.Add("Cookie", kept);
        // Follows no redirects, so the 302 itself can be checked and not the page behind it.
        using var fresh = new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false });
        using var replayed = await fresh.SendAsync(replay);
        Assert.Equal(HttpStatusCode.Redirect, replayed.StatusCode);
        Assert.EndsWith("/admin/", replayed.Headers.Location!.AbsolutePath, StringComparison.Ordinal);
    }
}
