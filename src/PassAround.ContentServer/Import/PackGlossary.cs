namespace PassAround.ContentServer.Import;

/// <summary>The words every language agrees on: the level names players see, and texts that may stay as in English.</summary>
/// <param name="Levels">By language code, then by stored level key (Easy, Tovla, Fire, Extrime), the name on screen.</param>
/// <param name="SameInEveryLanguage">Whole texts a translation may leave exactly as in English, such as names.</param>
internal sealed record PackGlossary(
    IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Levels,
    IReadOnlyList<string> SameInEveryLanguage)
{
    /// <summary>The four names of a language in level order; English's when the language has none.</summary>
    public IReadOnlyList<string> LevelNames(string language)
    {
        var names = Levels.TryGetValue(language, out var own) ? own : Levels[ContentLanguages.Fallback];
        return [.. ContentModes.QuestionLevels.Select(level => names[level])];
    }

    public bool MayStayEnglish(string text) =>
        SameInEveryLanguage.Any(allowed => string.Equals(allowed, text, StringComparison.OrdinalIgnoreCase));
}
