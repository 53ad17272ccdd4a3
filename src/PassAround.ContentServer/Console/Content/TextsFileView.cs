using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Console.Content;

/// <summary>The how-to-play or rules rows of one language beside English, as the texts page shows them.</summary>
/// <param name="Kind"><see cref="Information"/> or <see cref="Rules"/>.</param>
/// <param name="Language">The language code of the file.</param>
/// <param name="File">The file relative to the pack ("texts/rules.de.json").</param>
/// <param name="English">The English rows, which every language follows row for row.</param>
/// <param name="Translation">This language's rows; null when it has no file (English is served).</param>
/// <param name="Stamp">The version of the file as read, sent back with every change.</param>
/// <param name="Problems">What the import's reader and check hold against this file now.</param>
internal sealed record TextsFileView(
    string Kind,
    string Language,
    string File,
    IReadOnlyList<string> English,
    IReadOnlyList<string>? Translation,
    string Stamp,
    IReadOnlyList<ContentProblem> Problems)
{
    public const string Information = "information";
    public const string Rules = "rules";

    public static IReadOnlyList<string> Kinds { get; } = [Information, Rules];

    public bool IsEnglish => Language == ContentLanguages.Fallback;
}
