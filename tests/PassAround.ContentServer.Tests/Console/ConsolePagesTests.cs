/*
 * Loads the console's push and devices pages as a signed-in client and reads figures and table
 * rows out of the HTML with regular expressions. The devices test moves a ManualClock through
 * several days while devices register, then checks every count against that timeline. The push
 * test sends one message by the API and one from the page, then checks both the open stream and
 * the list on the page. The patterns at the end depend on ids, data attributes and the order of
 * cells in the markup, so a change to the pages can require a change here.
 */
using System.Net;
using System.Text.RegularExpressions;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console;

/// <summary>The push and devices pages against the real stores: what they send, count and list.</summary>
public sealed partial class ConsolePagesTests
{
    /// <summary>
    /// At 22:30 UTC, two hours are enough to cross midnight, which shows whether days are split at
    /// the UTC date.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2027, 3, 10, 22, 30, 0, TimeSpan.Zero);

    [Theory]
    [OnEachStore]
    public async Task The_devices_page_counts_by_language_platform_and_day_and_the_streams_open_now(ContentStoreKind store)
    {
        // Starts twenty days early, on 18 February, so that the first device falls outside the
        // fourteen days the page shows.
        var clock = new ManualClock(Start - TimeSpan.FromDays(20));
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, time: clock, store: store);
        await server.PostAsync("get_device", ("device_id", "ancient-1"), ("device_type", "android"), ("lang", "en"));
        // Late in the evening (UTC), just past midnight, the next day and the one after; a device seen again is not new again.
        clock.Advance(TimeSpan.FromDays(20));
        await server.PostAsync("get_device", ("device_id", "evening-1"), ("device_type", "android"), ("lang", "de"));
        await server.PostAsync("get_device", ("device_id", "evening-2"), ("device_type", "ios"), ("lang", "de"));
        clock.Advance(TimeSpan.FromHours(2));
        // Issuing a token also registers the device, which is why the page later counts six
        // devices but only two with a token.
        await server.IssueTokenAsync("midnight-1", "fr");
        clock.Advance(TimeSpan.FromDays(1));
        var token = await server.IssueTokenAsync("next-1", "de");
        await server.PostAsync("get_device", ("device_id", "evening-1"), ("device_type", "android"), ("lang", "de"));
        clock.Advance(TimeSpan.FromDays(1));
        await server.PostAsync("get_device", ("device_id", "today-1"), ("device_type", "ios"), ("lang", "sv"));
        await using var stream = await server.OpenStreamAsync(token);
        // Waiting for ready makes sure the stream is open before the page counts the open ones.
        Assert.Equal("ready", (await stream.NextEventAsync())?.Type);
        using var client = await ConsoleClient.SignedInAsync(server, PushCalls.Key);

        var page = await client.GetAsync("devices");

        Assert.Equal(HttpStatusCode.OK, page.Status);
        Assert.Equal("6", Figure(page.Html, "devices-total"));
        Assert.Equal("2", Figure(page.Html, "devices-with-token"));
        Assert.Equal("1", Figure(page.Html, "open-streams"));
        // German has three devices: evening-1, evening-2 and next-1. The second call by evening-1
        // adds nothing.
        Assert.Equal(("3", "1", "1", "1"), (Row(page.Html, "language-de"), Row(page.Html, "language-fr"), Row(page.Html, "language-sv"), Row(page.Html, "language-en")));
        Assert.Equal(("4", "2"), (Row(page.Html, "platform-android"), Row(page.Html, "platform-ios")));
        // ToDictionary throws on a repeated key, so a day listed twice fails the test.
        var days = DayRow().Matches(page.Html).ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(DeviceFiguresDays, days.Count);
        // The newest day comes first. Days without a new device have a row too, since only four of
        // the fourteen have one.
        Assert.Equal("2027-03-13", days.Keys.First());
        // The two evening devices fall on the 10th; the one registered two hours later, at 00:30,
        // already belongs to the 11th.
        Assert.Equal((2, 1, 1, 1), (days["2027-03-10"], days["2027-03-11"], days["2027-03-12"], days["2027-03-13"]));
        // The one first seen twenty days ago is counted among the devices, not among the days shown.
        Assert.Equal(5, days.Values.Sum());
    }

    [Theory]
    [OnEachStore]
    public async Task A_push_from_the_page_reaches_its_target_and_heads_the_list_with_the_ones_sent_by_api(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        var german = await server.IssueTokenAsync("phone-1", "de");
        await server.IssueTokenAsync("phone-2", "de");
        await server.IssueTokenAsync("phone-3", "fr");
        await using var stream = await server.OpenStreamAsync(german);
        Assert.Equal("ready", (await stream.NextEventAsync())?.Type);
        await server.PushAsync(PushCalls.Key, ("all", "1"), ("title", "From the API"));
        // Takes the API's message off the stream, so that the next one read is the message sent
        // from the page.
        Assert.NotNull(await stream.NextMessageAsync());
        using var client = await ConsoleClient.SignedInAsync(server, PushCalls.Key);

        var sent = await client.PostFormAsync("push", "push?handler=Send", ("title", "Neue Themen"), ("body", "Heute\nAbend"), ("target", "lang"), ("lang", "de"));

        Assert.Equal(HttpStatusCode.OK, sent.Status);
        // Two devices speak German, but only phone-1 has a stream open.
        Assert.Matches(@"kept for <strong data-reached>2</strong> devices, <strong data-connected>1</strong> of them connected", sent.Html);
        Assert.Contains("\"body\":\"Heute Abend\"", (await stream.NextMessageAsync())!.Data, StringComparison.Ordinal);
        // Turns each row into its cells joined by bars, leaving out the first cell. The page's
        // push comes first as the newer one, and the API's push, sent without a body, has an empty
        // cell there.
        var listed = SentRow().Matches(sent.Html)
            .Select(row => Cell().Matches(row.Value).Select(c => c.Groups[1].Value).ToList())
            .Select(cells => string.Join(" | ", cells.Skip(1)))
            .ToList();
        Assert.Equal(["language de | Neue Themen | Heute Abend | 2 | 1", "all devices | From the API |  | 3 | 1"], listed);
    }

    private const int DeviceFiguresDays = 14;

    /// <summary>
    /// When nothing matches, the group's value is an empty string, so a missing figure fails the
    /// caller's comparison and does not throw. Row behaves the same way.
    /// </summary>
    private static string Figure(string html, string id) => Regex.Match(html, $"""<strong id="{id}">([^<]*)</strong>""").Groups[1].Value;

    /// <summary>
    /// Reads the number in the second cell of the row with this key; the label in the first cell is
    /// skipped without being checked.
    /// </summary>
    private static string Row(string html, string key) =>
        Regex.Match(html, $"""<tr data-row="{Regex.Escape(key)}">\s*<td>[^<]*</td>\s*<td class="num">(\d+)</td>""").Groups[1].Value;

    [GeneratedRegex("""<tr data-row="day-([0-9-]+)">\s*<td>[^<]*</td>\s*<td class="num">(\d+)</td>""")]
    private static partial Regex DayRow();

    /// <summary>
    /// Singleline lets the dot match line breaks within a row, and the lazy quantifier stops at the
    /// first closing tag, so that two rows are not taken as one.
    /// </summary>
    [GeneratedRegex("""<tr data-sent>.*?</tr>""", RegexOptions.Singleline)]
    private static partial Regex SentRow();

    /// <summary>
    /// Matches only cells that hold plain text; a cell with an element inside would be passed over
    /// and shift the ones after it.
    /// </summary>
    [GeneratedRegex("""<td[^>]*>([^<]*)</td>""")]
    private static partial Regex Cell();
}
