namespace PassAround.ContentServer.Import;

/// <summary>How every language covers the pack against English.</summary>
/// <param name="Rows">One row per theme and language: how far it is translated.</param>
/// <param name="Warnings">What an import lets pass but a translator may want to fix.</param>
internal sealed record TranslationCoverage(IReadOnlyList<CoverageRow> Rows, IReadOnlyList<ContentProblem> Warnings)
{
    /// <summary>Some language has cards or rows of its own that do not match English; a check refuses the pack.</summary>
    public bool HasIncomplete => Cells.Any(c => c.Status == CoverageStatus.Incomplete);

    /// <summary>Every language has all of its own cards and rows.</summary>
    public bool IsComplete => Cells.All(c => c.Status == CoverageStatus.Complete);

    public IEnumerable<LanguageCoverage> Cells => Rows.SelectMany(r => r.Languages);

    public LanguageCoverage Of(string row, string language) =>
        Rows.Single(r => r.Name == row).Languages.Single(l => l.Language == language);
}
