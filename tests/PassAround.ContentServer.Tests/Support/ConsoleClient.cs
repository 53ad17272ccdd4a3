using System.Net;
using System.Text.RegularExpressions;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>
/// A browser-like client of the operator's console: it keeps cookies, follows no redirects (tests look at them),
/// and posts forms with the antiforgery token of the page they came from, as a browser does.
/// </summary>
internal sealed partial class ConsoleClient : IDisposable
{
    public const string FormTokenField = "__form";

    private ConsoleClient(Uri consoleAddress, string? sourceAddress)
    {
        Cookies = new CookieContainer();
        var handler = new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false, CookieContainer = Cookies };
        if (sourceAddress is not null)
            handler.ConnectCallback = LoopbackClient.BindTo(sourceAddress);
        Http = new HttpClient(handler) { BaseAddress = consoleAddress };
    }

    public HttpClient Http { get; }

    public CookieContainer Cookies { get; }

    /// <summary>A client not yet signed in; <paramref name="sourceAddress"/> picks its loopback address.</summary>
    public static ConsoleClient For(TestServer server, string? sourceAddress = null) =>
        At(server.Server.ConsoleAddress ?? throw new InvalidOperationException("the server has no operator key"), sourceAddress);

    /// <summary>A client not yet signed in of the console at <paramref name="consoleAddress"/> ("…/admin/").</summary>
    public static ConsoleClient At(Uri consoleAddress, string? sourceAddress = null) => new(consoleAddress, sourceAddress);

    /// <summary>A client signed in with <paramref name="key"/>; throws unless the sign-in was taken.</summary>
    public static async Task<ConsoleClient> SignedInAsync(TestServer server, string key, string? sourceAddress = null)
    {
        var client = For(server, sourceAddress);
        var answer = await client.SignInAsync(key);
        if (answer.Status != HttpStatusCode.Redirect)
        {
            client.Dispose();
            throw new InvalidOperationException($"the sign-in was refused: {answer.Status}");
        }
        return client;
    }

    /// <summary>Fetches the sign-in page and posts the key on its form.</summary>
    public async Task<Page> SignInAsync(string key) => await PostFormAsync("", "", ("key", key));

    /// <summary>Posts the sign-out form of the page at <paramref name="from"/>.</summary>
    public Task<Page> SignOutAsync(string from = "push") => PostFormAsync(from, "signout");

    public async Task<Page> GetAsync(string path)
    {
        using var response = await Http.GetAsync(path);
        return await Page.ReadAsync(response);
    }

    /// <summary>Loads <paramref name="pagePath"/> for its form token, then posts <paramref name="fields"/> to <paramref name="action"/>.</summary>
    public async Task<Page> PostFormAsync(string pagePath, string action, params (string Key, string Value)[] fields)
    {
        var page = await GetAsync(pagePath);
        var token = page.FormToken ?? throw new InvalidOperationException($"the page at '{pagePath}' has no form token ({page.Status})");
        return await PostAsync(action, [(FormTokenField, token), .. fields]);
    }

    /// <summary>A form post exactly as given: no token unless among <paramref name="fields"/>.</summary>
    public async Task<Page> PostAsync(string action, params (string Key, string Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Key, f.Value)));
        using var response = await Http.PostAsync(action, form);
        return await Page.ReadAsync(response);
    }

    public void Dispose() => Http.Dispose();

    [GeneratedRegex("""<input name="__form" type="hidden" value="([^"]+)" />""")]
    private static partial Regex FormTokenPattern();

    /// <summary>One answer of the console, with its HTML.</summary>
    internal sealed record Page(HttpStatusCode Status, string? ContentType, string Html, Uri? Location, HttpResponseMessage Headers)
    {
        public string? FormToken
        {
            get
            {
                var match = FormTokenPattern().Match(Html);
                return match.Success ? match.Groups[1].Value : null;
            }
        }

        public static async Task<Page> ReadAsync(HttpResponseMessage response) =>
            new(response.StatusCode, response.Content.Headers.ContentType?.MediaType, await response.Content.ReadAsStringAsync(), response.Headers.Location, response);
    }
}
