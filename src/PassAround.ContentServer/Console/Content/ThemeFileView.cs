using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Console.Content;

/// <summary>One theme in one language, beside its English, as the editing page shows it.</summary>
/// <param name="Theme">The theme as the import reads it.</param>
/// <param name="Language">The language code of the file.</param>
/// <param name="File">The file relative to the pack, as problems name it ("themes/normal/01-x/de.json").</param>
/// <param name="English">The English file, whose cards every language follows.</param>
/// <param name="Translation">This language's file; null when it has none (English is served).</param>
/// <param name="Stamp">The version of the file as read, sent back with every change.</param>
/// <param name="Problems">What the import's reader and check hold against this file now.</param>
internal sealed record ThemeFileView(
    PackTheme Theme,
    string Language,
    string File,
    PackThemeLanguage English,
    PackThemeLanguage? Translation,
    string Stamp,
    IReadOnlyList<ContentProblem> Problems)
{
    public bool IsEnglish => Language == ContentLanguages.Fallback;

    public bool IsTeam => Theme.ModeId == ContentModes.Team;
}
