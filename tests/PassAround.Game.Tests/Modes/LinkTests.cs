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
            termAndConditionUrlList = [.. Enumerable.Range(0, 12).Select(i => $"https://legal.example/terms/{i}")],
            privacyPolicyUrlList = [.. Enumerable.Range(0, 12).Select(i => $"https://legal.example/privacy/{i}")],
        }];
        game.Gui.OnSelectLanguage(language);

        game.Gui.TermsAndConidtionBtnClick();
        game.Gui.PrivacyPolicyBtnClick();

        Assert.Equal([terms, privacy], game.Opener.Opened);
        Assert.Equal("StartScreen", game.Screen);
    }

    [Theory]
    [InlineData("https://store.example/app?id={0}", "com.x", "https://store.example/app?id=com.x")]
    [InlineData("https://store.example/rate-us", "com.x", "https://store.example/rate-us")]
    public void The_store_address_is_the_format_with_the_app_id(string format, string id, string expected) =>
        Assert.Equal(expected, new AppLink { StoreUrl = format, AppRateUrl = id }.RateAddress());

    [Fact]
    public void The_embedded_service_s_own_legal_pages_are_used_when_none_are_configured()
    {
        using var server = new ScriptedServer();
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();

        var link = Assert.Single(game.Gui.AppLinks);
        Assert.Equal(12, link.termAndConditionUrlList.Count);
        Assert.Equal(new Uri(server.BaseAddress, "../legal/terms/de").AbsoluteUri, link.termAndConditionUrlList[1]);
        Assert.Equal(new Uri(server.BaseAddress, "../legal/privacy/nb").AbsoluteUri, link.privacyPolicyUrlList[11]);
    }
}
