/*
 * Drives the theme editor against a running content server and checks three things after each
 * change: the outcome's status, the theme file in the pack, and the questions players are then
 * served. A change is made by taking a file's stamp, building a ThemeEdit and passing both to
 * CheckAsync or SaveAsync. The tests cover saves, refusals by the import's checks, stale stamps, a
 * database that fails midway, and a second server on the same database. Two of them run on each
 * store through OnEachStore.
 */
using Microsoft.Extensions.DependencyInjection;
using PassAround.ContentServer.Console.Content;
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console.Content;

public sealed class ThemeEditorTests
{
    /// <summary>
    /// Relative to the pack's root, with forward slashes; the problems an outcome reports name
    /// their files in this same form, so these constants serve both for reading bytes and for
    /// matching messages.
    /// </summary>
    private const string GermanWarmup = "themes/normal/01-warmup/de.json";
    private const string EnglishWarmup = "themes/normal/01-warmup/en.json";

    [Theory]
    [OnEachStore]
    public async Task A_saved_text_is_in_the_file_and_is_what_get_question_answers_next(ContentStoreKind store)
    {
        await using var editing = await EditingServer.StartAsync(store);
        // Asked once before, so an answer kept from before the save would show.
        Assert.Equal("Wer singt unter der Dusche?", (await editing.QuestionsAsync("de"))[1]);

        // Index 1 is the second card, the one asked for above. The edit replaces level and text
        // together, so a caller changing just one must pass the other as it was.
        var outcome = await editing.Editor.SaveAsync(EditingServer.Warmup, "de", editing.Stamp(EditingServer.Warmup, "de"),
            new QuestionEdit(1, "Tovla", "Wer hier singt unter der Dusche, und was?"));

        Assert.Equal(SaveStatus.Saved, outcome.Status);
        // The match includes the spaces and key order, so it also pins how the file lays out a
        // card: one object on one line.
        Assert.Contains("{ \"level\": \"Tovla\", \"text\": \"Wer hier singt unter der Dusche, und was?\" }", System.Text.Encoding.UTF8.GetString(editing.Bytes(GermanWarmup)), StringComparison.Ordinal);
        Assert.Equal("Wer hier singt unter der Dusche, und was?", (await editing.QuestionsAsync("de"))[1]);
        // The outcome's stamp is that of the bytes now on disk, so an editor can go straight on to
        // a next save without opening the file again.
        Assert.Equal(FileStamp.Of(editing.Bytes(GermanWarmup)), outcome.Stamp);
        // A finished save must leave no temporary file beside the theme's own.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Path.Combine(editing.Pack, GermanWarmup))!, "*.tmp"));
    }

    private const string GermanSpin = "themes/wheel/01-spin/de.json";

    /// <summary>
    /// The first column is a key into Refused below. The file named is also the one the edit is
    /// aimed at, which the test relies on when it takes the stamp from that file's bytes.
    /// </summary>
    public static TheoryData<string, string, string> Refusals() => new()
    {
        // what the edit does, the message the import's checks give, the file it names
        { "drops a [player]", "question 1: has 0 [player], English has 1", GermanSpin },
        { "leaves English", "question 2: is the same as English", GermanSpin },
        { "changes a level", "question 1: level Fire, English has Easy", GermanSpin },
        { "takes a card away", "has 1 question; English has 2", GermanSpin },
        { "empties a text", "question 3: \"text\" is empty", GermanWarmup },
        { "names no level", "level \"Spicy\" is not one of", GermanWarmup },
        { "breaks a bunch", "has 4 tasks; a bunch has exactly 5", "themes/team/01-olympics/en.json" },
        { "puts questions in a team theme", "\"questions\" belong to normal and wheel themes", "themes/team/01-olympics/de.json" },
    };

    /// <summary>
    /// The discard arm serves "puts questions in a team theme", so a new name in Refusals without
    /// an arm of its own would silently run that edit. The bunch case passes four tasks where five
    /// are needed, and the emptied text is made of spaces and a newline, so blank counts as empty.
    /// </summary>
    private static (string Theme, string Language, ThemeEdit Edit) Refused(string what) => what switch
    {
        "drops a [player]" => (EditingServer.Spin, "de", new QuestionEdit(0, "Easy", "Nenne drei Früchte.")),
        "leaves English" => (EditingServer.Spin, "de", new QuestionEdit(1, "Extrime", "[player], dance for ten seconds.")),
        "changes a level" => (EditingServer.Spin, "de", new QuestionEdit(0, "Fire", "[player], nenne drei Früchte.")),
        "takes a card away" => (EditingServer.Spin, "de", new ItemRemoval(0)),
        "empties a text" => (EditingServer.Warmup, "de", new QuestionEdit(2, "Extrime", "  \n ")),
        "names no level" => (EditingServer.Warmup, "de", new QuestionEdit(0, "Spicy", "[player], was war dein erstes Konzert?")),
        "breaks a bunch" => (EditingServer.Olympics, "en", new BunchAdd("Round 9", [new PackTask("[player] hops", 1), new PackTask("[player] sings", 2), new PackTask("[player] hums", 2), new PackTask("[player] claps", 3)])),
        _ => (EditingServer.Olympics, "de", new QuestionAdd("Easy", "[player], sing!")),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_change_the_checks_refuse_is_shown_and_neither_written_nor_served(string what, string message, string file)
    {
        await using var editing = await EditingServer.StartAsync();
        var (theme, language, edit) = Refused(what);
        var before = editing.Bytes(file);
        var served = await editing.QuestionsAsync("de");

        // Check and save share one stamp. That works because a check does not change the file; if
        // it did, the save would come back Stale instead of Refused.
        var check = await editing.Editor.CheckAsync(theme, language, FileStamp.Of(before), edit);
        var save = await editing.Editor.SaveAsync(theme, language, FileStamp.Of(before), edit);

        foreach (var outcome in new[] { check, save })
        {
            Assert.Equal(SaveStatus.Refused, outcome.Status);
            // Other problems may be reported as well; one that matches both file and message is
            // enough.
            Assert.Contains(outcome.Problems, p => p.File == file && p.Message.Contains(message, StringComparison.Ordinal));
        }
        Assert.Equal(before, editing.Bytes(file));
        // The file and the served questions are compared separately, as a refused edit could reach
        // one without the other.
        Assert.Equal(served, await editing.QuestionsAsync("de"));
    }

    [Fact]
    public async Task A_translation_that_falls_short_keeps_its_shortfall_but_takes_no_new_one()
    {
        await using var editing = await EditingServer.StartAsync();
        // The fixture's German warm-up has one card fewer than English.
        var stamp = editing.Stamp(EditingServer.Warmup, "de");

        // This edit leaves the number of cards alone, so the gap to English that was there before
        // does not block it.
        var fixedCard = await editing.Editor.SaveAsync(EditingServer.Warmup, "de", stamp, new QuestionEdit(0, "Easy", "[player], was war dein allererstes Konzert?"));
        // Uses the stamp returned by the first save, because the file has changed since the one
        // taken above. Removing a card goes from three to two against English's four, which widens
        // the gap and must be refused.
        var lostCard = await editing.Editor.SaveAsync(EditingServer.Warmup, "de", fixedCard.Stamp!, new ItemRemoval(2));

        Assert.Equal(SaveStatus.Saved, fixedCard.Status);
        Assert.Equal(SaveStatus.Refused, lostCard.Status);
        // Assert.Single also requires that the old shortfall is not listed as a second problem.
        Assert.Equal("has 2 questions; English has 4", Assert.Single(lostCard.Problems).Message);
    }

    [Fact]
    public async Task A_check_that_passes_writes_nothing()
    {
        await using var editing = await EditingServer.StartAsync();
        var before = editing.Bytes(GermanWarmup);

        var outcome = await editing.Editor.CheckAsync(EditingServer.Warmup, "de", FileStamp.Of(before), new QuestionEdit(1, "Fire", "Wer singt laut?"));

        // Checked is a status apart from Saved, so a caller can tell a passed check from a written
        // change.
        Assert.Equal(SaveStatus.Checked, outcome.Status);
        Assert.Equal(before, editing.Bytes(GermanWarmup));
        Assert.Equal("Wer singt unter der Dusche?", (await editing.QuestionsAsync("de"))[1]);
    }

    [Fact]
    public async Task A_card_added_in_English_saves_and_names_the_languages_it_leaves_short()
    {
        await using var editing = await EditingServer.StartAsync();

        var outcome = await editing.Editor.SaveAsync(EditingServer.Warmup, "en", editing.Stamp(EditingServer.Warmup, "en"), new QuestionAdd("Easy", "[player], name a fruit."));

        Assert.Equal(SaveStatus.Saved, outcome.Status);
        // The save succeeds although German now falls further behind: English goes from four cards
        // to five, and the gap is reported in Elsewhere instead of refusing the edit.
        Assert.Contains(outcome.Elsewhere, p => p.File == GermanWarmup && p.Message.Contains("English has 5", StringComparison.Ordinal));
        Assert.Equal("[player], name a fruit.", (await editing.QuestionsAsync("en"))[^1]);
    }

    [Fact]
    public async Task The_second_of_two_operators_editing_one_file_is_refused_and_the_first_save_stays()
    {
        await using var editing = await EditingServer.StartAsync();
        // Both saves below use this one stamp, as two operators who opened the same file would.
        // The first save changes the bytes, so the stamp no longer fits when the second arrives.
        var read = editing.Stamp(EditingServer.Warmup, "de");

        var first = await editing.Editor.SaveAsync(EditingServer.Warmup, "de", read, new QuestionEdit(1, "Fire", "Wer singt am lautesten?"));
        var second = await editing.Editor.SaveAsync(EditingServer.Warmup, "de", read, new QuestionEdit(1, "Fire", "Wer singt am leisesten?"));

        Assert.Equal(SaveStatus.Saved, first.Status);
        Assert.Equal(SaveStatus.Stale, second.Status);
        Assert.Contains("changed since you opened it", second.Message, StringComparison.Ordinal);
        // The first operator's text is still served, so the stale save did not overwrite it.
        Assert.Equal("Wer singt am lautesten?", (await editing.QuestionsAsync("de"))[1]);
        // Another language of the same theme was not touched, so its own reader may still save.
        var english = await editing.Editor.SaveAsync(EditingServer.Warmup, "en", editing.Stamp(EditingServer.Warmup, "en"), new QuestionEdit(1, "Fire", "Who sings loudest?"));
        Assert.Equal(SaveStatus.Saved, english.Status);
    }

    [Theory]
    [OnEachStore]
    public async Task An_import_the_database_refuses_leaves_the_old_files_and_the_old_content(ContentStoreKind store)
    {
        await using var editing = await EditingServer.StartAsync(store);
        var before = editing.Bytes(GermanWarmup);
        // Set up after the server has started with its content, so the trigger meets the save's
        // inserts and not the first load.
        RefuseNewQuestions(editing.Server);

        // The edit itself is valid and passes the checks, so the failure comes from the database.
        // DbException is the shared base of the SQLite and Postgres exceptions, and ThrowsAnyAsync
        // accepts derived types, so one assertion covers both stores.
        await Assert.ThrowsAnyAsync<System.Data.Common.DbException>(() =>
            editing.Editor.SaveAsync(EditingServer.Warmup, "de", FileStamp.Of(before), new QuestionEdit(1, "Fire", "Wer singt leise?")));

        Assert.Equal(before, editing.Bytes(GermanWarmup));
        Assert.Equal("Wer singt unter der Dusche?", (await editing.QuestionsAsync("de"))[1]);
        // English was not edited, yet its four questions are counted too: the failed import must
        // not have taken away other content on its way.
        Assert.Equal(4, (await editing.QuestionsAsync("en")).Count);
    }

    [Fact]
    public async Task A_save_on_one_server_reaches_the_players_of_another_on_the_same_database()
    {
        const ContentStoreKind store = ContentStoreKind.Postgres;
        await using var editing = await EditingServer.StartAsync(store);
        await using var other = await editing.StartAnotherAsync(store);
        // Asks the other server before the save, so an answer it holds on to from then would show
        // up below.
        Assert.Equal("Wer singt unter der Dusche?", (await editing.QuestionsAsync("de", other))[1]);

        var outcome = await editing.Editor.SaveAsync(EditingServer.Warmup, "de", editing.Stamp(EditingServer.Warmup, "de"), new QuestionEdit(1, "Fire", "Wer singt im Auto?"));

        Assert.Equal(SaveStatus.Saved, outcome.Status);
        // The second server may learn of the save a little later, so the test polls for the new
        // text instead of asserting at once.
        await Poll.UntilAsync(async () => (await editing.QuestionsAsync("de", other))[1] == "Wer singt im Auto?", "the other server serving the saved text");
    }

    /// <summary>
    /// One unknown theme, one unknown language and one language shaped like a path out of the pack;
    /// all must look the same to the caller, null from Open and NotFound from SaveAsync.
    /// </summary>
    [Theory]
    [InlineData("normal-nothing", "de")]
    [InlineData(EditingServer.Warmup, "xx")]
    [InlineData(EditingServer.Warmup, "../../../etc/passwd")]
    public async Task An_unknown_theme_or_language_opens_no_file(string theme, string language)
    {
        await using var editing = await EditingServer.StartAsync();

        Assert.Null(editing.Editor.Open(theme, language));
        var outcome = await editing.Editor.SaveAsync(theme, language, FileStamp.Missing, new TitleEdit("X", "Y"));
        Assert.Equal(SaveStatus.NotFound, outcome.Status);
    }

    /// <summary>The database refuses every new question from now on, as a full disk or a lost connection would.</summary>
    private static void RefuseNewQuestions(TestServer server)
    {
        // The trigger is stored in the database itself, so it still acts on the server's own
        // connections after this one is closed.
        var database = server.Server.Services.GetRequiredService<ContentDatabase>();
        using var connection = database.Open();
        // SQLite takes the trigger's body inline, while Postgres needs a function for the trigger
        // to call.
        var statements = database.Kind == ContentStoreKind.Sqlite
            ? new[] { "CREATE TRIGGER refuse_questions BEFORE INSERT ON questions BEGIN SELECT RAISE(ABORT, 'refused for the test'); END" }
            : [
                "CREATE FUNCTION refuse_questions() RETURNS trigger LANGUAGE plpgsql AS $$ BEGIN RAISE EXCEPTION 'refused for the test'; END $$",
                "CREATE TRIGGER refuse_questions BEFORE INSERT ON questions FOR EACH ROW EXECUTE FUNCTION refuse_questions()",
            ];
        // Runs the statements in order, since the Postgres trigger names the function created just
        // before it.
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
