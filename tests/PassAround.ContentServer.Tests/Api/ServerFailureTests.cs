using System.Net;
using Microsoft.Data.Sqlite;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class ServerFailureTests
{
    [Fact]
    public async Task A_failure_inside_the_server_still_answers_the_protocol_shape()
    {
        await using var server = await TestServer.StartAsync();
        // A database damaged behind the server's back is the failure no input can cause.
        using (var connection = new SqliteConnection($"Data Source={server.Server.DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var drop = connection.CreateCommand();
            drop.CommandText = "DROP TABLE questions";
            drop.ExecuteNonQuery();
        }

        var broken = await server.PostAsync("get_question", ("language", "en"), ("theme_unique_id", "normal-warmup"));
        var information = await server.PostAsync("get_information", ("language", "en"));

        Assert.Equal(HttpStatusCode.InternalServerError, broken.Status);
        Assert.Equal(500, broken.Json.GetProperty("status").GetInt32());
        Assert.Empty(broken.Data.EnumerateArray());
        Assert.Equal(HttpStatusCode.OK, information.Status);
    }
}
