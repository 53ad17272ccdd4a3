using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Console.Content;

/// <summary>
/// The pack as the import reads it and the coverage its check computes, for the console's pages; when the pack
/// does not read, only what is wrong with it.
/// </summary>
internal sealed record PackOverview(ContentPack? Pack, TranslationCoverage? Coverage, IReadOnlyList<ContentProblem> Errors)
{
    public IEnumerable<PackTheme> ThemesOf(int modeId) => Pack?.Themes.Where(t => t.ModeId == modeId) ?? [];

    public PackTheme? Theme(string uniqueId) => Pack?.Themes.FirstOrDefault(t => t.UniqueId == uniqueId);

    /// <summary>The coverage row of <paramref name="theme"/>.</summary>
    public CoverageRow? CoverageOf(PackTheme theme) =>
        Coverage?.Rows.FirstOrDefault(r => r.Name == TranslationCheck.RowName(theme.Folder));

    /// <summary>The theme a coverage row stands for; null for the texts rows.</summary>
    public PackTheme? ThemeOf(CoverageRow row) => Pack?.Themes.FirstOrDefault(t => TranslationCheck.RowName(t.Folder) == row.Name);

    /// <summary>What the check and the reader hold against one file of the pack.</summary>
    public IReadOnlyList<ContentProblem> ProblemsOf(string file) =>
        [.. Errors.Where(p => p.File == file), .. (Coverage?.Cells ?? []).SelectMany(c => c.Problems).Where(p => p.File == file)];

    public static PackOverview Read(string contentFolder)
    {
        try
        {
            var (pack, _) = ContentPackReader.Read(contentFolder);
            return new PackOverview(pack, TranslationCheck.Run(pack), []);
        }
        catch (ContentPackException e)
        {
            return new PackOverview(null, null, e.Problems);
        }
    }
}
