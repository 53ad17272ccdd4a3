/*
 * Checks the get_theme call by posting forms to a running server and reading the JSON that comes
 * back. The tests cover the order of themes, the exact keys and value types, texts and counts per
 * language, paging and the empty list. Nearly all of them go through the Themes helper, which
 * fills in the usual form fields; the paging test posts its own form because it has to vary limit
 * and offset. OnEachStore supplies the ContentStoreKind in front of each row's own values, and the
 * class shares one FixtureServer that hands out a server for that kind.
 */
using System.Net;
using System.Text.Json;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class ThemeApiTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    /// <summary>
    /// The fixed limit of 10 and offset of 0 return a mode's list whole as long as it has no more
    /// than ten themes. The pairs in more are appended after the fixed ones.
    /// </summary>
    private Task<Answer> Themes(ContentStoreKind store, string modeId, string language = "en", params (string, string)[] more) =>
        fixture.Server(store).PostAsync("get_theme", [("device_id", "dev-1"), ("device_type", "android"), ("limit", "10"), ("offset", "0"), ("language", language), ("mode_id", modeId), .. more]);

    [Theory]
    [OnEachStore("1", new[] { "normal-warmup", "normal-afterdark" })]
    [OnEachStore("2", new[] { "wheel-spin", "wheel-dare" })]
    [OnEachStore("3", new[] { "team-olympics", "team-brains" })]
    public async Task Each_mode_lists_its_themes_in_folder_order(ContentStoreKind store, string modeId, string[] expected)
    {
        var answer = await Themes(store, modeId);

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        // Compares the two sequences element by element, so a right set of themes in the wrong
        // order fails too.
        Assert.Equal(expected, answer.Data.EnumerateArray().Select(t => t.GetProperty("unique_id").GetString()));
    }

    [Theory]
    [OnEachStore]
    public async Task A_theme_answer_has_exactly_the_protocol_keys(ContentStoreKind store)
    {
        var answer = await Themes(store, "1");

        Assert.Equal("application/json", answer.ContentType);
        Assert.Equal(["status", "message", "data"], Answer.Keys(answer.Json));
        Assert.Equal(200, answer.Json.GetProperty("status").GetInt32());
        Assert.Equal(JsonValueKind.String, answer.Json.GetProperty("message").ValueKind);
        var theme = answer.Data[0];
        // A key added to the answer fails here just as a missing one does, so a change to the
        // protocol has to be made in this list as well.
        Assert.Equal(["id", "unique_id", "title", "description", "image", "type", "question_count", "bunches_count", "penalty"], Answer.Keys(theme));
        Assert.Equal(JsonValueKind.Number, theme.GetProperty("id").ValueKind);
        // Both counts travel as strings while id is a number. The tests that read them with
        // GetString would throw if they became numbers.
        Assert.Equal(JsonValueKind.String, theme.GetProperty("question_count").ValueKind);
        Assert.Equal(JsonValueKind.String, theme.GetProperty("bunches_count").ValueKind);
    }

    /// <summary>
    /// The index is the theme's place in its mode's list. Counts depend on the language: the first
    /// theme of mode 1 has 4 questions in English but 3 in German. The team theme reports "0"
    /// questions and counts bunches instead, 2 in English and 1 in German.
    /// </summary>
    [Theory]
    [OnEachStore("1", "en", 0, "Warm-up", "Easy does it.", "normal", "4", "0")]
    [OnEachStore("1", "de", 0, "Aufwärmen", "Ganz locker.", "normal", "3", "0")]
    [OnEachStore("2", "en", 1, "Dare Wheel", "No way out.", "wheel", "3", "0")]
    [OnEachStore("3", "en", 0, "Party Olympics", "Five tasks, one minute.", "team", "0", "2")]
    [OnEachStore("3", "de", 0, "Partyolympiade", "Fünf Aufgaben, eine Minute.", "team", "0", "1")]
    public async Task A_theme_carries_its_texts_kind_and_counts_in_the_language(ContentStoreKind store,
        string modeId, string language, int index, string title, string description, string type, string questions, string bunches)
    {
        var theme = (await Themes(store, modeId, language)).Data[index];

        Assert.Equal(title, theme.GetProperty("title").GetString());
        Assert.Equal(description, theme.GetProperty("description").GetString());
        Assert.Equal(type, theme.GetProperty("type").GetString());
        Assert.Equal(questions, theme.GetProperty("question_count").GetString());
        Assert.Equal(bunches, theme.GetProperty("bunches_count").GetString());
    }

    /// <summary>
    /// A regional tag such as de-AT gets the German names, and fr, which has none here, falls back
    /// to English.
    /// </summary>
    [Theory]
    [OnEachStore("en", "Chill Bold Spicy Wild")]
    [OnEachStore("de", "Gemütlich Mutig Pikant Verrückt")]
    [OnEachStore("de-AT", "Gemütlich Mutig Pikant Verrückt")]
    [OnEachStore("fr", "Chill Bold Spicy Wild")]
    public async Task A_theme_says_what_a_card_costs_and_names_its_levels_in_the_language_or_in_English(ContentStoreKind store, string language, string levels)
    {
        var themes = (await Themes(store, "2", language)).Data;

        var own = themes[0];
        Assert.Equal("point", own.GetProperty("penalty").GetString());
        var names = own.GetProperty("levels");
        // The keys of the levels stay the same in every language tested, only their values are
        // translated, so their spelling is part of the protocol.
        Assert.Equal(["Easy", "Tovla", "Fire", "Extrime"], Answer.Keys(names));
        Assert.Equal(levels, string.Join(' ', names.EnumerateObject().Select(p => p.Value.GetString())));
        // A theme that says nothing of either costs sips and leaves its levels to the game.
        var plain = themes[1];
        Assert.Equal("sip", plain.GetProperty("penalty").GetString());
        // The property has to be absent altogether; a levels property holding null would fail
        // here.
        Assert.False(plain.TryGetProperty("levels", out _));
    }

    [Theory]
    [OnEachStore]
    public async Task Letters_of_any_script_travel_unescaped(ContentStoreKind store)
    {
        var answer = await Themes(store, "3", "de");

        // Looks at the raw body, because a parsed string would be the same whether the ü was sent
        // as itself or as an escape sequence.
        Assert.Contains("\"Fünf Aufgaben, eine Minute.\"", answer.Body, StringComparison.Ordinal);
    }

    /// <summary>
    /// Mode 1 has two themes: limit 1 with offset 0 gives the first, offset 1 the second, and
    /// offset 2 lies past the end, which gives an empty list and no error.
    /// </summary>
    [Theory]
    [OnEachStore("1", "0", new[] { "normal-warmup" })]
    [OnEachStore("1", "1", new[] { "normal-afterdark" })]
    [OnEachStore("5", "2", new string[0])]
    public async Task Limit_and_offset_page_the_catalogue(ContentStoreKind store, string limit, string offset, string[] expected)
    {
        var answer = await fixture.Server(store).PostAsync("get_theme", ("language", "en"), ("mode_id", "1"), ("limit", limit), ("offset", offset));

        Assert.Equal(expected, answer.Data.EnumerateArray().Select(t => t.GetProperty("unique_id").GetString()));
    }

    [Theory]
    [OnEachStore]
    public async Task A_mode_without_themes_answers_an_empty_list(ContentStoreKind store)
    {
        var answer = await Themes(store, "7");

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        // EnumerateArray throws on anything but an array, so a null in place of the empty list
        // would fail as well.
        Assert.Empty(answer.Data.EnumerateArray());
    }
}
