/*
 * Takes one posted row change at a time to the theme editor and shows the page again with what
 * came of it. The row handlers wrap their input in a ThemeEdit and hand it to RunAsync, which
 * checks or saves it and then calls Show to read the view afresh. RunAsync leaves the place, the
 * outcome and the typed text behind, and Value and FaultsAt use them to put the text and the
 * refusal back at the form they came from. On a GET these stay unset, so only the file's own texts
 * and problems appear.
 */
using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Mvc.RazorPages;
using PassAround.ContentServer.Console.Content;
using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Console.Pages.Content;

/// <summary>The how-to-play or rules rows of one language beside English, a form per row, checked and saved as a theme's cards are.</summary>
internal sealed class TextsModel(ThemeEditor editor) : PageModel
{
    private const string SaveIntent = "save";

    private readonly Dictionary<string, string> _posted = new(StringComparer.Ordinal);

    [BindProperty(SupportsGet = true)]
    public string Kind { get; set; } = TextsFileView.Information;

    [BindProperty(SupportsGet = true)]
    public string Lang { get; set; } = ContentLanguages.Fallback;

    public TextsFileView View { get; private set; } = null!;

    public CoverageRow? Coverage { get; private set; }

    public SaveOutcome? Outcome { get; private set; }

    public string? Editing { get; private set; }

    public IActionResult OnGet() => Show();

    public IActionResult OnPost() => BadRequest();

    public Task<IActionResult> OnPostRowAsync(string stamp, int index, string? text, string? intent) =>
        RunAsync(ProblemPlace.Row(index), stamp, intent, new RowEdit(index, text ?? ""), text);

    public Task<IActionResult> OnPostAddRowAsync(string stamp, string? text, string? intent) =>
        RunAsync("add", stamp, intent, new RowAdd(text ?? ""), text);

    /// <summary>
    /// A removal passes the save intent itself, so it is carried out at once and never merely
    /// checked.
    /// </summary>
    public Task<IActionResult> OnPostRemoveAsync(string stamp, int index) =>
        RunAsync("remove", stamp, SaveIntent, new ItemRemoval(index), null);

    /// <inheritdoc cref="ThemeModel.Value"/>
    public string Value(string place, string? shown) =>
        place == Editing && Outcome?.Status is not (SaveStatus.Saved or null) && _posted.TryGetValue("text", out var posted) ? posted : shown ?? "";

    /// <inheritdoc cref="ThemeModel.FaultsAt"/>
    public IReadOnlyList<ContentProblem> FaultsAt(string place)
    {
        var now = View.Problems.Where(p => ProblemPlace.Of(p) == place);
        var refused = place == Editing && Outcome?.Status == SaveStatus.Refused ? Outcome.Problems : [];
        // A problem both refused and already in the file is listed once, among the refused ones.
        return [.. refused, .. now.Where(p => !refused.Contains(p))];
    }

    private async Task<IActionResult> RunAsync(string place, string stamp, string? intent, ThemeEdit edit, string? text)
    {
        // An index that is not a number ends here, before the editor is called.
        if (!ModelState.IsValid)
            return BadRequest();
        Editing = place;
        _posted["text"] = text ?? "";
        Outcome = intent == SaveIntent
            ? await editor.SaveTextsAsync(Kind, Lang, stamp ?? "", edit)
            : await editor.CheckTextsAsync(Kind, Lang, stamp ?? "", edit);
        // Has to follow the save, or the page would show the rows as they were before it.
        var page = Show();
        if (page is PageResult shown)
            shown.StatusCode = ThemeModel.StatusOf(Outcome.Status);
        return page;
    }

    private IActionResult Show()
    {
        var overview = editor.Overview();
        // Without a pack the operator goes to the content list; with one, a kind or language that
        // does not open is a 404.
        if (editor.OpenTexts(overview, Kind, Lang) is not { } view)
            return overview.Pack is null ? RedirectToPage("/Content/Index") : NotFound();
        View = view;
        Coverage = overview.Coverage?.Rows.FirstOrDefault(r => r.Name == $"texts/{Kind}");
        return Page();
    }
}
