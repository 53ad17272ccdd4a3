/*
 * Runs an operator's edit of the German spin theme from the coverage table to the saved file, and
 * sees at each stage what a player's request returns. One test starts from a pack already broken
 * by DropAPlayer and mends it; the other starts from a whole pack and tries to break it. Both sign
 * in through the form first, because a new browser context carries no session. The browser is
 * shared by the class, while the server, the pack and the context are made anew in each test.
 */
using Microsoft.Playwright;
using PassAround.ContentServer.Tests.Import;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console.Content;

/// <summary>The content pages in a real browser: the coverage table, a fault the checks show, its fix and what players get after.</summary>
public sealed class ContentBrowserTests(ConsoleBrowser browser) : IClassFixture<ConsoleBrowser>
{
    private const string SpinFile = "themes/wheel/01-spin/de.json";

    /// <summary>The German spin theme loses the [player] of its first card, as a hasty translator might.</summary>
    private static void DropAPlayer(string pack) =>
        PackBreakage.Edit(pack, SpinFile, json => json["questions"]![0]!["text"] = "Nenne drei Früchte.");

    /// <summary>
    /// Returns once Enter is pressed, without checking that the sign-in was taken; a refused key
    /// shows only when a later step fails to find its page.
    /// </summary>
    private static async Task SignInAsync(IPage page, TestServer server)
    {
        await page.GotoAsync(server.Server.ConsoleAddress!.ToString());
        await page.GetByLabel("Operator key").FillAsync(PushCalls.Key);
        await page.GetByLabel("Operator key").PressAsync("Enter");
    }

    /// <summary>
    /// Asks as an Android player would and takes the first card, the one DropAPlayer changes and
    /// the page shows as #q1.
    /// </summary>
    private static async Task<string> FirstSpinCardAsync(TestServer server)
    {
        var answer = await server.PostAsync("get_question", ("language", "de"), ("device_type", "android"), ("theme_unique_id", EditingServer.Spin));
        return answer.Data[0].GetProperty("question_android").GetString()!;
    }

    [Fact]
    public async Task An_operator_finds_a_placeholder_fault_in_the_coverage_table_fixes_it_and_players_get_the_fix()
    {
        // The fault is put in before the server starts, so it comes from the pack itself and not
        // from an edit in the console.
        await using var editing = await EditingServer.StartAsync(prepare: DropAPlayer);
        await using var context = await browser.NewContextAsync();
        var page = await context.NewPageAsync();
        await SignInAsync(page, editing.Server);

        // Without Exact, a name matches any link that merely contains it, in either case, and a
        // click fails when its locator finds more than one link.
        await page.GetByRole(AriaRole.Navigation, new() { Name = "Console" }).GetByRole(AriaRole.Link, new() { Name = "Content", Exact = true }).ClickAsync();
        // The link's accessible name tells theme, language and result, while its visible text is
        // only the result, "1!" for the one missing [player].
        var cell = page.Locator("#coverage-table").GetByRole(AriaRole.Link, new() { Name = "wheel/01-spin in de: 1!" });
        await Assertions.Expect(cell).ToHaveTextAsync("1!");
        await cell.ClickAsync();

        var card = page.Locator("#q1");
        await Assertions.Expect(card.Locator(".english")).ToContainTextAsync("[player], name three fruits.");
        await Assertions.Expect(card.Locator(".fault")).ToHaveTextAsync("question 1: has 0 [player], English has 1");
        await card.GetByLabel("Text").FillAsync("[player], nenne drei Früchte.");
        await card.GetByRole(AriaRole.Button, new() { Name = "Check" }).ClickAsync();
        await Assertions.Expect(page.Locator("#outcome")).ToContainTextAsync("The change passes the checks.");
        // Check alone must leave the players' text as it was: the page has just said the change
        // passes, yet the card still comes without [player].
        Assert.Equal("Nenne drei Früchte.", await FirstSpinCardAsync(editing.Server));

        await page.Locator("#q1").GetByRole(AriaRole.Button, new() { Name = "Save" }).ClickAsync();
        await Assertions.Expect(page.Locator("#outcome")).ToContainTextAsync("Saved and imported");
        await Assertions.Expect(page.Locator("#q1 .fault")).ToHaveCountAsync(0);
        // The same request as before the save now returns the new text, with no restart in
        // between.
        Assert.Equal("[player], nenne drei Früchte.", await FirstSpinCardAsync(editing.Server));
        // The raw file is read too: the card stays on one line, level before text, and the ü is
        // written as itself rather than as an escape.
        Assert.Contains("{ \"level\": \"Easy\", \"text\": \"[player], nenne drei Früchte.\" }", System.Text.Encoding.UTF8.GetString(editing.Bytes(SpinFile)), StringComparison.Ordinal);

        await page.GetByRole(AriaRole.Navigation, new() { Name = "Console" }).GetByRole(AriaRole.Link, new() { Name = "Content", Exact = true }).ClickAsync();
        await Assertions.Expect(page.Locator("#coverage-table").GetByRole(AriaRole.Link, new() { Name = "wheel/01-spin in de: ok" })).ToHaveTextAsync("ok");
    }

    [Fact]
    public async Task A_fault_typed_into_a_card_is_shown_beside_it_and_not_saved_and_the_keyboard_reaches_every_button()
    {
        await using var editing = await EditingServer.StartAsync();
        await using var context = await browser.NewContextAsync();
        var page = await context.NewPageAsync();
        await SignInAsync(page, editing.Server);
        await page.GotoAsync(new Uri(editing.Server.Server.ConsoleAddress!, "content/theme?id=wheel-spin&lang=de").ToString());

        // #q2 is the second card, index 1 in the players' answer; the text typed next drops the
        // [player] its English has.
        var text = page.Locator("#q2").GetByLabel("Text");
        await text.FillAsync("Tanze zehn Sekunden.");
        // From the text to its buttons by the keyboard alone: Check, then Save.
        await text.PressAsync("Tab");
        // The first Tab leaves the text for Check and this one goes on to Save, so a control put
        // between them would make Enter press something else.
        await page.Keyboard.PressAsync("Tab");
        await page.Keyboard.PressAsync("Enter");

        await Assertions.Expect(page.Locator("#outcome")).ToContainTextAsync("Not saved");
        await Assertions.Expect(page.Locator("#q2 .fault")).ToHaveTextAsync("question 2: has 0 [player], English has 1");
        // The refused text has to stay in the field, or the operator would lose what was typed
        // along with the save.
        await Assertions.Expect(page.Locator("#q2").GetByLabel("Text")).ToHaveValueAsync("Tanze zehn Sekunden.");
        // Players still get the fixture's second card, which shows that the refusal came before
        // anything was written or imported.
        Assert.Equal("[player], tanze zehn Sekunden.", (await editing.Server.PostAsync("get_question", ("language", "de"), ("theme_unique_id", EditingServer.Spin))).Data[1].GetProperty("question_android").GetString());
    }
}
