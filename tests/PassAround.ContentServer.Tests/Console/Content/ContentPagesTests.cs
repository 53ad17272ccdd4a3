/*
 * Posts the content pages' forms over HTTP without a browser and checks the status, the HTML, the
 * pack's files and what players are served. A test first gets a theme page, takes the antiforgery
 * token and the version stamp out of it, and sends both back with the form, since a post needs the
 * token of its own session and the stamp of the file as it was read. Refusals are judged by their
 * status and by the file or the players' answer staying as it was. Each test starts its own server
 * over its own copy of the pack.
 */
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console.Content;

/// <summary>The content pages through a signed-in browser-like client: forms with their antiforgery tokens, as a browser posts them.</summary>
public sealed class ContentPagesTests
{
    private const string GermanWarmup = "content/theme?id=normal-warmup&lang=de";
    private const string GermanSpin = "content/theme?id=wheel-spin&lang=de";

    /// <summary>
    /// The handler goes into the query after id and lang, so page must already hold a query for the
    /// "&amp;" to be right.
    /// </summary>
    private static string Handler(string page, string handler) => $"{page}&handler={handler}";

    /// <summary>
    /// Reads the hidden field that says which version of the file the page was made from. The match
    /// is on the exact order name, then value, so a change to the markup fails here with a message
    /// and not later as a puzzling conflict.
    /// </summary>
    private static string Stamp(string html)
    {
        var match = System.Text.RegularExpressions.Regex.Match(html, "name=\"stamp\" value=\"([^\"]+)\"");
        Assert.True(match.Success, "the page has no version stamp");
        return match.Groups[1].Value;
    }

    [Fact]
    public async Task The_content_page_lists_each_modes_themes_and_the_coverage_table_with_cells_that_open_the_file()
    {
        await using var editing = await EditingServer.StartAsync();
        using var client = await ConsoleClient.SignedInAsync(editing.Server, PushCalls.Key);

        var page = await client.GetAsync("content");

        Assert.Equal(HttpStatusCode.OK, page.Status);
        Assert.Contains(">Warm-up</a>", page.Html, StringComparison.Ordinal);
        Assert.Contains("4 questions", page.Html, StringComparison.Ordinal);
        Assert.Contains("2 bunches · 10 tasks", page.Html, StringComparison.Ordinal);
        Assert.Contains("/api/v1/theme_image/normal-warmup", page.Html, StringComparison.Ordinal);
        // The cells are the check's: the German warm-up is one card short, the German spin complete.
        Assert.Matches("<a class=\"cell bad\"[^>]*href=\"[^\"]*/admin/content/theme\\?id=normal-warmup&amp;lang=de\">1!</a>", page.Html);
        Assert.Matches("<a class=\"cell ok\"[^>]*href=\"[^\"]*/admin/content/theme\\?id=wheel-spin&amp;lang=de\">ok</a>", page.Html);
        Assert.Matches("<a class=\"cell en\"[^>]*href=\"[^\"]*/admin/content/theme\\?id=wheel-spin&amp;lang=fr\">EN</a>", page.Html);
        // The reason behind the "1!" cell: the German warm-up has 3 cards where the English has 4.
        Assert.Contains("themes/normal/01-warmup/de.json</code>: has 3 questions; English has 4", page.Html, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_theme_opens_beside_English_with_the_files_problems_and_a_save_is_what_players_get_next()
    {
        await using var editing = await EditingServer.StartAsync();
        using var client = await ConsoleClient.SignedInAsync(editing.Server, PushCalls.Key);

        var page = await client.GetAsync(GermanWarmup);
        Assert.Equal(HttpStatusCode.OK, page.Status);
        Assert.Contains("Who here sings in the shower?", page.Html, StringComparison.Ordinal);
        Assert.Contains(">Wer singt unter der Dusche?</textarea>", page.Html, StringComparison.Ordinal);
        Assert.Contains("has 3 questions; English has 4", page.Html, StringComparison.Ordinal);

        // The index counts from 0, so "1" is the second card, the same one read back as [1] at the
        // end.
        var saved = await client.PostAsync(Handler(GermanWarmup, "Question"),
            (ConsoleClient.FormTokenField, page.FormToken!), ("stamp", Stamp(page.Html)), ("index", "1"), ("level", "Fire"), ("text", "Wer singt <laut> & falsch?"), ("intent", "save"));

        Assert.Equal(HttpStatusCode.OK, saved.Status);
        Assert.Contains("Saved and imported", saved.Html, StringComparison.Ordinal);
        // Shown as text, never as markup.
        Assert.Contains("Wer singt &lt;laut&gt; &amp; falsch?", saved.Html, StringComparison.Ordinal);
        // The page shows the text encoded, but players must get the characters as typed: encoding
        // belongs to the page and not to the stored text.
        Assert.Equal("Wer singt <laut> & falsch?", (await editing.QuestionsAsync("de"))[1]);
    }

    [Fact]
    public async Task A_refused_change_shows_the_checks_problem_beside_its_card_and_keeps_what_was_typed()
    {
        await using var editing = await EditingServer.StartAsync();
        using var client = await ConsoleClient.SignedInAsync(editing.Server, PushCalls.Key);
        var page = await client.GetAsync(GermanSpin);
        // Taken before any post, so that the last assertion can tell a refused change from one
        // written in part.
        var before = editing.Bytes("themes/wheel/01-spin/de.json");

        // Both intents go through the same check and must be refused alike. The second post can
        // reuse the page's stamp because the first left the file unchanged.
        foreach (var intent in new[] { "check", "save" })
        {
            var refused = await client.PostAsync(Handler(GermanSpin, "Question"),
                (ConsoleClient.FormTokenField, page.FormToken!), ("stamp", Stamp(page.Html)), ("index", "0"), ("level", "Easy"), ("text", "Nenne drei Früchte."), ("intent", intent));

            Assert.Equal(HttpStatusCode.UnprocessableEntity, refused.Status);
            // Card ids count from 1 while the posted index counts from 0: index 0 comes back as
            // fault-q1 and "question 1".
            Assert.Matches("<ul class=\"fault\" id=\"fault-q1\">\\s*<li>question 1: has 0 \\[player\\], English has 1</li>", refused.Html);
            Assert.Contains(">Nenne drei Früchte.</textarea>", refused.Html, StringComparison.Ordinal);
        }
        Assert.Equal(before, editing.Bytes("themes/wheel/01-spin/de.json"));
    }

    [Fact]
    public async Task The_second_operator_on_a_file_is_told_it_changed_and_nothing_is_overwritten()
    {
        await using var editing = await EditingServer.StartAsync();
        using var first = await ConsoleClient.SignedInAsync(editing.Server, PushCalls.Key);
        using var second = await ConsoleClient.SignedInAsync(editing.Server, PushCalls.Key);
        var firstPage = await first.GetAsync(GermanWarmup);
        // Both pages are read before either is saved, so the two operators hold stamps of the same
        // version.
        var secondPage = await second.GetAsync(GermanWarmup);

        var saved = await first.PostAsync(Handler(GermanWarmup, "Title"),
            (ConsoleClient.FormTokenField, firstPage.FormToken!), ("stamp", Stamp(firstPage.Html)), ("title", "Aufwärmrunde"), ("description", "Ganz locker."), ("intent", "save"));
        // This stamp was right when the page was opened, but the first save has changed the file
        // since; that alone makes the post a conflict, as the title itself would pass.
        var late = await second.PostAsync(Handler(GermanWarmup, "Title"),
            (ConsoleClient.FormTokenField, secondPage.FormToken!), ("stamp", Stamp(secondPage.Html)), ("title", "Aufwärmen!"), ("description", "Ganz locker."), ("intent", "save"));

        Assert.Equal(HttpStatusCode.OK, saved.Status);
        Assert.Equal(HttpStatusCode.Conflict, late.Status);
        Assert.Contains("changed since you opened it", late.Html, StringComparison.Ordinal);
        // The late operator's own title stays in the form, so it can be compared with the new one
        // and sent again.
        Assert.Contains("value=\"Aufwärmen!\"", late.Html, StringComparison.Ordinal);
        // What players get is the first operator's title, so the late post neither replaced it nor
        // was merged into it.
        var theme = await editing.Server.PostAsync("get_theme", ("language", "de"), ("mode_id", "1"));
        Assert.Equal("Aufwärmrunde", theme.Data[0].GetProperty("title").GetString());
    }

    /// <summary>
    /// Each name picks an arm of the switch in the test below. A row with a name the switch does
    /// not know would fall to its last arm, the post to a missing handler.
    /// </summary>
    public static TheoryData<string, HttpStatusCode> RefusedPosts() => new()
    {
        // what is wrong with the post, and the answer
        { "no form token", HttpStatusCode.BadRequest },
        { "a token of another session", HttpStatusCode.BadRequest },
        { "not signed in", HttpStatusCode.Redirect },
        { "an index that is no number", HttpStatusCode.BadRequest },
        { "an index past the end", HttpStatusCode.NotFound },
        { "a path for an id", HttpStatusCode.NotFound },
        { "a path for a language", HttpStatusCode.NotFound },
        { "no such handler", HttpStatusCode.BadRequest },
    };

    [Theory]
    [MemberData(nameof(RefusedPosts))]
    public async Task A_post_the_console_must_not_take_changes_nothing(string what, HttpStatusCode expected)
    {
        await using var editing = await EditingServer.StartAsync();
        using var client = await ConsoleClient.SignedInAsync(editing.Server, PushCalls.Key);
        // Signed in with the same key but in a session of its own, so the first client's token
        // must not work here.
        using var other = await ConsoleClient.SignedInAsync(editing.Server, PushCalls.Key);
        // Holds no session at all; it sends a token and form that would be good from the first
        // client.
        using var stranger = ConsoleClient.For(editing.Server);
        var page = await client.GetAsync(GermanWarmup);
        var before = editing.Bytes("themes/normal/01-warmup/de.json");
        (string Key, string Value)[] form = [("stamp", Stamp(page.Html)), ("index", "1"), ("level", "Fire"), ("text", "Wer singt?"), ("intent", "save")];
        (string, string) token = (ConsoleClient.FormTokenField, page.FormToken!);

        // The form is a valid save, and each arm spoils one thing about it: the token, the
        // session, the index, the id, the language or the handler. A refusal can then be laid to
        // that one thing. The index arms swap just that field and keep the fresh stamp, so "99" is
        // answered as not found and not as a conflict.
        var answer = what switch
        {
            "no form token" => await client.PostAsync(Handler(GermanWarmup, "Question"), form),
            "a token of another session" => await other.PostAsync(Handler(GermanWarmup, "Question"), [token, .. form]),
            "not signed in" => await stranger.PostAsync(Handler(GermanWarmup, "Question"), [token, .. form]),
            "an index that is no number" => await client.PostAsync(Handler(GermanWarmup, "Question"), [token, .. form.Select(f => f.Key == "index" ? ("index", "1; DROP") : f)]),
            "an index past the end" => await client.PostAsync(Handler(GermanWarmup, "Question"), [token, .. form.Select(f => f.Key == "index" ? ("index", "99") : f)]),
            "a path for an id" => await client.PostAsync(Handler("content/theme?id=..%2F..%2Ftexts&lang=de", "Question"), [token, .. form]),
            "a path for a language" => await client.PostAsync(Handler("content/theme?id=normal-warmup&lang=..%2Fen", "Question"), [token, .. form]),
            _ => await client.PostAsync(Handler(GermanWarmup, "Delete"), [token, .. form]),
        };

        // The case without a session expects the redirect itself, so the client has to hand back
        // that first answer and not follow it.
        Assert.Equal(expected, answer.Status);
        Assert.Equal(before, editing.Bytes("themes/normal/01-warmup/de.json"));
        // The file and the players' answer are checked apart, since a change could reach the
        // served content without being written to the pack.
        Assert.Equal("Wer singt unter der Dusche?", (await editing.QuestionsAsync("de"))[1]);
    }
}
