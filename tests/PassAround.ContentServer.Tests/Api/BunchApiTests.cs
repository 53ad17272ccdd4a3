/*
 * Posts get_bunch forms to servers backed by each kind of content store and checks the JSON that
 * comes back: keys, rounds, tasks, points, winning points, and the effect of offset and language.
 * Each test goes through Bunches, which takes the server for the store kind from the shared
 * fixture. The expected titles, points and texts are literals that mirror the fixture's content,
 * so a change there has to be matched here.
 */
using System.Net;
using System.Text.Json;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class BunchApiTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    /// <summary>
    /// Offset is a string because it travels as a form field. The defaults ask for English from the
    /// first round, so a test names only what it varies.
    /// </summary>
    private Task<Answer> Bunches(ContentStoreKind store, string theme, string language = "en", string offset = "0") =>
        fixture.Server(store).PostAsync("get_bunch", ("language", language), ("theme_unique_id", theme), ("device_type", "android"), ("offset", offset));

    [Theory]
    [OnEachStore]
    public async Task Bunches_come_in_order_with_five_tasks_and_their_points(ContentStoreKind store)
    {
        var answer = await Bunches(store, "team-olympics");

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal(["status", "message", "winning_points", "data"], Answer.Keys(answer.Json));
        var bunches = answer.Data.EnumerateArray().ToList();
        Assert.Equal(["Round 1", "Round 2"], bunches.Select(b => b.GetProperty("title").GetString()));
        Assert.All(bunches, b => Assert.Equal(["title", "tasks"], Answer.Keys(b)));
        var first = bunches[0].GetProperty("tasks").EnumerateArray().ToList();
        Assert.All(first, t => Assert.Equal(["task", "point"], Answer.Keys(t)));
        Assert.All(first, t => Assert.Equal(JsonValueKind.Number, t.GetProperty("point").ValueKind));
        // Points are compared in sequence, so the right tasks in another order would still fail.
        Assert.Equal([1, 2, 3, 1, 2], first.Select(t => t.GetProperty("point").GetInt32()));
        Assert.Equal("Olympics A 1: [player] does it", first[0].GetProperty("task").GetString());
        Assert.Equal([2, 2, 2, 3, 1], bunches[1].GetProperty("tasks").EnumerateArray().Select(t => t.GetProperty("point").GetInt32()));
    }

    [Theory]
    [OnEachStore("team-olympics", "12")]
    [OnEachStore("team-brains", "20")]
    [OnEachStore("no-such-theme", "0")]
    public async Task Winning_points_travel_as_text(ContentStoreKind store, string theme, string expected)
    {
        var points = (await Bunches(store, theme)).Json.GetProperty("winning_points");

        // The kind is checked first because GetString throws on a JSON number, which would hide
        // the real difference.
        Assert.Equal(JsonValueKind.String, points.ValueKind);
        Assert.Equal(expected, points.GetString());
    }

    /// <summary>
    /// Offset counts rounds to skip: of two English rounds, 1 leaves Round 2 and 2 leaves an empty
    /// list, not an error. German answers its single round without topping it up from English.
    /// </summary>
    [Theory]
    [OnEachStore("en", "0", new[] { "Round 1", "Round 2" })]
    [OnEachStore("en", "1", new[] { "Round 2" })]
    [OnEachStore("en", "2", new string[0])]
    [OnEachStore("de", "0", new[] { "Runde 1" })]
    public async Task Offset_and_language_pick_the_rounds(ContentStoreKind store, string language, string offset, string[] expected)
    {
        var answer = await Bunches(store, "team-olympics", language, offset);

        Assert.Equal(expected, answer.Data.EnumerateArray().Select(b => b.GetProperty("title").GetString()));
    }

    [Theory]
    [OnEachStore]
    public async Task An_unknown_theme_answers_no_rounds(ContentStoreKind store)
    {
        var answer = await Bunches(store, "no-such-theme");

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Empty(answer.Data.EnumerateArray());
    }
}
