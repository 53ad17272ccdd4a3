/*
 * Starts a game of version 1.4.2 against a scripted version check and reads the update popup after
 * the game has settled. The answer is scripted before the game is created, so it is in place for
 * the first request.
 */
using PassAround.Engine.Platform;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Service;

/// <summary>The update notice says which version is installed and which one the service asks for.</summary>
public class UpdateNoticeTests
{
    /// <summary>
    /// A minimum version that is missing and one that is null come to the same: the notice still
    /// shows, with the installed version alone.
    /// </summary>
    [Theory]
    [InlineData("""{"status":200,"data":{"is_force_update":"1","minimum_version":"2.1.0"}}""", "Installed version: 1.4.2\nRequired version: 2.1.0 or newer")]
    [InlineData("""{"status":200,"data":{"is_force_update":"1"}}""", "Installed version: 1.4.2")]
    [InlineData("""{"status":200,"data":{"is_force_update":"1","minimum_version":null}}""", "Installed version: 1.4.2")]
    public void The_notice_names_the_installed_and_the_required_version(string body, string shown)
    {
        using var server = new ScriptedServer();
        server.Answer("v1/version_checker", 200, body);
        var game = new GameHarness(service: server.BaseAddress, device: new FixedDeviceInfo(appVersion: "1.4.2"));
        game.Settle();

        Assert.True(game.Session.Updates.ForceUpdatePopup.Active);
        Assert.Equal(shown, game.Gui.Screens.UpdatePopup.Parts.Versions.Text);
    }

    [Fact]
    public void A_version_that_may_run_shows_no_notice_and_no_versions()
    {
        using var server = new ScriptedServer();
        server.Answer("v1/version_checker", 200, """{"status":200,"data":{"is_force_update":"0","minimum_version":"1.0.0"}}""");
        var game = new GameHarness(service: server.BaseAddress, device: new FixedDeviceInfo(appVersion: "1.4.2"));
        game.Settle();

        Assert.False(game.Session.Updates.ForceUpdatePopup.Active);
        // The text is checked as well as the popup, because the answer does carry a minimum
        // version that could have been written into the hidden notice.
        Assert.Equal("", game.Gui.Screens.UpdatePopup.Parts.Versions.Text);
    }
}
