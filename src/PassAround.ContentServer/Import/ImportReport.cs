namespace PassAround.ContentServer.Import;

/// <summary>What an import brought in, and what it let pass but a writer may want to fix.</summary>
public sealed record ImportReport(
    string ContentFolder,
    int Themes,
    int Questions,
    int Bunches,
    IReadOnlyList<ContentProblem> Warnings)
{
    public override string ToString() =>
        $"Imported {Themes} themes, {Questions} questions and {Bunches} bunches from {ContentFolder}"
        + (Warnings.Count == 0 ? "" : $" with {Warnings.Count} warning(s)");
}
