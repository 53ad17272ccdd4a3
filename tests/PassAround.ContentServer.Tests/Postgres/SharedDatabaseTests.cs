/*
 * Runs two servers in one process against one PostgreSQL database and checks that what is done
 * through one is seen through the other. TwoServers starts the pair on a shared TempFolder, and
 * most tests then act on one server and observe the other: devices and tokens, imported content,
 * pushed messages, and streams that are taken over or ended. Answers to a push carry two counts,
 * "reached" for the devices addressed and "connected" for those with an open stream, and the tests
 * compare both across servers. Effects that arrive with a delay are polled for or awaited with a
 * limit.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Import;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Postgres;

/// <summary>Two servers on one PostgreSQL database, as behind a load balancer: whichever a device reaches, it is the same service.</summary>
public sealed class SharedDatabaseTests
{
    private const ContentStoreKind Postgres = ContentStoreKind.Postgres;

    /// <summary>
    /// Starts A completely before B, so these tests do not depend on a simultaneous first start,
    /// which has a test of its own. Both get the same folder, hence the same database, and the same
    /// operator key, so a push may go through either. The caller disposes both.
    /// </summary>
    private static async Task<(TestServer A, TestServer B)> TwoServers(TempFolder temp, string? pack = null, double keepAliveSeconds = 20)
    {
        var a = await TestServer.StartAsync(pack, temp, operatorKey: PushCalls.Key, pushKeepAliveSeconds: keepAliveSeconds, store: Postgres);
        var b = await TestServer.StartAsync(pack, temp, operatorKey: PushCalls.Key, pushKeepAliveSeconds: keepAliveSeconds, store: Postgres);
        return (a, b);
    }

    private static async Task<string?> FirstTitle(TestServer server) =>
        (await server.PostAsync("get_theme", ("language", "en"), ("mode_id", "1"))).Data[0].GetProperty("title").GetString();

    private static async Task<int> QuestionCount(TestServer server) =>
        (await server.PostAsync("get_question", ("language", "en"), ("theme_unique_id", "normal-warmup"))).Data.GetArrayLength();

    /// <summary>
    /// Changes the title and adds one question in the same file, so that an import shows in two
    /// different answers: the theme list and the question count, which goes from 4 to 5. Only the
    /// folder is edited; the servers see nothing of it until an import runs.
    /// </summary>
    private static void AddCard(string root, string title) =>
        PackBreakage.Edit(root, "themes/normal/01-warmup/en.json", json =>
        {
            json["title"] = title;
            json["questions"]!.AsArray().Add(new System.Text.Json.Nodes.JsonObject { ["level"] = "Easy", ["text"] = "A brand new card." });
        });

    [Fact]
    public async Task A_device_registered_on_one_server_is_known_to_the_other()
    {
        using var temp = new TempFolder();
        var (a, b) = await TwoServers(temp);
        await using (a)
        await using (b)
        {
            // Registers with a token chosen by the client on A, then has B issue one, so that each
            // direction is covered.
            await a.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "ios"), ("lang", "de"), ("push_token", "tok-1"));
            var token = await b.IssueTokenAsync("phone-2", "fr");

            var onB = await b.Server.Services.GetRequiredService<DeviceStore>().FindAsync("phone-1");
            var onA = await a.Server.Services.GetRequiredService<DeviceStore>().FindAsync("phone-2");
            // Opened on A with a token that B issued: A has to accept it from the shared database.
            await using var stream = await a.OpenStreamAsync(token);

            Assert.Equal(("ios", "de", "tok-1"), (onB?.DeviceType, onB?.Language, onB?.PushToken));
            Assert.Equal(token, onA?.PushToken);
            Assert.Equal(HttpStatusCode.OK, stream.Status);
        }
    }

    [Fact]
    public async Task An_import_on_one_server_drops_the_answers_the_other_kept()
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        var (a, b) = await TwoServers(temp, root);
        await using (a)
        await using (b)
        {
            // Asked before on B, so B keeps them until it hears of the import.
            Assert.Equal(4, await QuestionCount(b));
            Assert.Equal("Warm-up", await FirstTitle(b));
            // Edited after B has answered both questions, so B holds the old answers at the time
            // of the import.
            AddCard(root, "Warm-up Deluxe");

            await a.Server.ImportAsync();

            // The news of the import reaches B on its own time, so the count is polled rather than
            // read once.
            await Poll.UntilAsync(async () => await QuestionCount(b) == 5, "B serving the imported deck");
            // Read once without polling: when the new count is visible, the title has to be new as
            // well.
            Assert.Equal("Warm-up Deluxe", await FirstTitle(b));
        }
    }

    [Fact]
    public async Task The_import_command_reaches_the_servers_that_are_running()
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        var (a, b) = await TwoServers(temp, root);
        await using (a)
        await using (b)
        {
            Assert.Equal(4, await QuestionCount(a));
            Assert.Equal(4, await QuestionCount(b));
            AddCard(root, "From the command line");

            // The command runs apart from both servers and gets A's store arguments, so neither of
            // them performs the import and both have to learn of it through the database.
            var exit = await StandaloneCommand.RunAsync(["--import", $"--Content:ContentFolder={root}", .. a.Location.Arguments]);

            Assert.Equal(0, exit);
            foreach (var server in new[] { a, b })
                await Poll.UntilAsync(async () => await QuestionCount(server) == 5, "every server serving the imported deck");
        }
    }

    [Fact]
    public async Task A_message_sent_through_one_server_reaches_a_device_streaming_from_the_other_once()
    {
        using var temp = new TempFolder();
        var (a, b) = await TwoServers(temp);
        await using (a)
        await using (b)
        {
            var token = await a.IssueTokenAsync("phone-1");
            await using var stream = await b.OpenStreamAsync(token);
            // Waiting for "ready" makes sure that the stream is established on B before A sends,
            // otherwise the connected count could be taken too early.
            Assert.Equal("ready", (await stream.NextEventAsync())?.Type);

            var reach = await a.PushAsync(PushCalls.Key, ("token", token), ("title", "Game night"), ("body", "From A"));

            // A counts one device reached and one connected, although the stream is held by B.
            Assert.Equal((1, 1), (reach.Data.GetProperty("reached").GetInt32(), reach.Data.GetProperty("connected").GetInt32()));
            Assert.Contains("From A", (await stream.NextMessageAsync())?.Data, StringComparison.Ordinal);
            // Half a second of silence after the first message shows that it was not delivered a
            // second time.
            Assert.Null(await stream.NextMessageAsync(TimeSpan.FromMilliseconds(500)));
        }
    }

    [Fact]
    public async Task Messages_to_everyone_reach_the_streams_of_both_servers_and_count_them_all()
    {
        using var temp = new TempFolder();
        var (a, b) = await TwoServers(temp);
        await using (a)
        await using (b)
        {
            await using var onA = await a.OpenStreamAsync(await a.IssueTokenAsync("phone-a"));
            await using var onB = await b.OpenStreamAsync(await b.IssueTokenAsync("phone-b"));
            // A third device with a token but no stream makes the two counts differ: 3 reached, 2
            // connected.
            await a.IssueTokenAsync("phone-away");
            // The first event of each stream is consumed before the push, so both are established
            // and the next thing read is the message.
            await onA.NextEventAsync();
            await onB.NextEventAsync();

            var reach = await b.PushAsync(PushCalls.Key, ("all", "1"), ("title", "Everyone"));

            Assert.Equal((3, 2), (reach.Data.GetProperty("reached").GetInt32(), reach.Data.GetProperty("connected").GetInt32()));
            Assert.Contains("Everyone", (await onA.NextMessageAsync())?.Data, StringComparison.Ordinal);
            Assert.Contains("Everyone", (await onB.NextMessageAsync())?.Data, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task A_device_that_connects_to_the_other_server_takes_over_from_its_old_stream()
    {
        using var temp = new TempFolder();
        // Keep-alives every 0.2 s: an old stream left open would go on writing them.
        var (a, b) = await TwoServers(temp, keepAliveSeconds: 0.2);
        await using (a)
        await using (b)
        {
            var token = await a.IssueTokenAsync("phone-1");
            await using var old = await a.OpenStreamAsync(token);
            await old.NextEventAsync();
            // Same token, other server: this is what has to end the stream still open on A.
            await using var newer = await b.OpenStreamAsync(token);
            await newer.NextEventAsync();

            Assert.True(await old.EndsAsync(TimeSpan.FromSeconds(5)), "the stream on A is still open");
            var reach = await a.PushAsync(PushCalls.Key, ("token", token), ("title", "T"));
            // One and not two: the stream that was taken over no longer counts, and the message
            // goes to the newer one.
            Assert.Equal(1, reach.Data.GetProperty("connected").GetInt32());
            Assert.NotNull(await newer.NextMessageAsync());
        }
    }

    [Fact]
    public async Task A_token_replaced_through_one_server_ends_its_stream_on_the_other_with_a_register_event()
    {
        using var temp = new TempFolder();
        var (a, b) = await TwoServers(temp);
        await using (a)
        await using (b)
        {
            await using var old = await a.OpenStreamAsync(await a.IssueTokenAsync("shared-machine"));
            await old.NextEventAsync();

            // Issuing again for the same device id replaces the token that the stream on A was
            // opened with.
            await b.IssueTokenAsync("shared-machine");

            // The event comes before the end, so the client learns that it has to register again
            // instead of just losing the connection.
            Assert.Equal("register", (await old.NextEventAsync())?.Type);
            Assert.True(await old.EndsAsync(TimeSpan.FromSeconds(5)), "the replaced stream on A is still open");
        }
    }

    [Fact]
    public async Task A_server_that_stopped_no_longer_counts_its_streams_as_connected()
    {
        using var temp = new TempFolder();
        var (a, b) = await TwoServers(temp);
        await using (a)
        {
            var token = await a.IssueTokenAsync("phone-1");
            // B is disposed at the end of this inner block while A goes on, and the stream is
            // closed just before it, so the push below happens with B gone.
            await using (b)
            {
                await using var stream = await b.OpenStreamAsync(token);
                await stream.NextEventAsync();
            }

            var reach = await a.PushAsync(PushCalls.Key, ("token", token), ("title", "T"));

            // The device is still reached, as its token is in the database, but nothing is
            // connected any more.
            Assert.Equal((1, 0), (reach.Data.GetProperty("reached").GetInt32(), reach.Data.GetProperty("connected").GetInt32()));
        }
    }

    [Fact]
    public async Task Servers_starting_together_on_a_new_database_all_come_up()
    {
        using var temp = new TempFolder();

        // Four starts at once on a database that has no tables yet, so they compete to create them
        // and to fill them with content. WhenAll fails the test if any one of them fails.
        var servers = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => TestServer.StartAsync(folder: temp, store: Postgres)));

        foreach (var server in servers)
        {
            // Coming up is not enough: each server also has to answer with the content.
            Assert.Equal("Warm-up", await FirstTitle(server));
            await server.DisposeAsync();
        }
    }
}
