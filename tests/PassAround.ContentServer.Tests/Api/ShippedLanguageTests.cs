/*
 * Fetches the texts of a theme in English and in a second language through the same HTTP
 * operations and compares them by position. Theme ids come from get_theme; the normal and wheel
 * modes are compared by their questions, the team mode by its round titles and tasks. Shortfalls
 * gather in one list that is asserted at the end, so a single run names every theme that falls
 * short.
 */
using System.Text.Json;
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

/// <summary>Every theme of the shipped pack, asked for in each language the game sends, answers in that language.</summary>
public sealed class ShippedLanguageTests(ShippedContentServer shipped) : IClassFixture<ShippedContentServer>
{
    /// <summary>
    /// Handed to ReadsTheSameEverywhere, which decides whether a text may be equal to its English
    /// version. The pack is read once for the class, and its glossary may be null.
    /// </summary>
    private static readonly PackGlossary? Glossary = ContentPackReader.Read(ShippedContentServer.Folder).Pack.Glossary;

    public static TheoryData<string> Codes() => [.. ContentLanguages.All.Where(c => c != ContentLanguages.Fallback)];

    private async Task<List<string>> ThemeIds(ContentStoreKind store, int mode)
    {
        var themes = await shipped.Server(store).PostAsync("get_theme", ("language", "en"), ("mode_id", mode.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return [.. themes.Data.EnumerateArray().Select(t => t.GetProperty("unique_id").GetString()!)];
    }

    private async Task<List<string>> Deck(ContentStoreKind store, string theme, string language) =>
        [.. (await shipped.Server(store).PostAsync("get_question", ("language", language), ("device_type", "android"), ("theme_unique_id", theme)))
            .Data.EnumerateArray().Select(q => q.GetProperty("question_android").GetString()!)];

    /// <summary>
    /// Flattens the rounds into one list, a title followed by its tasks, so that two languages can
    /// be compared by position. A round with five tasks gives six texts.
    /// </summary>
    private async Task<List<string>> Rounds(ContentStoreKind store, string theme, string language) =>
        [.. (await shipped.Server(store).PostAsync("get_bunch", ("language", language), ("theme_unique_id", theme), ("offset", "0")))
            .Data.EnumerateArray().SelectMany(Round)];

    private static IEnumerable<string> Round(JsonElement bunch) =>
        [bunch.GetProperty("title").GetString()!, .. bunch.GetProperty("tasks").EnumerateArray().Select(t => t.GetProperty("task").GetString()!)];

    /// <summary>Where a language's texts are not its own: a different count, or texts that are still the English ones.</summary>
    private static IEnumerable<string> Shortfalls(string theme, List<string> english, List<string> translated)
    {
        // Zip below stops at the end of the shorter list, so a missing text has to be reported by
        // count: with ten English texts and eight translated ones, just eight pairs are compared.
        if (english.Count != translated.Count)
            yield return $"{theme}: {translated.Count} texts, English has {english.Count}";
        // A text equal to the English one in the same place counts as not translated, unless it is
        // one that reads the same in any language.
        var same = english.Zip(translated).Where(p => p.First == p.Second && !TextComparison.ReadsTheSameEverywhere(p.First, Glossary)).ToList();
        if (same.Count > 0)
            yield return $"{theme}: {same.Count} texts in English, like \"{same[0].First}\"";
    }

    [Theory]
    [OnEachStore(From = nameof(Codes))]
    public async Task Every_question_and_task_answers_in_the_language_asked_for(ContentStoreKind store, string code)
    {
        var shortfalls = new List<string>();
        foreach (var theme in (await ThemeIds(store, ContentModes.Normal)).Concat(await ThemeIds(store, ContentModes.Wheel)))
            shortfalls.AddRange(Shortfalls(theme, await Deck(store, theme, "en"), await Deck(store, theme, code)));
        foreach (var theme in await ThemeIds(store, ContentModes.Team))
            shortfalls.AddRange(Shortfalls(theme, await Rounds(store, theme, "en"), await Rounds(store, theme, code)));

        Assert.True(shortfalls.Count == 0, $"{code}:\n" + string.Join('\n', shortfalls));
    }
}
