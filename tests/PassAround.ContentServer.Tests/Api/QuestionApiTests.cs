/*
 * Checks the deck that get_question answers for a theme and a language: its order, the fields of a
 * card, and what comes back when there are no cards. The requests go through one helper to a
 * server held by the class fixture, which xUnit shares among the tests of the class, so the tests
 * do no more than read from it.
 */
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class QuestionApiTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    private Task<Answer> Questions(ContentStoreKind store, string theme, string language = "en") =>
        fixture.Server(store).PostAsync("get_question", ("language", language), ("device_type", "android"), ("theme_unique_id", theme));

    [Theory]
    [OnEachStore]
    public async Task The_deck_comes_in_order_with_levels_and_both_platform_texts(ContentStoreKind store)
    {
        var answer = await Questions(store, "normal-warmup");

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal(["status", "message", "data"], Answer.Keys(answer.Json));
        var deck = answer.Data.EnumerateArray().ToList();
        // Compares the whole list of keys, so an added field fails the test just as a missing one
        // does.
        Assert.All(deck, q => Assert.Equal(["question_android", "question_ios", "type", "is_player"], Answer.Keys(q)));
        // Whole rows are compared in order. The field is_player is a flag and not a count: the
        // card that names [player] twice still has 1, and the card without the placeholder has 0.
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

    /// <summary>
    /// The German warm-up deck has three cards where the English one has four, so a shorter deck is
    /// not filled up with cards of another language.
    /// </summary>
    [Theory]
    [OnEachStore("normal-warmup", "de", new[] { "[player], was war dein erstes Konzert?", "Wer singt unter der Dusche?", "[player], ruf deinen Ex an." })]
    [OnEachStore("wheel-spin", "de", new[] { "[player], nenne drei Früchte.", "[player], tanze zehn Sekunden." })]
    [OnEachStore("wheel-spin", "en", new[] { "[player], name three fruits.", "[player], dance for ten seconds." })]
    public async Task Each_language_gets_its_own_deck(ContentStoreKind store, string theme, string language, string[] expected)
    {
        var answer = await Questions(store, theme, language);

        Assert.Equal(expected, answer.Data.EnumerateArray().Select(q => q.GetProperty("question_android").GetString()));
    }

    [Theory]
    [OnEachStore("no-such-theme")]
    [OnEachStore("team-olympics")]
    [OnEachStore("'; DROP TABLE questions; --")]
    public async Task A_theme_without_questions_answers_an_empty_deck(ContentStoreKind store, string theme)
    {
        var answer = await Questions(store, theme);

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Empty(answer.Data.EnumerateArray());
        // The known deck still has its cards afterwards, which shows that the theme id was taken
        // as a plain value and not run as SQL.
        Assert.NotEmpty((await Questions(store, "normal-warmup")).Data.EnumerateArray());
    }
}
