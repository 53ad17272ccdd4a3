namespace PassAround.ContentServer.Import;

/// <summary>One language's cell of the coverage table, with what keeps it from being complete.</summary>
internal sealed record LanguageCoverage(string Language, CoverageStatus Status, IReadOnlyList<ContentProblem> Problems);
