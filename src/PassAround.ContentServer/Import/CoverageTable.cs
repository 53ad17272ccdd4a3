/*
 * Measures the column widths over the whole coverage first, then writes the heading, the rows and
 * last the problems of all cells. The language codes of the heading come from the first row alone,
 * so the other rows must list the same languages in the same order to stand under them.
 */
using System.Text;

namespace PassAround.ContentServer.Import;

/// <summary>The coverage as a plain-text table for a terminal, with what keeps each language from being complete below it.</summary>
internal static class CoverageTable
{
    private const string Complete = "ok";
    private const string Fallback = "EN";

    /// <summary>
    /// Needs at least one row and one cell, as Max throws on an empty sequence.
    /// </summary>
    public static string Render(TranslationCoverage coverage)
    {
        var nameWidth = Math.Max("theme".Length, coverage.Rows.Max(r => r.Name.Length)) + 2;
        var sizeWidth = Math.Max("English".Length, coverage.Rows.Max(r => r.EnglishSize.Length)) + 2;
        var codes = coverage.Rows[0].Languages.Select(l => l.Language).ToList();
        // One more than the widest cell, to keep a space between columns: "12!" gives 4 and "123!"
        // gives 5.
        var cellWidth = Math.Max(4, coverage.Cells.Max(c => Cell(c).Length) + 1);

        var text = new StringBuilder();
        text.AppendLine($"Translations against English: {Complete} complete, {Fallback} English served, n! problems to fix");
        text.Append("theme".PadRight(nameWidth)).Append("English".PadRight(sizeWidth));
        text.AppendLine(string.Concat(codes.Select(c => c.PadLeft(cellWidth))).TrimEnd());
        foreach (var row in coverage.Rows)
        {
            text.Append(row.Name.PadRight(nameWidth)).Append(row.EnglishSize.PadRight(sizeWidth));
            text.AppendLine(string.Concat(row.Languages.Select(l => Cell(l).PadLeft(cellWidth))).TrimEnd());
        }
        // Gathered whatever the status of the cell, in the order of the cells.
        var problems = coverage.Cells.SelectMany(c => c.Problems).ToList();
        if (problems.Count > 0)
        {
            text.AppendLine().AppendLine($"{problems.Count} problem(s):");
            foreach (var problem in problems)
                text.Append("  ").AppendLine(problem.ToString());
        }
        return text.ToString();
    }

    /// <summary>A cell as the table prints it: ok, EN or the count of problems.</summary>
    public static string Cell(LanguageCoverage cell) => cell.Status switch
    {
        CoverageStatus.Complete => Complete,
        CoverageStatus.Fallback => Fallback,
        _ => $"{cell.Problems.Count}!",
    };
}
