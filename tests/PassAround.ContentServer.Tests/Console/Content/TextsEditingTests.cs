/*
 * Edits the rules and information rows through the console's editor and checks what players read
 * afterwards. Each test starts its own EditingServer. The save test reads the rows with a player's
 * request, saves with the file's current stamp and reads again, while the refusal test compares
 * the file's bytes before and after. The last test goes through the web pages instead: it signs
 * in, opens the texts page from the coverage table, and posts that page's token and stamp back
 * with a new row.
 */
using System.Net;
using System.Text.RegularExpressions;
using PassAround.ContentServer.Console.Content;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console.Content;

/// <summary>The how-to-play and rules rows, edited as a theme's cards are: through the import's checks, into the pack, to the players.</summary>
public sealed class TextsEditingTests
{
    /// <summary>
    /// Keeps the rows in the order the server lists them, so comparing the result with an expected
    /// list checks order as well as wording.
    /// </summary>
    private static async Task<IReadOnlyList<string>> RowsAsync(TestServer server, string operation, string language)
    {
        var answer = await server.PostAsync(operation, ("language", language), ("device_type", "android"), ("mode_id", "3"));
        return [.. answer.Data.EnumerateArray().Select(r => r.GetProperty("description").GetString()!)];
    }

    /// <summary>
    /// Opens the texts anew on each call, so the stamp fits the file as it stands now. The ! needs
    /// a kind and language the editor can open.
    /// </summary>
    private static string Stamp(EditingServer editing, string kind, string language) =>
        editing.Editor.OpenTexts(editing.Editor.Overview(), kind, language)!.Stamp;

    /// <summary>
    /// Indexes count from zero: RowEdit(1) rewords the second of two German rows, and
    /// ItemRemoval(2) takes the third of three English rows, leaving two. Each expected list is the
    /// full answer, so a change to a neighbouring row fails too.
    /// </summary>
    private static readonly Dictionary<string, (string Kind, string Language, ThemeEdit Edit, string[] Rows)> SaveCases = new(StringComparer.Ordinal)
    {
        // kind, language, change, the rows players get after it
        ["a row reworded"] = ("rules", "de", new RowEdit(1, "Das erste Team mit genug Punkten gewinnt die Runde."), ["Bildet zwei bis vier Teams.", "Das erste Team mit genug Punkten gewinnt die Runde."]),
        ["a row added"] = ("rules", "de", new RowAdd("Wer dran ist, liest die Aufgaben vor."), ["Bildet zwei bis vier Teams.", "Das erste Team mit genug Punkten gewinnt.", "Wer dran ist, liest die Aufgaben vor."]),
        ["an English row removed"] = ("information", "en", new ItemRemoval(2), ["Sit in a circle.", "Pass the phone to the named player."]),
    };

    public static TheoryData<string> Saves => [.. SaveCases.Keys];

    [Theory]
    [MemberData(nameof(Saves))]
    public async Task A_saved_row_is_what_players_read_next(string name)
    {
        var (kind, language, edit, expected) = SaveCases[name];
        await using var editing = await EditingServer.StartAsync();
        var operation = kind == "rules" ? "get_rule" : "get_information";
        // Without this, a case whose expected rows were already being served would pass even if
        // the save did nothing.
        Assert.NotEqual(expected, await RowsAsync(editing.Server, operation, language));

        var outcome = await editing.Editor.SaveTextsAsync(kind, language, Stamp(editing, kind, language), edit);

        Assert.Equal(SaveStatus.Saved, outcome.Status);
        Assert.Equal(expected, await RowsAsync(editing.Server, operation, language));
    }

    /// <summary>
    /// The edit goes to index 0 but the complaints say "row 1", because the messages count rows
    /// from one.
    /// </summary>
    public static TheoryData<string, string> Refusals() => new()
    {
        // the German rules' first row as changed, the import's complaint
        { "[team] Bildet zwei bis vier Teams.", "its tagged rows are [team]; English's are none" },
        { " ", "row 1 must be non-empty text in quotes" },
        { "Ab Tovla wird es lustig.", "row 1 names the level key \"Tovla\"" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_row_the_import_would_refuse_is_not_saved(string row, string complaint)
    {
        const string language = "de";
        var edit = new RowEdit(0, row);
        await using var editing = await EditingServer.StartAsync();
        // The raw bytes are kept, so a rewrite that changed just spacing or encoding would also be
        // caught.
        var before = editing.Bytes($"texts/rules.{language}.json");

        var outcome = await editing.Editor.SaveTextsAsync("rules", language, Stamp(editing, "rules", language), edit);

        Assert.Equal(SaveStatus.Refused, outcome.Status);
        Assert.Contains(outcome.Problems, p => p.Message.Contains(complaint, StringComparison.Ordinal));
        Assert.Equal(before, editing.Bytes($"texts/rules.{language}.json"));
    }

    /// <summary>
    /// The last two cases are shaped like relative paths, one in the kind and one in the language,
    /// so neither value may be joined into a file path that then opens.
    /// </summary>
    [Theory]
    [InlineData("glossary", "de")]
    [InlineData("../themes/normal/01-warmup/de", "de")]
    [InlineData("rules", "../../glossary")]
    public async Task Only_the_two_texts_kinds_in_known_languages_open(string kind, string language)
    {
        await using var editing = await EditingServer.StartAsync();

        Assert.Null(editing.Editor.OpenTexts(editing.Editor.Overview(), kind, language));
        // Nothing was opened to take a stamp from, so FileStamp.Missing goes in; the answer must
        // still be NotFound, not Stale or Refused.
        Assert.Equal(SaveStatus.NotFound, (await editing.Editor.SaveTextsAsync(kind, language, FileStamp.Missing, new RowAdd("x"))).Status);
    }

    [Fact]
    public async Task The_coverage_tables_texts_cell_opens_the_rows_beside_English_and_a_posted_row_reaches_the_players()
    {
        await using var editing = await EditingServer.StartAsync();
        using var client = await ConsoleClient.SignedInAsync(editing.Server, PushCalls.Key);
        var content = await client.GetAsync("content");
        // The link is matched as it stands in the HTML source, where the & between the parameters
        // is written &amp;.
        Assert.Matches("<a class=\"cell bad\"[^>]*href=\"[^\"]*/admin/content/texts\\?kind=rules&amp;lang=de\">1!</a>", content.Html);

        var page = await client.GetAsync("content/texts?kind=rules&lang=de");
        Assert.Equal(HttpStatusCode.OK, page.Status);
        Assert.Contains("Do as many tasks as you can in a minute.", page.Html, StringComparison.Ordinal);
        Assert.Contains("has 2 rows; English has 3", page.Html, StringComparison.Ordinal);
        // The page carries the stamp in a form field, and the post must hand it back. If the
        // pattern found nothing, the group's value would be empty and no usable stamp would be
        // sent.
        var stamp = Regex.Match(page.Html, "name=\"stamp\" value=\"([^\"]+)\"").Groups[1].Value;

        var saved = await client.PostAsync("content/texts?kind=rules&lang=de&handler=AddRow",
            (ConsoleClient.FormTokenField, page.FormToken!), ("stamp", stamp), ("text", "Die Zeit läuft ab: Stopp!"), ("intent", "save"));

        Assert.Equal(HttpStatusCode.OK, saved.Status);
        // An added row goes to the end, so the last row served must be the posted one, umlaut
        // intact after the form encoding.
        Assert.Equal("Die Zeit läuft ab: Stopp!", (await RowsAsync(editing.Server, "get_rule", "de"))[^1]);
    }
}
