using System.Text.RegularExpressions;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Postgres;

/// <summary>
/// What PostgreSQL really does for one device among many: every statement of a push to one token and of its
/// stream is planned through an index, never by reading a whole table. The plans come from auto_explain,
/// turned on for this test's database only, so they are the server's own statements as it ran them.
/// </summary>
public sealed partial class PushPlanTests
{
    private const int Devices = 20_000;
    private const int KeptMessages = 200_000;

    [GeneratedRegex(@"Seq Scan on (push_messages|push_tokens|devices)\b")]
    private static partial Regex WholeTableScan();

    private static async Task SeedAsync(StoreLocation location)
    {
        await using var connection = await location.OpenAsync();
        await using var seed = connection.CreateCommand();
        seed.CommandText = $"""
            INSERT INTO devices (device_id, device_type, language, push_token, first_seen, last_seen)
            SELECT 'seed-' || i, 'android', (ARRAY['en', 'de', 'fr'])[1 + i % 3], 'seed-token-' || i, now(), now()
            FROM generate_series(1, {Devices}) AS i;
            INSERT INTO push_tokens (device_id, token, issued_at)
            SELECT 'seed-' || i, 'seed-token-' || i, now() FROM generate_series(1, {Devices}) AS i;
            INSERT INTO push_messages (token, has_notification, title, body, created_at)
            SELECT 'seed-token-' || (1 + i % {Devices}), 1, 'seeded', '', (extract(epoch FROM now()) * 1000)::bigint
            FROM generate_series(1, {KeptMessages}) AS i;
            ANALYZE;
            DO $$ BEGIN
                EXECUTE format('ALTER DATABASE %I SET session_preload_libraries = ''auto_explain''', current_database());
                EXECUTE format('ALTER DATABASE %I SET auto_explain.log_min_duration = 0', current_database());
            END $$;
            """;
        await seed.ExecuteNonQueryAsync();
    }

    [Fact]
    public async Task A_push_to_one_device_and_its_stream_read_no_table_whole()
    {
        using var temp = new TempFolder();
        // The first start makes the tables; the second opens its connections after auto_explain was turned on.
        await (await TestServer.StartAsync(folder: temp, store: ContentStoreKind.Postgres)).DisposeAsync();
        var location = await temp.StoreAsync(ContentStoreKind.Postgres);
        await SeedAsync(location);
        await using var server = await TestServer.StartAsync(folder: temp, operatorKey: PushCalls.Key, store: ContentStoreKind.Postgres);
        var log = (await PostgresCluster.SharedAsync()).LogFile;
        var from = new FileInfo(log).Length;

        const string Token = "seed-token-7";
        long last;
        await using (var stream = await server.OpenStreamAsync(Token))
        {
            // The seeded messages kept for the device come first.
            while ((await stream.NextEventAsync())?.Type is "message")
            {
            }
            var reach = await server.PushAsync(PushCalls.Key, ("token", Token), ("title", "just this one"));
            Assert.Equal(1, reach.Data.GetProperty("reached").GetInt32());
            last = (await stream.NextMessageAsync())!.Id!.Value;
        }
        await using (var resumed = await server.OpenStreamAsync(Token, last))
            Assert.Equal("ready", (await resumed.NextEventAsync())?.Type);

        string plans;
        await using (var reader = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            reader.Seek(from, SeekOrigin.Begin);
            plans = await new StreamReader(reader).ReadToEndAsync();
        }
        // The statements were seen: the push's insert and trims, the stream's reads.
        Assert.Contains("INSERT INTO push_messages", plans, StringComparison.Ordinal);
        Assert.Contains("DELETE FROM push_messages", plans, StringComparison.Ordinal);
        Assert.Contains("SELECT id, has_notification", plans, StringComparison.Ordinal);
        Assert.DoesNotMatch(WholeTableScan(), plans);
    }
}
