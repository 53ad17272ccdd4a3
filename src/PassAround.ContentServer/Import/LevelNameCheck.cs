namespace PassAround.ContentServer.Import;

/// <summary>
/// Texts that speak of the levels call them what the cards' badges say, never by their stored keys. A row for
/// alcohol-free themes names none of the glossary's levels: those themes may name their levels otherwise.
/// </summary>
internal static class LevelNameCheck
{
    public static void Check(PackGlossary glossary, string kind, IReadOnlyList<PackTextRows> files, List<ContentProblem> problems)
    {
        // Only when English explains the levels must every language do so too.
        var english = files.FirstOrDefault(f => f.Language == ContentLanguages.Fallback);
        var explainsLevels = english is not null && english.Rows.Any(row => NamesAll(row, glossary.LevelNames(ContentLanguages.Fallback)));
        foreach (var file in files)
        {
            var name = $"texts/{kind}.{file.Language}.json";
            var names = glossary.LevelNames(file.Language);
            for (var i = 0; i < file.Rows.Count; i++)
            {
                for (var level = 0; level < ContentModes.QuestionLevels.Count; level++)
                {
                    var key = ContentModes.QuestionLevels[level];
                    if (!names.Contains(key, StringComparer.Ordinal) && Mentions(file.Rows[i], key, StringComparison.Ordinal))
                        problems.Add(new ContentProblem(name, $"row {i + 1} names the level key \"{key}\"; players see it as \"{names[level]}\""));
                }
                if (RowTags.Of(file.Rows[i]).Penalty == ThemePenalty.Point && names.FirstOrDefault(n => Mentions(file.Rows[i], n, StringComparison.Ordinal)) is { } named)
                    problems.Add(new ContentProblem(name, $"row {i + 1} is for alcohol-free themes, whose levels may go by other names, but names the level \"{named}\""));
            }
            if (explainsLevels && !file.Rows.Any(row => NamesAll(row, names)))
                problems.Add(new ContentProblem(name, $"no row names the four levels as the cards do: {string.Join(", ", names)}"));
        }
    }

    private static bool NamesAll(string row, IReadOnlyList<string> names) =>
        names.All(n => Mentions(row, n, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether <paramref name="word"/> stands as a word of its own, so "Fire" is not found in "Firework".</summary>
    private static bool Mentions(string text, string word, StringComparison comparison)
    {
        for (var at = text.IndexOf(word, comparison); at >= 0; at = text.IndexOf(word, at + 1, comparison))
        {
            var end = at + word.Length;
            var startsWord = at == 0 || !char.IsLetterOrDigit(text[at - 1]);
            var endsWord = end == text.Length || !char.IsLetterOrDigit(text[end]);
            if (startsWord && endsWord)
                return true;
        }
        return false;
    }
}
