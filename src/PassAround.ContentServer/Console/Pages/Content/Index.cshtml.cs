/*
 * Loads one overview of the content pack from the editor on each GET and keeps it for the page to
 * render. The static helpers hold no state: they turn a theme's English version into a count text
 * and a coverage status into a cell class.
 */
using Microsoft.AspNetCore.Mvc.RazorPages;
using PassAround.ContentServer.Console.Content;
using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Console.Pages.Content;

/// <summary>Every mode's themes, and how each language covers them, as --import --check prints it.</summary>
internal sealed class IndexModel(ThemeEditor editor) : PageModel
{
    public static IReadOnlyList<(int ModeId, string Name)> Modes { get; } =
        [(ContentModes.Normal, "Question cards"), (ContentModes.Wheel, "Spinning wheel"), (ContentModes.Team, "Team tasks")];

    public PackOverview Overview { get; private set; } = null!;

    public void OnGet() => Overview = editor.Overview();

    /// <summary>
    /// Single throws unless the theme has exactly one English entry, so Counts depends on that too.
    /// </summary>
    public static PackThemeLanguage English(PackTheme theme) => theme.Languages.Single(l => l.Language == ContentLanguages.Fallback);

    /// <summary>The class of a coverage cell: ok, en (English served) or bad.</summary>
    public static string CellClass(CoverageStatus status) => status switch
    {
        CoverageStatus.Complete => "ok",
        CoverageStatus.Fallback => "en",
        _ => "bad",
    };

    private static string Counted(int count, string one, string many) => $"{count} {(count == 1 ? one : many)}";

    public static string Counts(PackTheme theme)
    {
        // Only English is counted, whatever the other languages hold: bunches of three tasks and
        // one task give "2 bunches · 4 tasks".
        var english = English(theme);
        return theme.ModeId == ContentModes.Team
            ? $"{Counted(english.Bunches.Count, "bunch", "bunches")} · {Counted(english.Bunches.Sum(b => b.Tasks.Count), "task", "tasks")}"
            : Counted(english.Questions.Count, "question", "questions");
    }
}
