using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class QuestionApiTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    private Task<Answer> Questions(string theme, string language = "en") =>
        fixture.Server.PostAsync("get_question", ("language", language), ("device_type", "android"), ("theme_unique_id", theme));

    [Fact]
    public async Task The_deck_comes_in_order_with_levels_and_both_platform_texts()
    {
        var answer = await Questions("normal-warmup");

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal(["status", "message", "data"], Answer.Keys(answer.Json));
        var deck = answer.Data.EnumerateArray().ToList();
        Assert.All(deck, q => Assert.Equal(["question_android", "question_ios", "type", "is_player"], Answer.Keys(q)));
        Assert.Equal(
            [
                ("[player], what was your first concert?", "Easy", 1),
                ("Who here sings in the shower?", "Tovla", 0),
                ("[player], tell [player] a secret.", "Fire", 1),
                ("[player], call your last ex.", "Extrime", 1),
            ],
            deck.Select(q => (q.GetProperty("question_android").GetString(), q.GetProperty("type").GetString(), q.GetProperty("is_player").GetInt32())));
        Assert.All(deck, q => Assert.Equal(q.GetProperty("question_android").GetString(), q.GetProperty("question_ios").GetString()));
    }

    [Theory]
    [InlineData("normal-warmup", "de", new[] { "[player], was war dein erstes Konzert?", "Wer singt unter der Dusche?", "[player], ruf deinen Ex an." })]
    [InlineData("wheel-spin", "de", new[] { "[player], nenne drei Früchte.", "[player], tanze zehn Sekunden." })]
    [InlineData("wheel-spin", "en", new[] { "[player], name three fruits.", "[player], dance for ten seconds." })]
    public async Task Each_language_gets_its_own_deck(string theme, string language, string[] expected)
    {
        var answer = await Questions(theme, language);

        Assert.Equal(expected, answer.Data.EnumerateArray().Select(q => q.GetProperty("question_android").GetString()));
    }

    [Theory]
    [InlineData("no-such-theme")]
    [InlineData("team-olympics")]
    [InlineData("'; DROP TABLE questions; --")]
    public async Task A_theme_without_questions_answers_an_empty_deck(string theme)
    {
        var answer = await Questions(theme);

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Empty(answer.Data.EnumerateArray());
        Assert.NotEmpty((await Questions("normal-warmup")).Data.EnumerateArray());
    }
}
