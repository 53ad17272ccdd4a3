/*
 * Walks the console in a real browser from a refused sign-in through a push to the device list,
 * and writes a full-page picture at each stop. The one test runs once per row of Screens, and the
 * screen's name goes into the picture's file name so that one width does not overwrite the other.
 * The devices registered at the start decide the counts which the push and devices pages are later
 * checked for. Shot does the writing and fails the test when a picture comes out empty.
 */
using Microsoft.Playwright;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console;

/// <summary>Shots of the console's pages at a desktop's and a phone's width, kept in artifacts/shots for a person to look at.</summary>
public sealed class ConsoleShotTests(ConsoleBrowser browser) : IClassFixture<ConsoleBrowser>
{
    public static TheoryData<string, int, int> Screens => new()
    {
        { "desktop", 1280, 900 },
        { "phone", 390, 844 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public async Task The_sign_in_push_and_devices_pages(string screen, int width, int height)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        // Two of these four are German, phone-1 and phone-2, and they are the 2 devices the push
        // to "de" must report below.
        foreach (var (device, lang) in new[] { ("phone-1", "de"), ("phone-2", "de"), ("phone-3", "fr"), ("phone-4", "en") })
            await server.IssueTokenAsync(device, lang);
        // A fifth device, in Swedish: it lifts the total on the devices page to 5 and leaves the
        // German count at 2.
        await server.PostAsync("get_device", ("device_id", "tablet-1"), ("device_type", "ios"), ("lang", "sv"));
        await using var context = await browser.NewContextAsync(width, height);
        var page = await context.NewPageAsync();
        var console = server.Server.ConsoleAddress!;

        await page.GotoAsync(console.ToString());
        await page.GetByLabel("Operator key").FillAsync("not the key, but long enough");
        await page.GetByRole(AriaRole.Button, new() { Name = "Sign in" }).ClickAsync();
        // Expect retries until the alert is there, so the shot cannot be taken of the page as it
        // was before the answer.
        await Assertions.Expect(page.GetByRole(AriaRole.Alert)).ToContainTextAsync("not the operator key");
        await Shot(page, $"console-sign-in-refused-{screen}.png");

        await page.GetByLabel("Operator key").FillAsync(PushCalls.Key);
        await page.GetByRole(AriaRole.Button, new() { Name = "Sign in" }).ClickAsync();
        // A relative address replaces what follows the last slash, so "push" lands under the
        // console only while ConsoleAddress ends in a slash.
        await page.GotoAsync(new Uri(console, "push").ToString());
        await page.GetByLabel("Title").FillAsync("New themes tonight!");
        await page.GetByLabel("Text").FillAsync("Three new wheel themes <i>and</i> a team one.\nUpdate & play!");
        await page.GetByLabel("Devices in").CheckAsync();
        await page.GetByLabel("Language").SelectOptionAsync("de");
        await page.GetByRole(AriaRole.Button, new() { Name = "Send" }).ClickAsync();
        await Assertions.Expect(page.Locator("#sent")).ToContainTextAsync("kept for 2 devices");
        // Focus on a field shows its ring in the shot.
        await page.GetByLabel("Title").FocusAsync();
        await Shot(page, $"console-push-{screen}.png");

        await page.GetByRole(AriaRole.Link, new() { Name = "Devices" }).ClickAsync();
        await Assertions.Expect(page.Locator("#devices-total")).ToHaveTextAsync("5");
        await Shot(page, $"console-devices-{screen}.png");
    }

    private static async Task Shot(IPage page, string name)
    {
        var path = KeptShots.PathOf(name);
        await page.ScreenshotAsync(new PageScreenshotOptions { Path = path, FullPage = true });
        Assert.True(new FileInfo(path).Length > 0, name);
    }
}
