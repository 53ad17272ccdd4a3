/*
 * Checks get_rule and get_information, which answer in the same shape: rows with a single
 * description, in display order. Both go to the server of the class fixture and only read from it.
 */
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class TextApiTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    /// <summary>
    /// The German lists have two rows where the English ones have three, so a missing translation
    /// must not be filled with an English row.
    /// </summary>
    [Theory]
    [OnEachStore("get_rule", "en", new[] { "Form two to four teams.", "Do as many tasks as you can in a minute.", "The first team to the winning points wins." })]
    [OnEachStore("get_rule", "de", new[] { "Bildet zwei bis vier Teams.", "Das erste Team mit genug Punkten gewinnt." })]
    [OnEachStore("get_information", "en", new[] { "Sit in a circle.", "Pass the phone to the named player.", "Tap to see the next card." })]
    [OnEachStore("get_information", "de", new[] { "Setzt euch in einen Kreis.", "Gebt das Handy weiter." })]
    public async Task Rows_come_in_display_order(ContentStoreKind store, string operation, string language, string[] expected)
    {
        // Both operations get the same fields. Mode 3 is the team mode, the one for which get_rule
        // has rows.
        var answer = await fixture.Server(store).PostAsync(operation, ("language", language), ("device_type", "android"), ("mode_id", "3"));

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal(["status", "message", "data"], Answer.Keys(answer.Json));
        Assert.All(answer.Data.EnumerateArray(), row => Assert.Equal(["description"], Answer.Keys(row)));
        Assert.Equal(expected, answer.Data.EnumerateArray().Select(r => r.GetProperty("description").GetString()));
    }

    [Theory]
    [OnEachStore("1")]
    [OnEachStore("2")]
    public async Task Only_the_team_mode_has_rules(ContentStoreKind store, string modeId)
    {
        var answer = await fixture.Server(store).PostAsync("get_rule", ("language", "en"), ("device_type", "android"), ("mode_id", modeId));

        // Having no rules is a normal answer with an empty list and not an error.
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Empty(answer.Data.EnumerateArray());
    }
}
