/*
 * Sends the content pages input that a form in a browser would not, and holds each answer to the
 * same rules: a status below 500 and none of the sent markup in the page. Form cases are kept by
 * name in Forms; the test signs in, reads the case's page for its token and stamp, posts the
 * fields, then imports the pack again to see that it still reads. Path cases go out as raw HTTP
 * with the session's cookie. In both, a flag says whether only a 4xx will do or whether the input
 * may also be accepted.
 */
using System.Text.RegularExpressions;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console.Content;

/// <summary>
/// The content pages' forms and paths against input no operator's browser sends: an answer below 500, a refusal
/// where one is due, no markup of the input's own in the page, and the pack's files still reading.
/// </summary>
public sealed class HostileContentTests
{
    /// <summary>
    /// Posted in forms and escaped into paths, and then looked for in the answers unencoded; the
    /// same text shown as &amp;lt;script&amp;gt; is no match.
    /// </summary>
    private const string Script = "<script>alert(1)</script>";
    private const string Warmup = "content/theme?id=normal-warmup&lang=de";
    private const string Olympics = "content/theme?id=team-olympics&lang=en";

    /// <summary>A post on a theme page with its token and the stamp it shows; Refused: only a 4xx is right.</summary>
    public sealed record FormCase(string Page, string Handler, (string Key, string Value)[] Fields, bool Refused);

    /// <summary>
    /// The test takes only the name and looks the case up here, so the keys are also the names seen
    /// in test results. Cases marked false may be saved: a script is allowed as a card's text, for
    /// one, as long as it is shown as text. 2147483648 is one more than an int holds, so that index
    /// cannot even be read as a number of that type.
    /// </summary>
    private static readonly Dictionary<string, FormCase> Forms = new(StringComparer.Ordinal)
    {
        ["a script as a card"] = Card(false, ("index", "1"), ("level", "Fire"), ("text", Script)),
        ["a script as the title"] = new(Warmup, "Title", [("title", Script), ("description", "\"><img src=x onerror=alert(1)>")], false),
        ["a script as a level"] = Card(true, ("index", "1"), ("level", Script), ("text", "Wer singt?")),
        ["control characters in a card"] = Card(false, ("index", "1"), ("level", "Fire"), ("text", "Wer\0 singt\u0007\r\nlaut\u2028?")),
        ["an index below zero"] = Card(true, ("index", "-1"), ("level", "Fire"), ("text", "Wer singt?")),
        ["an index past int"] = Card(true, ("index", "2147483648"), ("level", "Fire"), ("text", "Wer singt?")),
        ["no stamp"] = Card(true, ("index", "1"), ("level", "Fire"), ("text", "Wer singt?"), ("stamp", "")),
        ["a made-up stamp"] = Card(true, ("index", "1"), ("level", "Fire"), ("text", "Wer singt?"), ("stamp", "none")),
        ["a field twice"] = Card(false, ("index", "1"), ("index", "2"), ("level", "Fire"), ("text", "Wer singt?"), ("text", "Wer tanzt?")),
        ["points below zero"] = new(Olympics, "Task", [("bunch", "0"), ("task", "0"), ("text", "[player] hops"), ("point", "-3")], true),
        ["points that are words"] = new(Olympics, "Task", [("bunch", "0"), ("task", "0"), ("text", "[player] hops"), ("point", "two")], true),
        ["a task past the bunch"] = new(Olympics, "Task", [("bunch", "0"), ("task", "5"), ("text", "[player] hops"), ("point", "1")], true),
        ["a bunch of six"] = new(Olympics, "AddBunch", [("title", "Six"), .. Enumerable.Range(1, 6).SelectMany(i => new[] { ("task", $"[player] does {i}"), ("point", "1") })], true),
        ["a bunch of none"] = new(Olympics, "AddBunch", [("title", "None")], true),
        ["a card in a team theme"] = new(Olympics, "AddQuestion", [("level", "Easy"), ("text", "[player], sing!")], true),
        ["a removal past the end"] = new(Warmup, "Remove", [("index", "40")], true),
    };

    /// <summary>
    /// Built from the keys, so a case added to Forms is run without being listed again.
    /// </summary>
    public static TheoryData<string> FormCases => [.. Forms.Keys];

    /// <summary>
    /// Most cases are posts to the German warm-up's question form, so this fills in page and
    /// handler and leaves the fields to the case.
    /// </summary>
    private static FormCase Card(bool refused, params (string Key, string Value)[] fields) => new(Warmup, "Question", [.. fields, ("intent", "save")], refused);

    [Theory]
    [MemberData(nameof(FormCases))]
    public async Task A_hostile_form_is_answered_below_500_and_the_pack_still_imports(string name)
    {
        var form = Forms[name];
        await using var editing = await EditingServer.StartAsync();
        using var client = await ConsoleClient.SignedInAsync(editing.Server, PushCalls.Key);
        var page = await client.GetAsync(form.Page);
        // Read from the page just fetched, so that a case is not refused merely for being out of
        // date.
        var stamp = Regex.Match(page.Html, "name=\"stamp\" value=\"([^\"]+)\"").Groups[1].Value;
        (string, string)[] fields = form.Fields.Any(f => f.Key == "stamp") ? form.Fields : [("stamp", stamp), .. form.Fields];

        // The form's token is always valid, so a refusal is for the fields or the stamp and not
        // for the token. The intent is added here so that the title, task, bunch and removal forms
        // ask for a save too.
        var answer = await client.PostAsync($"{form.Page}&handler={form.Handler}", [(ConsoleClient.FormTokenField, page.FormToken!), .. fields, ("intent", "save")]);

        Assert.True((int)answer.Status < 500, $"{name}: {answer.Status}");
        // A refusal must be a 4xx: a redirect or a page with status 200 would pass the check above
        // but not this one.
        if (form.Refused)
            Assert.InRange((int)answer.Status, 400, 499);
        Assert.DoesNotContain(Script, answer.Html, StringComparison.Ordinal);
        // The second piece of markup, sent as a description, begins with a quote and a bracket
        // that would close an attribute if written unencoded.
        Assert.DoesNotContain("<img src=x", answer.Html, StringComparison.Ordinal);
        // Whatever was saved, the pack reads and imports as it did, with no character a card cannot show.
        var report = await editing.Server.Server.ImportAsync();
        // The fixture pack has 6 themes; fewer would mean that a saved form left a theme that can
        // no longer be imported.
        Assert.Equal(6, report.Themes);
        var german = await editing.QuestionsAsync("de");
        // IsControl covers the NUL, bell, carriage return and line feed of the control characters
        // case. U+2028 is a line separator and not a control character, so it is not looked for
        // here.
        Assert.DoesNotContain(german, text => text.Any(char.IsControl));
    }

    /// <summary>
    /// The values are already escaped as they go on the wire: ..%2F is a parent folder hidden in
    /// one query value, and DE is refused because the language must be in lower case.
    /// </summary>
    public static TheoryData<string, bool> Paths => new()
    {
        // raw path under the console, and whether only a refusal is right
        { "content/theme", true },
        { "content/theme?id=..%2F..%2Ftexts&lang=de", true },
        { "content/theme?id=normal-warmup&lang=..%2F..%2Fglossary", true },
        { "content/theme?id=normal-warmup&lang=DE", true },
        { "content/theme?id=" + Uri.EscapeDataString(Script) + "&lang=de", true },
        { "content/theme?id=normal-warmup&lang=de&handler=" + Uri.EscapeDataString(Script), false },
        { "content/theme?id=normal-warmup&id=wheel-spin&lang=de", false },
        { "content/Theme.cshtml", true },
        { "content/index/extra", true },
        { "content?" + new string('x', 3000), false },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public async Task A_hostile_path_is_answered_below_500_without_markup_of_its_own(string path, bool refused)
    {
        await using var editing = await EditingServer.StartAsync();
        var console = editing.Server.Server.ConsoleAddress!;
        using var client = await ConsoleClient.SignedInAsync(editing.Server, PushCalls.Key);
        // The raw request has no cookie jar, so the session is copied over by hand; without it the
        // answers would be those for a stranger.
        var cookie = client.Cookies.GetCookieHeader(console);

        // The request line is written out as text, so the path reaches the server exactly as
        // listed, with no client to tidy it first.
        var (status, body) = await RawHttp.SendAsync(
            console, $"GET {console.AbsolutePath}{path} HTTP/1.1\r\nHost: {console.Authority}\r\nCookie: {cookie}", [], hangUp: false, TimeSpan.FromSeconds(10));

        // Redirects count as answered here, but not for the paths marked as refused.
        Assert.InRange(status, 200, 499);
        if (refused)
            Assert.InRange(status, 400, 499);
        Assert.DoesNotContain(Script, body, StringComparison.Ordinal);
    }
}
