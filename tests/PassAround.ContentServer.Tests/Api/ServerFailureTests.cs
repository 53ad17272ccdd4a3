/*
 * Checks that an error inside the server reaches the client as a 500 in the usual JSON shape, and
 * that an operation which does not need the broken table goes on working. The test starts a server
 * of its own, because it destroys that server's questions table.
 */
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class ServerFailureTests
{
    [Theory]
    [OnEachStore]
    public async Task A_failure_inside_the_server_still_answers_the_protocol_shape(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(store: store);
        // A database damaged behind the server's back is the failure no input can cause.
        await using (var connection = await server.Location.OpenAsync())
        {
            await using var drop = connection.CreateCommand();
            drop.CommandText = "DROP TABLE questions";
            await drop.ExecuteNonQueryAsync();
        }

        var broken = await server.PostAsync("get_question", ("language", "en"), ("theme_unique_id", "normal-warmup"));
        var information = await server.PostAsync("get_information", ("language", "en"));

        Assert.Equal(HttpStatusCode.InternalServerError, broken.Status);
        // The status is repeated in the body and data is an empty array, so a client can read this
        // answer like any other.
        Assert.Equal(500, broken.Json.GetProperty("status").GetInt32());
        Assert.Empty(broken.Data.EnumerateArray());
        Assert.Equal(HttpStatusCode.OK, information.Status);
    }
}
