/*
 * Drives the console's pages in a real browser against a server started for each test, while the
 * browser itself is shared through the ConsoleBrowser fixture. One test follows a push from the
 * form to a device's open stream, one compares the page's live preview with the server's own
 * NotificationText, and one walks the pages by keyboard alone. Each test opens its own browser
 * context, so cookies and sessions do not pass from one to another. The preview is computed twice,
 * by the page and by the server, and these tests fail when the two drift apart.
 */
using System.Text.Json;
using Microsoft.Playwright;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console;

/// <summary>The console as an operator uses it: in a real browser, with the keyboard and the mouse.</summary>
public sealed class BrowserTests(ConsoleBrowser browser) : IClassFixture<ConsoleBrowser>
{
    /// <summary>
    /// Playwright retries such an assertion until it holds or ten seconds are over, which gives the
    /// page's script time to update the preview.
    /// </summary>
    private static readonly LocatorAssertionsToHaveTextOptions Patience = new() { Timeout = 10_000 };

    [Fact]
    public async Task An_operator_signs_in_pushes_to_a_connected_device_and_signs_out()
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        var token = await server.IssueTokenAsync("phone-1", "de");
        await using var stream = await server.OpenStreamAsync(token);
        // Reading the ready event first makes sure the stream is open before the push, which is
        // what lets the page report one connected device.
        Assert.Equal("ready", (await stream.NextEventAsync())?.Type);
        await using var context = await browser.NewContextAsync();
        var page = await context.NewPageAsync();

        await page.GotoAsync(server.Server.ConsoleAddress!.ToString());
        await page.GetByLabel("Operator key").FillAsync(PushCalls.Key);
        await page.GetByLabel("Operator key").PressAsync("Enter");
        await page.GetByRole(AriaRole.Link, new() { Name = "Push" }).ClickAsync();
        await Assertions.Expect(page.GetByRole(AriaRole.Heading, new() { Name = "Push a message" })).ToBeVisibleAsync();

        // The markup must show as plain text and the tab must become a space. In the text below,
        // the line break becomes one space and the bell character at the end disappears.
        await page.GetByLabel("Title").FillAsync("<b>Tonight</b>\tat 8");
        await page.GetByLabel("Text").FillAsync("New themes\r\nare in & waiting\u0007");
        // The preview shows what the devices will show, before anything is sent.
        var toast = page.Locator(".toast");
        await Assertions.Expect(toast.Locator("[data-preview-title]")).ToHaveTextAsync("<b>Tonight</b> at 8", Patience);
        await Assertions.Expect(toast.Locator("[data-preview-body]")).ToHaveTextAsync("New themes are in & waiting", Patience);
        // Had the title been inserted as HTML, the toast would now hold a b element.
        await Assertions.Expect(page.Locator(".toast b")).ToHaveCountAsync(0);
        await page.GetByLabel("One device, token").CheckAsync();
        await page.GetByLabel("Push token").FillAsync(token);
        await page.GetByRole(AriaRole.Button, new() { Name = "Send" }).ClickAsync();

        // The result counts devices the message is kept for and, among them, those with an open
        // stream; here both are the one phone.
        await Assertions.Expect(page.Locator("#sent")).ToContainTextAsync("kept for 1 devices, 1 of them connected now", new() { Timeout = 10_000 });
        var message = await stream.NextMessageAsync();
        using var sent = JsonDocument.Parse(message!.Data);
        var notification = sent.RootElement.GetProperty("notification");
        // The device must receive the same cleaned title and text that the preview showed.
        Assert.Equal(("<b>Tonight</b> at 8", "New themes are in & waiting"), (notification.GetProperty("title").GetString(), notification.GetProperty("body").GetString()));
        // The newest push stands in the first row of the list of recent ones.
        await Assertions.Expect(page.Locator("#recent + .table-wrap tbody tr").First).ToContainTextAsync("<b>Tonight</b> at 8");

        await page.GetByRole(AriaRole.Button, new() { Name = "Sign out" }).ClickAsync();
        await Assertions.Expect(page.GetByLabel("Operator key")).ToBeVisibleAsync();
        // Asking for an inner page directly shows that the session has really ended, not just that
        // the browser was moved to the sign-in page.
        await page.GotoAsync(new Uri(server.Server.ConsoleAddress, "push").ToString());
        await Assertions.Expect(page.GetByLabel("Operator key")).ToBeVisibleAsync();
    }

    /// <summary>
    /// Inputs on which a script and the server could easily differ: several kinds of line break,
    /// control characters, no-break and ideographic spaces, markup, emoji made of several code
    /// points, and a text of spaces only.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "line one\r\nline two\n\nthree",
        "\t\t tabs and spaces at the ends \t",
        "separators\u2028line\u2029paragraph\u0085next",
        "bell\u0007 escape\u001b[31m delete\u007f c1\u009b",
        "\u00a0no-break and ideographic spaces\u3000",
        "<b>bold</b> &amp; <script>alert(1)</script>",
        "👍🏽 🇩🇪 family 👨‍👩‍👧",
        "   ",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public async Task The_live_preview_cleans_a_text_exactly_as_the_server_sends_it(string text)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        await using var context = await browser.NewContextAsync();
        var page = await context.NewPageAsync();
        await page.GotoAsync(server.Server.ConsoleAddress!.ToString());
        await page.GetByLabel("Operator key").FillAsync(PushCalls.Key);
        await page.GetByRole(AriaRole.Button, new() { Name = "Sign in" }).ClickAsync();
        await page.GotoAsync(new Uri(server.Server.ConsoleAddress, "push").ToString());

        var body = page.GetByLabel("Text");
        // The browser may change the text on entry, for example by turning \r\n into \n in a text
        // area, so the value is read back below and not taken from the test data.
        await body.FillAsync(text);
        // What the form will post, as the browser holds it, cleaned by the server's own code.
        var posted = await body.InputValueAsync();
        // A null from OneLine stands for no text, which the preview shows as an empty string.
        var expected = PassAround.ContentServer.Push.NotificationText.OneLine(posted) ?? "";

        // Reads textContent directly because ToHaveTextAsync normalizes white space and would hide
        // a difference in spaces. Each preview on the page is compared.
        foreach (var preview in await page.Locator("[data-preview-body]").AllAsync())
            Assert.Equal(expected, await preview.EvaluateAsync<string>("node => node.textContent"));
        // The counter measures the cleaned text, in the same unit as the server's Length, so both
        // sides must agree on emoji as well.
        await Assertions.Expect(page.Locator("#body-count")).ToHaveTextAsync($"{PassAround.ContentServer.Push.NotificationText.Length(expected)} of 2000 characters");
        await Assertions.Expect(page.Locator(".toast script, .toast b")).ToHaveCountAsync(0);
    }

    /// <summary>
    /// Needs no mouse at any point: the tab order itself is under test, so a new link in the header
    /// or navigation changes the counts of Tab presses below.
    /// </summary>
    [Fact]
    public async Task The_keyboard_alone_signs_in_and_moves_between_pages_with_the_focus_always_in_sight()
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key);
        await using var context = await browser.NewContextAsync();
        var page = await context.NewPageAsync();
        await page.GotoAsync(server.Server.ConsoleAddress!.ToString());

        // The key field has the focus from the start (waited for: a busy machine may apply autofocus after the load event).
        await Assertions.Expect(page.GetByLabel("Operator key")).ToBeFocusedAsync();
        await page.Keyboard.TypeAsync(PushCalls.Key);
        await page.Keyboard.PressAsync("Enter");
        await page.WaitForURLAsync("**/admin/content");
        var stops = new List<(string Text, string Outline)>();
        for (var i = 0; i < 5; i++)
        {
            await page.Keyboard.PressAsync("Tab");
            // Returns the focused element's text together with its computed outline style; a style
            // of none would mean the operator cannot see where the focus is.
            var stop = await page.EvaluateAsync<string[]>(
                "() => [document.activeElement.textContent.trim(), getComputedStyle(document.activeElement).outlineStyle]");
            stops.Add((stop[0], stop[1]));
        }
        // The fifth Tab stopped on Devices, so Enter follows that link.
        await page.Keyboard.PressAsync("Enter");

        Assert.Equal(["Skip to the page", "PassAround console", "Content", "Push", "Devices"], stops.Select(s => s.Text));
        Assert.All(stops, s => Assert.Equal("solid", s.Outline));
        await page.WaitForURLAsync("**/admin/devices");
        // Focus starts afresh on the new page: five Tabs pass the same stops as before and the
        // sixth reaches the Sign out button.
        for (var i = 0; i < 6; i++)
            await page.Keyboard.PressAsync("Tab");
        Assert.Equal("Sign out", await page.EvaluateAsync<string>("() => document.activeElement.textContent.trim()"));
        await page.Keyboard.PressAsync("Enter");
        // After signing out, the key field has the focus again, so the operator can sign in
        // without touching the mouse.
        await Assertions.Expect(page.GetByLabel("Operator key")).ToBeFocusedAsync();
    }
}
