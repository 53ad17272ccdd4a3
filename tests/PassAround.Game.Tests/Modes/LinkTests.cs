/*
 * Checks which addresses the game hands to the opener when the legal buttons are used, and how the
 * store address is put together. The harness's opener records addresses in order, so the tests
 * compare its whole list, terms first and privacy second. The pages are held as one list per kind,
 * indexed by the language number, which is why a language is selected before a button is used.
 * They are set on the game directly in one test and come through the settings in another; the last
 * test configures none.
 */
using PassAround.Game.Device;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Modes;

public class LinkTests
{
    [Theory]
    [InlineData(7, "https://legal.example/terms/7", "https://legal.example/privacy/7")]
    [InlineData(0, "https://legal.example/terms/0", "https://legal.example/privacy/0")]
    public void Legal_links_open_the_page_of_the_chosen_language(int language, string terms, string privacy)
    {
        var game = new GameHarness();
        game.Gui.AppLinks = [new AppLink
        {
            // Each address ends in its own index, so the opened page tells which entry was picked:
            // language 7 must give terms/7.
            termAndConditionUrlList = [.. Enumerable.Range(0, 12).Select(i => $"https://legal.example/terms/{i}")],
            privacyPolicyUrlList = [.. Enumerable.Range(0, 12).Select(i => $"https://legal.example/privacy/{i}")],
        }];
        game.Gui.OnSelectLanguage(language);

        game.Gui.TermsAndConidtionBtnClick();
        game.Gui.PrivacyPolicyBtnClick();

        Assert.Equal([terms, privacy], game.Opener.Opened);
        Assert.Equal("StartScreen", game.Screen);
    }

    /// <summary>
    /// The app id fills {0} in the store address; an address without that mark comes back unchanged
    /// and the id goes unused.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/app?id={0}", "com.x", "https://store.example/app?id=com.x")]
    [InlineData("https://store.example/rate-us", "com.x", "https://store.example/rate-us")]
    public void The_store_address_is_the_format_with_the_app_id(string format, string id, string expected) =>
        Assert.Equal(expected, new AppLink { StoreUrl = format, AppRateUrl = id }.RateAddress());

    [Fact]
    public void The_legal_links_open_the_configured_pages_and_never_the_service_s_address()
    {
        using var server = new ScriptedServer();
        // A service address is configured next to the pages, so the test can tell the two sources
        // apart.
        var game = new GameHarness(settings: new GameSettings
        {
            ServiceAddress = Task.FromResult(server.BaseAddress),
            TermsUrls = [.. Enumerable.Range(0, 12).Select(i => $"file:///data/legal/terms.{i}.html")],
            PrivacyUrls = [.. Enumerable.Range(0, 12).Select(i => $"file:///data/legal/privacy.{i}.html")],
        });
        game.Settle();
        game.Gui.OnSelectLanguage(1);

        game.Seconds(0.5);
        game.Press("TermsAndConidtionBtnClick");
        game.Press("PrivacyPolicyBtnClick");

        Assert.Equal(["file:///data/legal/terms.1.html", "file:///data/legal/privacy.1.html"], game.Opener.Opened);
        var link = Assert.Single(game.Gui.AppLinks);
        // Resolving "/" against the service address leaves just scheme, host and port, so a legal
        // page under any path of that server would be caught.
        Assert.DoesNotContain(link.termAndConditionUrlList.Concat(link.privacyPolicyUrlList),
            u => u.StartsWith(new Uri(server.BaseAddress, "/").AbsoluteUri, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_configured_pages_the_legal_links_open_nothing()
    {
        // The game does have a service here, which shows that a service alone does not supply
        // legal pages: both buttons leave the opener empty and the start screen in place.
        using var server = new ScriptedServer();
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();

        game.Seconds(0.5);
        game.Press("TermsAndConidtionBtnClick");
        game.Press("PrivacyPolicyBtnClick");

        Assert.Empty(game.Opener.Opened);
        Assert.Equal("StartScreen", game.Screen);
    }
}
