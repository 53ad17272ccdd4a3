namespace PassAround.ContentServer.Import;

/// <summary>One theme or text kind of the coverage table.</summary>
/// <param name="Name">Like "normal/01-icebreakers" or "texts/information".</param>
/// <param name="EnglishSize">What English holds, like "44 questions".</param>
/// <param name="Languages">Every language but English, in the order of <see cref="ContentLanguages.All"/>.</param>
internal sealed record CoverageRow(string Name, string EnglishSize, IReadOnlyList<LanguageCoverage> Languages);
