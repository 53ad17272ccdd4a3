using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class TextApiTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    [Theory]
    [InlineData("get_rule", "en", new[] { "Form two to four teams.", "Do as many tasks as you can in a minute.", "The first team to the winning points wins." })]
    [InlineData("get_rule", "de", new[] { "Bildet zwei bis vier Teams.", "Das erste Team mit genug Punkten gewinnt." })]
    [InlineData("get_information", "en", new[] { "Sit in a circle.", "Pass the phone to the named player.", "Tap to see the next card." })]
    [InlineData("get_information", "de", new[] { "Setzt euch in einen Kreis.", "Gebt das Handy weiter." })]
    public async Task Rows_come_in_display_order(string operation, string language, string[] expected)
    {
        var answer = await fixture.Server.PostAsync(operation, ("language", language), ("device_type", "android"), ("mode_id", "3"));

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal(["status", "message", "data"], Answer.Keys(answer.Json));
        Assert.All(answer.Data.EnumerateArray(), row => Assert.Equal(["description"], Answer.Keys(row)));
        Assert.Equal(expected, answer.Data.EnumerateArray().Select(r => r.GetProperty("description").GetString()));
    }

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    public async Task Only_the_team_mode_has_rules(string modeId)
    {
        var answer = await fixture.Server.PostAsync("get_rule", ("language", "en"), ("device_type", "android"), ("mode_id", modeId));

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Empty(answer.Data.EnumerateArray());
    }
}
