/*
 * Takes pictures of the content pages in the states worth looking at: the coverage table, a theme
 * with a fault, a refused save, a team theme and the rules texts. The first test does this over a
 * fixture pack with one fault put in, once per screen size. The second does it over a copy of the
 * shipped pack and also requires that its table shows no bad cell. Before each picture an Expect
 * waits for the part that matters, so the page is not caught half loaded.
 */
using Microsoft.Playwright;
using PassAround.ContentServer.Tests.Import;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console.Content;

/// <summary>Shots of the content pages at a desktop's and a phone's width, kept in artifacts/shots for a person to look at.</summary>
public sealed class ContentShotTests(ConsoleBrowser browser) : IClassFixture<ConsoleBrowser>
{
    public static TheoryData<string, int, int> Screens => new()
    {
        { "desktop", 1280, 900 },
        { "phone", 390, 844 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public async Task The_themes_the_coverage_table_and_a_theme_beside_English(string screen, int width, int height)
    {
        // The fault goes in before the start, so both the table and the first card of the spin
        // theme have a problem to show.
        await using var editing = await EditingServer.StartAsync(prepare: pack =>
            PackBreakage.Edit(pack, "themes/wheel/01-spin/de.json", json => json["questions"]![0]!["text"] = "Nenne drei Früchte."));
        await using var context = await browser.NewContextAsync(width, height);
        var page = await context.NewPageAsync();
        var console = editing.Server.Server.ConsoleAddress!;
        await page.GotoAsync(console.ToString());
        await page.GetByLabel("Operator key").FillAsync(PushCalls.Key);
        await page.GetByLabel("Operator key").PressAsync("Enter");

        // Waiting for the table also proves the sign-in worked, and the address opened next needs
        // that session.
        await Assertions.Expect(page.Locator("#coverage-table")).ToBeVisibleAsync();
        await Shot(page, $"console-content-{screen}.png");

        await page.GotoAsync(new Uri(console, "content/theme?id=wheel-spin&lang=de").ToString());
        await Assertions.Expect(page.Locator("#q1 .fault")).ToBeVisibleAsync();
        // The focus puts the field's ring in the picture, next to the fault.
        await page.Locator("#q1").GetByLabel("Text").FocusAsync();
        await Shot(page, $"console-theme-fault-{screen}.png");

        // Any text without [player] will do to be refused, since the English of this card has one.
        await page.Locator("#q2").GetByLabel("Text").FillAsync("Who here sings in the shower?");
        await page.Locator("#q2").GetByRole(AriaRole.Button, new() { Name = "Save" }).ClickAsync();
        // Save sends the form and brings a new answer; without this wait the picture could still
        // show the page before it.
        await Assertions.Expect(page.Locator("#outcome")).ToContainTextAsync("Not saved");
        await Shot(page, $"console-theme-refused-{screen}.png");

        await page.GotoAsync(new Uri(console, "content/theme?id=team-olympics&lang=de").ToString());
        // Ids of team tasks count from 1 in both parts, so b1t1 is the first task of the first
        // bunch.
        await Assertions.Expect(page.Locator("#b1t1")).ToBeVisibleAsync();
        await Shot(page, $"console-theme-team-{screen}.png");

        await page.GotoAsync(new Uri(console, "content/texts?kind=rules&lang=de").ToString());
        await Assertions.Expect(page.Locator("#r3 .english")).ToContainTextAsync("The first team to the winning points wins.");
        await Shot(page, $"console-texts-{screen}.png");
    }

    /// <summary>
    /// The picture shows real texts at their real length and number, which the small fixture pack
    /// cannot.
    /// </summary>
    [Fact]
    public async Task The_shipped_pack_in_German_beside_English()
    {
        // Declared before the server, so it is disposed after it: the server must be stopped
        // before its folder goes.
        using var temp = new TempFolder();
        var pack = Path.Combine(temp.Path, "content");
        var shipped = PassAround.ContentServer.Hosting.ContentPaths.DefaultContentFolder(AppContext.BaseDirectory);
        // The shipped files are copied because the server is given a console that can write to its
        // pack; the originals stay out of its reach.
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(pack, Path.GetRelativePath(shipped, file));
            // File.Copy does not make folders, and CreateDirectory does nothing when the folder is
            // already there, so it can run for every file.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        await using var server = await TestServer.StartAsync(pack, temp, operatorKey: PushCalls.Key);
        await using var context = await browser.NewContextAsync();
        var page = await context.NewPageAsync();
        await page.GotoAsync(server.Server.ConsoleAddress!.ToString());
        await page.GetByLabel("Operator key").FillAsync(PushCalls.Key);
        await page.GetByLabel("Operator key").PressAsync("Enter");
        // This count is 0 as well while no table is on the page, so the click on a cell of the
        // table further down is what proves it was shown.
        await Assertions.Expect(page.Locator("#coverage-table .cell.bad")).ToHaveCountAsync(0);
        await Shot(page, "console-content-shipped.png");

        await page.Locator("#coverage-table").GetByRole(AriaRole.Link, new() { Name = "normal/04-truth-or-forfeit in de: ok" }).ClickAsync();
        // The 44th card stands for a long theme loaded well down its list; visible here means laid
        // out, not scrolled into view.
        await Assertions.Expect(page.Locator("#q44")).ToBeVisibleAsync();
        // Without FullPage only the window's part is taken, which keeps the picture of this long
        // theme to a readable size.
        await page.ScreenshotAsync(new PageScreenshotOptions { Path = KeptShots.PathOf("console-theme-shipped.png") });
    }

    /// <summary>
    /// The length check catches an empty file, but says nothing of what the picture shows; that is
    /// left to the person looking.
    /// </summary>
    private static async Task Shot(IPage page, string name)
    {
        var path = KeptShots.PathOf(name);
        await page.ScreenshotAsync(new PageScreenshotOptions { Path = path, FullPage = true });
        Assert.True(new FileInfo(path).Length > 0, name);
    }
}
