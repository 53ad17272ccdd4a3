/*
 * Runs the server as a process of its own against a PostgreSQL cluster that is stopped before the
 * server starts and brought back while it waits. The test follows the process through its output,
 * line by line: waiting, trying again, reached, listening. Only then does it send a request, and
 * finally it searches all the lines for the password and for an unhandled exception.
 */
using System.Net;
using Npgsql;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Postgres;

/// <summary>A server started while its database is away waits for it, saying so, and serves once it is there.</summary>
public sealed class StartWithoutDatabaseTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task A_server_started_during_an_outage_waits_and_serves_when_the_database_is_back()
    {
        await using var cluster = await PostgresCluster.StartAsync();
        // The database is created while the cluster still runs, since the stop comes next; the
        // password is added only to have something to look for in the output.
        var connection = new NpgsqlConnectionStringBuilder(await cluster.CreateDatabaseAsync()) { Password = "the-password-1234" }.ConnectionString;
        await cluster.StopServerAsync();
        await using var server = ServerProcess.Start(
            ["--urls", "http://127.0.0.1:0", "--Content:ContentFolder", FixturePack.Folder, "--Content:Store", "postgres"],
            new Dictionary<string, string> { ["ConnectionStrings__Content"] = connection });

        var waiting = await server.LineAsync("Waiting for PostgreSQL database", Patience);
        Assert.Contains("cannot be reached", waiting, StringComparison.Ordinal);
        // Seeing a retry announced before the cluster returns proves that the server outlived a
        // failed attempt.
        await server.LineAsync("trying again", Patience);
        await cluster.StartServerAgainAsync();
        await server.LineAsync("Reached PostgreSQL database", Patience);
        var listening = await server.LineAsync("Now listening on: ", Patience);

        // Port 0 lets the system pick a free port, so the real address is cut out of the listening
        // line, from "http" to its end.
        var address = new Uri(listening[(listening.IndexOf("http", StringComparison.Ordinal))..].Trim().TrimEnd('/') + "/api/v1/get_theme");
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var themes = await client.PostAsync(address, new FormUrlEncodedContent([KeyValuePair.Create("mode_id", "1")]));
        var answer = await Answer.ReadAsync(themes);
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.NotEmpty(answer.Data.EnumerateArray());
        Assert.DoesNotContain(server.Lines, l => l.Contains("the-password-1234", StringComparison.Ordinal));
        Assert.DoesNotContain(server.Lines, l => l.Contains("Unhandled exception", StringComparison.Ordinal));
    }
}
