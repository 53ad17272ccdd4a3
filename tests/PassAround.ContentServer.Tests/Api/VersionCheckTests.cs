/*
 * Checks how version_checker compares the version an app sends with the server's minimum, and that
 * a server refuses to start with a minimum it cannot read. The minimum is fixed when a server
 * starts, so each case starts its own.
 */
using System.Net;
using System.Text.Json;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class VersionCheckTests
{
    /// <summary>
    /// Parts compare as numbers, so 1.10.0 is above 1.4.0, and missing parts count as zero, so 1.4
    /// equals 1.4.0. A suffix as in 1.3.9-beta still leaves a readable version, while "garbage" and
    /// "1..2" are unreadable and force nothing.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", "1.3.9", "1")]
    [InlineData("1.4.0", "0.9.99", "1")]
    [InlineData("1.4.0", "1.3.9-beta", "1")]
    [InlineData("1.4.0", "1.4.0", "0")]
    [InlineData("1.4.0", "1.4", "0")]
    [InlineData("1.4.0", "1.4.1", "0")]
    [InlineData("1.4.0", "1.10.0", "0")]
    [InlineData("1.4.0", "2", "0")]
    [InlineData("1.4.0", "garbage", "0")]
    [InlineData("1.4.0", "1..2", "0")]
    [InlineData("0.0.0", "0.0.1", "0")]
    [InlineData("0.0.0", "0.0", "0")]
    public async Task A_version_below_the_minimum_must_update_and_an_unreadable_one_may_run(string minimum, string sent, string expected)
    {
        await using var server = await TestServer.StartAsync(minimumVersion: minimum);

        var answer = await server.PostAsync("version_checker", ("version", sent), ("type", "android"));

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal(["status", "message", "data"], Answer.Keys(answer.Json));
        Assert.Equal(200, answer.Json.GetProperty("status").GetInt32());
        Assert.Equal(["is_force_update", "minimum_version"], Answer.Keys(answer.Data));
        // The flag is the string "1" or "0", neither a number nor a boolean.
        Assert.Equal(JsonValueKind.String, answer.Data.GetProperty("is_force_update").ValueKind);
        Assert.Equal(expected, answer.Data.GetProperty("is_force_update").GetString());
        // The notice tells the player which version to get.
        Assert.Equal(minimum, answer.Data.GetProperty("minimum_version").GetString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("latest")]
    [InlineData("1.-2")]
    public async Task An_unreadable_minimum_stops_the_start(string minimum)
    {
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => TestServer.StartAsync(minimumVersion: minimum));

        // The message has to name the setting, so that whoever starts the server knows which value
        // to correct.
        Assert.Contains("MinimumVersion", error.Message, StringComparison.Ordinal);
    }
}
