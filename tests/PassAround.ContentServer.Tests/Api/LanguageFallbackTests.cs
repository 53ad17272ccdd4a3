/*
 * Asks for content in languages that the fixture lacks wholly or in part and checks what is served
 * instead. English steps in for the missing piece only: a German title can stand over an English
 * deck. Titles, descriptions, questions, rounds and text rows are each covered, on each kind of
 * store, through servers shared by the fixture.
 */
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class LanguageFallbackTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    /// <summary>
    /// Null leaves the field out of the form, while an empty string sends it without a value; the
    /// first theory covers both.
    /// </summary>
    private static (string, string)[] WithLanguage(string? language, params (string, string)[] fields) =>
        language is null ? fields : [("language", language), .. fields];

    /// <summary>
    /// Unknown, empty, missing and overlong codes all end in English. DE, de-AT and de_CH all come
    /// down to de, so neither case nor the separator before the region matters.
    /// </summary>
    [Theory]
    [OnEachStore("xx", "Warm-up")]
    [OnEachStore("", "Warm-up")]
    [OnEachStore(null, "Warm-up")]
    [OnEachStore("this-is-not-a-language-code-at-all", "Warm-up")]
    [OnEachStore("de", "Aufwärmen")]
    [OnEachStore("DE", "Aufwärmen")]
    [OnEachStore("de-AT", "Aufwärmen")]
    [OnEachStore("de_CH", "Aufwärmen")]
    public async Task A_language_we_lack_gets_English_and_a_region_is_ignored(ContentStoreKind store, string? language, string title)
    {
        var answer = await fixture.Server(store).PostAsync("get_theme", WithLanguage(language, ("mode_id", "1")));

        Assert.Equal(title, answer.Data[0].GetProperty("title").GetString());
    }

    [Theory]
    [OnEachStore]
    public async Task A_theme_without_a_language_file_shows_its_English_title_and_description(ContentStoreKind store)
    {
        var answer = await fixture.Server(store).PostAsync("get_theme", ("language", "de"), ("mode_id", "1"));

        // Found by position: After Dark has to stay the second theme of mode 1 in the fixture.
        var afterDark = answer.Data[1];
        Assert.Equal("After Dark", afterDark.GetProperty("title").GetString());
        Assert.Equal("Later in the night.", afterDark.GetProperty("description").GetString());
    }

    [Theory]
    [OnEachStore]
    public async Task A_language_without_questions_borrows_the_English_deck_but_keeps_its_title(ContentStoreKind store)
    {
        // Two calls are needed because the title comes from get_theme and the deck from
        // get_question. The count of "3" must match the borrowed English deck, whose three
        // questions are compared below.
        var themes = await fixture.Server(store).PostAsync("get_theme", ("language", "de"), ("mode_id", "2"));
        var questions = await fixture.Server(store).PostAsync("get_question", ("language", "de"), ("theme_unique_id", "wheel-dare"));

        Assert.Equal("Mutrad", themes.Data[1].GetProperty("title").GetString());
        Assert.Equal("3", themes.Data[1].GetProperty("question_count").GetString());
        Assert.Equal(
            ["[player], swap seats with [player].", "Everyone points at the loudest player.", "[player], tell a joke."],
            questions.Data.EnumerateArray().Select(q => q.GetProperty("question_android").GetString()));
    }

    [Theory]
    [OnEachStore]
    public async Task A_language_without_bunches_borrows_the_English_rounds(ContentStoreKind store)
    {
        var answer = await fixture.Server(store).PostAsync("get_bunch", ("language", "de"), ("theme_unique_id", "team-brains"), ("offset", "0"));

        // The winning points must come along with the borrowed rounds; a theme that is not found
        // would answer "0".
        Assert.Equal("20", answer.Json.GetProperty("winning_points").GetString());
        Assert.Equal(["Round 1"], answer.Data.EnumerateArray().Select(b => b.GetProperty("title").GetString()));
        Assert.Equal("Brains A 1: [player] does it", answer.Data[0].GetProperty("tasks")[0].GetProperty("task").GetString());
    }

    [Theory]
    [OnEachStore("get_information", "Sit in a circle.")]
    [OnEachStore("get_rule", "Form two to four teams.")]
    public async Task A_language_without_text_rows_gets_the_English_ones(ContentStoreKind store, string operation, string firstRow)
    {
        // Both operations get the same form, though get_information is asked elsewhere with the
        // language alone; the mode_id must not disturb it.
        var answer = await fixture.Server(store).PostAsync(operation, ("language", "nl"), ("mode_id", "3"));

        Assert.Equal(firstRow, answer.Data[0].GetProperty("description").GetString());
    }
}
