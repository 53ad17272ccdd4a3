/*
 * Follows a content pack from the disk into the database and out through the API: at a first
 * start, at an import while the server runs, at a later start, and with the --import switch. Tests
 * that change the pack work on a copy in a temp folder, altered by RetitleWarmup or PackBreakage.
 * Passing the same folder to two starts lets the second find the database of the first, which is
 * disposed before the second begins. StartupImport tells whether a start imported; titles,
 * question counts and devices tell what is in the database afterwards.
 */
using Microsoft.Extensions.DependencyInjection;
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Import;

public sealed class ImportTests
{
    /// <summary>
    /// Reads the first theme listed for mode 1. The expected "Warm-up" depends on that theme
    /// staying first in the fixture pack.
    /// </summary>
    private static async Task<string?> FirstTitle(TestServer server) =>
        (await server.PostAsync("get_theme", ("language", "en"), ("mode_id", "1"))).Data[0].GetProperty("title").GetString();

    /// <summary>
    /// Counts through the API and not in the database, so it sees what a client gets, including an
    /// answer the server may have kept.
    /// </summary>
    private static async Task<int> QuestionCount(TestServer server) =>
        (await server.PostAsync("get_question", ("language", "en"), ("theme_unique_id", "normal-warmup"))).Data.GetArrayLength();

    /// <summary>
    /// Changes the title and adds exactly one question, in the English file only. The warm-up
    /// thereby goes from 4 questions to 5 and the pack from 16 to 17, numbers the tests below count
    /// on.
    /// </summary>
    private static void RetitleWarmup(string root, string title) =>
        PackBreakage.Edit(root, "themes/normal/01-warmup/en.json", json =>
        {
            json["title"] = title;
            json["questions"]!.AsArray().Add(new System.Text.Json.Nodes.JsonObject { ["level"] = "Easy", ["text"] = "A brand new card." });
        });

    [Theory]
    [OnEachStore]
    public async Task A_first_start_imports_the_pack_and_reports_it(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(store: store);

        var report = server.Server.StartupImport;

        Assert.NotNull(report);
        // The counts are those of the fixture pack as it stands, so adding a theme, question or
        // bunch to it means changing them here.
        Assert.Equal((6, 16, 4), (report.Themes, report.Questions, report.Bunches));
        Assert.Equal(FixturePack.Folder, report.ContentFolder);
    }

    [Theory]
    [OnEachStore]
    public async Task A_reimport_picks_up_changed_content_and_keeps_the_devices(ContentStoreKind store)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        await using var server = await TestServer.StartAsync(root, temp, store: store);
        // A device comes from a client and not from the pack, so it shows whether an import
        // touches more than the content.
        await server.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "en"), ("push_token", "tok-1"));
        // Asked once before, so an answer kept from the old content would show.
        Assert.Equal(4, await QuestionCount(server));
        RetitleWarmup(root, "Warm-up Deluxe");

        var report = await server.Server.ImportAsync();

        Assert.Equal(17, report.Questions);
        Assert.Equal("Warm-up Deluxe", await FirstTitle(server));
        Assert.Equal(5, await QuestionCount(server));
        var devices = server.Server.Services.GetRequiredService<DeviceStore>();
        // One device and the same token: the import has neither dropped the row, nor doubled it,
        // nor emptied its fields.
        Assert.Equal(1, await devices.CountAsync());
        Assert.Equal("tok-1", (await devices.FindAsync("phone-1"))?.PushToken);
    }

    [Theory]
    [OnEachStore]
    public async Task A_later_start_with_the_same_pack_keeps_the_database_as_it_is(ContentStoreKind store)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        // The block ends the first server before the second opens the same database. The device it
        // leaves behind proves later that the database was not made anew.
        await using (var first = await TestServer.StartAsync(root, temp, store: store))
            await first.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "en"));

        await using var second = await TestServer.StartAsync(root, temp, store: store);

        // Null says that this start imported nothing, so the title below comes from the rows
        // already stored.
        Assert.Null(second.Server.StartupImport);
        Assert.Equal("Warm-up", await FirstTitle(second));
        Assert.NotNull(await second.Server.Services.GetRequiredService<DeviceStore>().FindAsync("phone-1"));
    }

    [Theory]
    [OnEachStore]
    public async Task A_later_start_after_the_pack_changed_serves_the_new_content_and_keeps_the_devices(ContentStoreKind store)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        await using (var first = await TestServer.StartAsync(root, temp, store: store))
            await first.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "en"));
        // The pack changes while no server is running and no import is called by hand, so the new
        // content can only come from the next start noticing the difference.
        RetitleWarmup(root, "Updated with the game");

        await using var second = await TestServer.StartAsync(root, temp, store: store);

        Assert.NotNull(second.Server.StartupImport);
        Assert.Equal("Updated with the game", await FirstTitle(second));
        Assert.Equal(5, await QuestionCount(second));
        Assert.NotNull(await second.Server.Services.GetRequiredService<DeviceStore>().FindAsync("phone-1"));
    }

    [Theory]
    [OnEachStore]
    public async Task A_database_filled_before_themes_named_their_costs_is_laid_out_anew_and_refilled_from_the_same_pack(ContentStoreKind store)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        StoreLocation location;
        await using (var first = await TestServer.StartAsync(root, temp, store: store))
            location = first.Location;
        // The location outlives the server it came from, which lets the test open the same
        // database directly. The block closes this connection before the second start lays the
        // tables out again.
        await using (var connection = await location.OpenAsync())
        {
            // What an older server left: no penalty column, no level names, and its own kind of fingerprint.
            foreach (var sql in new[]
            {
                "DROP TABLE theme_levels",
                "ALTER TABLE themes DROP COLUMN penalty",
                "UPDATE meta SET value = 'made by an older import' WHERE key = 'pack_fingerprint'",
            })
            {
                // The same statements run on each store, so they must keep to SQL that all of them
                // understand.
                await using var command = connection.Command(sql);
                await command.ExecuteNonQueryAsync();
            }
        }

        // The pack is the same as at the first start, so an import now can only be due to the
        // state of the database.
        await using var second = await TestServer.StartAsync(root, temp, store: store);

        Assert.NotNull(second.Server.StartupImport);
        // Both fields depend on what was taken away above, the penalty column and the table of
        // level names, so reading them back shows the layout restored and filled.
        var spin = (await second.PostAsync("get_theme", ("language", "de"), ("mode_id", "2"))).Data[0];
        Assert.Equal("point", spin.GetProperty("penalty").GetString());
        Assert.Equal("Gemütlich", spin.GetProperty("levels").GetProperty("Easy").GetString());
    }

    [Theory]
    [OnEachStore]
    public async Task A_later_start_after_the_pack_broke_keeps_serving_the_content_imported_before(ContentStoreKind store)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        // Started only to fill the database from the intact pack, and disposed at once.
        await using (await TestServer.StartAsync(root, temp, store: store))
        {
        }
        PackBreakage.Apply("bad json", root);

        await using var second = await TestServer.StartAsync(root, temp, store: store);

        // A pack that cannot be read must not stop a start that has older content to serve. The
        // start reports no import, and title and count are those from before.
        Assert.Null(second.Server.StartupImport);
        Assert.Equal("Warm-up", await FirstTitle(second));
        Assert.Equal(4, await QuestionCount(second));
    }

    [Theory]
    [OnEachStore]
    public async Task A_broken_pack_at_reimport_names_the_file_and_the_old_content_keeps_serving(ContentStoreKind store)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        await using var server = await TestServer.StartAsync(root, temp, store: store);
        PackBreakage.Apply("bunch with four tasks", root);

        var error = await Assert.ThrowsAsync<ContentPackException>(() => server.Server.ImportAsync());

        // Exactly one problem is expected, and its file is given relative to the pack's root with
        // forward slashes.
        Assert.Equal("themes/team/01-olympics/en.json", Assert.Single(error.Problems).File);
        // Asked after the failure, so it shows that the refused import left the stored questions
        // alone.
        Assert.Equal(4, await QuestionCount(server));
    }

    [Theory]
    [OnEachStore]
    public async Task A_broken_pack_on_a_first_start_fails_the_start_with_the_problems(ContentStoreKind store)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        PackBreakage.Apply("bad json", root);

        // The same breakage as in the later start above, but this temp folder has no database yet.
        // With nothing older to serve, the start itself throws.
        var error = await Assert.ThrowsAsync<ContentPackException>(() => TestServer.StartAsync(root, temp, store: store));

        Assert.Contains("themes/normal/01-warmup/en.json: is not valid JSON", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [OnEachStore]
    public async Task The_import_switch_refreshes_the_content_and_exits(ContentStoreKind store)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        await using (var first = await TestServer.StartAsync(root, temp, store: store))
            await first.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "en"));
        RetitleWarmup(root, "From the command line");

        // Runs inside the test process and returns an exit code instead of going on to serve. The
        // arguments from the temp folder's store point it at the database the first server filled.
        var exit = await ContentServer.Hosting.StandaloneCommand.RunAsync(
            ["--import", $"--Content:ContentFolder={root}", .. (await temp.StoreAsync(store)).Arguments]);

        Assert.Equal(0, exit);
        await using var second = await TestServer.StartAsync(root, temp, store: store);
        Assert.Equal("From the command line", await FirstTitle(second));
        Assert.NotNull(await second.Server.Services.GetRequiredService<DeviceStore>().FindAsync("phone-1"));
    }

    [Theory]
    [OnEachStore]
    public async Task The_import_switch_on_a_broken_pack_exits_with_an_error(ContentStoreKind store)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        PackBreakage.Apply("missing rules", root);

        // ImportAsync throws on a broken pack; the command has to turn that into exit code 1, so
        // an exception getting out fails this test.
        var exit = await ContentServer.Hosting.StandaloneCommand.RunAsync(
            ["--import", $"--Content:ContentFolder={root}", .. (await temp.StoreAsync(store)).Arguments]);

        Assert.Equal(1, exit);
    }
}
