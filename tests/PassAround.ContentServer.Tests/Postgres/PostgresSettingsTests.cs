/*
 * Checks how the PostgreSQL settings of the server act, from a refused start to a full pool. The
 * first two tests only build the application from arguments and look at the exception or at the
 * kind of ContentDatabase registered. The next two start a standalone server with very short
 * time-outs, take connections straight from its ContentDatabase, and measure how long a request or
 * a query is held before it fails. The last runs a server with a password in its connection string
 * and searches the collected log lines for it.
 */
using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Postgres;

/// <summary>The store, its connection string, its pool and its time-outs come from the settings, and a mistake stops the start.</summary>
public sealed class PostgresSettingsTests
{
    /// <summary>
    /// Arguments and a part of the message they must lead to. The rows with a zero carry a readable
    /// connection string, so that the number is the only mistake left to report; zero is the
    /// nearest value below the allowed minimum of 1.
    /// </summary>
    public static TheoryData<string[], string> Mistakes => new()
    {
        { ["--Content:Store=mysql"], "Content:Store must be sqlite or postgres" },
        { ["--Content:Store=postgres"], "ConnectionStrings:Content is not set" },
        { ["--Content:Store=postgres", "--ConnectionStrings:Content=Host=127.0.0.1;Bogus Keyword=1"], "ConnectionStrings:Content cannot be read" },
        { ["--Content:Store=postgres", "--ConnectionStrings:Content=Host=127.0.0.1", "--Content:PoolSize=0"], "Content:PoolSize must be at least 1" },
        { ["--Content:Store=postgres", "--ConnectionStrings:Content=Host=127.0.0.1", "--Content:CommandTimeoutSeconds=0"], "Content:CommandTimeoutSeconds must be at least 1" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_store_setting_that_cannot_work_stops_the_start_and_names_the_setting(string[] args, string message)
    {
        var builder = ContentServerApp.CreateBuilder(args);

        // The builder is made outside the assertion, so the exception has to come from Build,
        // before anything is started.
        var error = Assert.Throws<InvalidOperationException>(() => ContentServerApp.Build(builder));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("sqlite", ContentStoreKind.Sqlite)]
    [InlineData("", ContentStoreKind.Sqlite)]
    [InlineData("Postgres", ContentStoreKind.Postgres)]
    [InlineData("postgresql", ContentStoreKind.Postgres)]
    public async Task The_store_is_the_one_the_settings_name(string setting, ContentStoreKind expected)
    {
        using var temp = new TempFolder();
        // The PostgreSQL location is made for the sqlite cases as well: both stores are fully
        // configured each time, and only Content:Store can decide between them.
        var location = await temp.StoreAsync(ContentStoreKind.Postgres);
        var builder = ContentServerApp.CreateBuilder(
            [$"--Content:Store={setting}", $"--Content:DatabasePath={temp.Database}", $"--ConnectionStrings:Content={location.ConnectionString}"]);
        await using var app = ContentServerApp.Build(builder);

        Assert.Equal(expected, app.Services.GetRequiredService<ContentDatabase>().Kind);
    }

    [Fact]
    public async Task A_request_waits_no_longer_than_the_connect_time_out_for_a_connection_of_the_full_pool()
    {
        await using var server = await StandaloneServer.StartAsync(ContentStoreKind.Postgres,
            "--Content:PoolSize=2", "--Content:ConnectTimeoutSeconds=1", "--RateLimit:PermitLimit=0");
        using var client = LoopbackClient.From("127.0.0.1", server.BaseAddress);
        var database = server.Services.GetRequiredService<ContentDatabase>();
        var clock = Stopwatch.StartNew();
        Answer waited;
        // Two leases use up the pool of two, so the request sent inside the block finds no
        // connection and has to wait. Leaving the block gives both back, which the second request
        // relies on.
        using (await database.RentAsync(CancellationToken.None))
        using (await database.RentAsync(CancellationToken.None))
        {
            using var form = new FormUrlEncodedContent([KeyValuePair.Create("language", "en")]);
            waited = await Answer.ReadAsync(await client.PostAsync("v1/get_information", form));
        }
        var elapsed = clock.Elapsed;
        using var again = new FormUrlEncodedContent([KeyValuePair.Create("language", "en")]);
        var served = await Answer.ReadAsync(await client.PostAsync("v1/get_information", again));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, waited.Status);
        Assert.Equal(503, waited.Json.GetProperty("status").GetInt32());
        // The lower bound shows that the request did wait for about the one second set, with a
        // little room for timer precision; the upper one leaves room for a slow machine.
        Assert.InRange(elapsed, TimeSpan.FromSeconds(0.9), TimeSpan.FromSeconds(4));
        // The 503 was temporary: the same request is served once the leases are returned.
        Assert.Equal(HttpStatusCode.OK, served.Status);
    }

    [Fact]
    public async Task A_query_longer_than_the_command_time_out_is_cancelled_as_unavailable()
    {
        await using var server = await StandaloneServer.StartAsync(ContentStoreKind.Postgres, "--Content:CommandTimeoutSeconds=1");
        var database = server.Services.GetRequiredService<ContentDatabase>();
        using var lease = await database.RentAsync(CancellationToken.None);
        await using var slow = lease.Connection.CreateCommand();
        // The command sets no time-out of its own, so the one second from the settings has to
        // reach it through the leased connection. Five seconds of sleep lie beyond the upper bound
        // of four, so a query that ran to its end could not pass.
        slow.CommandText = "SELECT pg_sleep(5)";
        var clock = Stopwatch.StartNew();

        var error = await Assert.ThrowsAnyAsync<NpgsqlException>(() => slow.ExecuteNonQueryAsync());

        Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(0.9), TimeSpan.FromSeconds(4));
        // The cancelled query has to count as the store being unavailable, not merely as some
        // database error.
        Assert.True(database.IsUnavailable(error), error.ToString());
    }

    [Fact]
    public async Task The_log_names_the_database_but_never_its_password()
    {
        using var temp = new TempFolder();
        var location = await temp.StoreAsync(ContentStoreKind.Postgres);
        // Trust authentication takes any password; the server must still keep it to itself.
        const string Password = "secret-password-4711";
        var withPassword = new NpgsqlConnectionStringBuilder(location.ConnectionString) { Password = Password }.ConnectionString;
        // Has to come before the start, which takes its database from this folder.
        temp.UsePostgresDatabase(withPassword);
        var logs = new LogLines();

        // Started and stopped with nothing in between: the log is read only after the server has
        // been disposed.
        await using (await TestServer.StartAsync(folder: temp, logs: logs, store: ContentStoreKind.Postgres))
        {
        }

        var database = new NpgsqlConnectionStringBuilder(withPassword).Database!;
        // Finding the database name first proves that lines about the connection were collected;
        // with an empty log the password check below would pass without testing anything.
        Assert.Contains(logs.All, l => l.Text.Contains(database, StringComparison.Ordinal));
        Assert.DoesNotContain(logs.All, l => l.Text.Contains(Password, StringComparison.Ordinal));
    }
}
