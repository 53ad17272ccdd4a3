using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Mvc.RazorPages;
using PassAround.ContentServer.Console.Content;
using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Console.Pages.Content;

/// <summary>
/// One theme in one language beside English: every card or task with its own small form, checked by the import's
/// checks on Check and again on Save, which writes the pack and imports it.
/// </summary>
internal sealed class ThemeModel(ThemeEditor editor) : PageModel
{
    private const string SaveIntent = "save";

    private readonly Dictionary<string, string> _posted = new(StringComparer.Ordinal);

    [BindProperty(SupportsGet = true)]
    public string Id { get; set; } = "";

    [BindProperty(SupportsGet = true)]
    public string Lang { get; set; } = ContentLanguages.Fallback;

    public ThemeFileView View { get; private set; } = null!;

    /// <summary>The coverage of the theme's languages, for the language bar.</summary>
    public CoverageRow? Coverage { get; private set; }

    /// <summary>What came of the form just posted; null on a plain visit.</summary>
    public SaveOutcome? Outcome { get; private set; }

    /// <summary>The place of the form just posted ("title", "q3", "b2t4", "add", ...).</summary>
    public string? Editing { get; private set; }

    public IActionResult OnGet() => Show();

    /// <summary>A post naming no change this page knows.</summary>
    public IActionResult OnPost() => BadRequest();

    public Task<IActionResult> OnPostTitleAsync(string stamp, string? title, string? description, string? intent) =>
        RunAsync(ProblemPlace.Title, stamp, intent, new TitleEdit(title ?? "", description ?? ""), ("title", title), ("description", description));

    public Task<IActionResult> OnPostQuestionAsync(string stamp, int index, string? level, string? text, string? intent) =>
        RunAsync(ProblemPlace.Question(index), stamp, intent, new QuestionEdit(index, level ?? "", text ?? ""), ("level", level), ("text", text));

    public Task<IActionResult> OnPostAddQuestionAsync(string stamp, string? level, string? text, string? intent) =>
        RunAsync("add", stamp, intent, new QuestionAdd(level ?? "", text ?? ""), ("level", level), ("text", text));

    public Task<IActionResult> OnPostRemoveAsync(string stamp, int index) =>
        RunAsync("remove", stamp, SaveIntent, new ItemRemoval(index));

    public Task<IActionResult> OnPostBunchTitleAsync(string stamp, int bunch, string? title, string? intent) =>
        RunAsync(ProblemPlace.Bunch(bunch), stamp, intent, new BunchTitleEdit(bunch, title ?? ""), ("title", title));

    public Task<IActionResult> OnPostTaskAsync(string stamp, int bunch, int task, string? text, int point, string? intent) =>
        RunAsync(ProblemPlace.Task(bunch, task), stamp, intent, new TaskEdit(bunch, task, text ?? "", point), ("text", text), ("point", point.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public Task<IActionResult> OnPostAddBunchAsync(string stamp, string? title, string?[]? task, int[]? point, string? intent)
    {
        var texts = task ?? [];
        var points = point ?? [];
        var tasks = texts.Select((text, i) => new PackTask(text ?? "", i < points.Length ? points[i] : 0)).ToList();
        var posted = texts.Select((text, i) => ($"task{i}", text)).Append(("title", title)).ToArray();
        return RunAsync("add", stamp, intent, new BunchAdd(title ?? "", tasks), posted);
    }

    /// <summary>What the posted form had in <paramref name="field"/>, when <paramref name="place"/> is the form posted and its change was not saved.</summary>
    public string Value(string place, string field, string? shown) =>
        place == Editing && Outcome?.Status is not (SaveStatus.Saved or null) && _posted.TryGetValue(field, out var posted) ? posted : shown ?? "";

    /// <summary>The problems to show beside the form at <paramref name="place"/>: the file's own now, and those of a change just refused there.</summary>
    public IReadOnlyList<ContentProblem> FaultsAt(string place)
    {
        var now = View.Problems.Where(p => ProblemPlace.Of(p) == place);
        var refused = place == Editing && Outcome?.Status == SaveStatus.Refused ? Outcome.Problems : [];
        return [.. refused, .. now.Where(p => !refused.Contains(p))];
    }

    private async Task<IActionResult> RunAsync(string place, string stamp, string? intent, ThemeEdit edit, params (string Field, string? Value)[] posted)
    {
        if (!ModelState.IsValid)
            return BadRequest();
        Editing = place;
        foreach (var (field, value) in posted)
            _posted[field] = value ?? "";
        Outcome = intent == SaveIntent
            ? await editor.SaveAsync(Id, Lang, stamp ?? "", edit)
            : await editor.CheckAsync(Id, Lang, stamp ?? "", edit);
        var page = Show();
        if (page is PageResult shown)
            shown.StatusCode = StatusOf(Outcome.Status);
        return page;
    }

    /// <summary>The answer's status, so a refusal reads as one to anything but a person too.</summary>
    public static int StatusOf(SaveStatus status) => status switch
    {
        SaveStatus.Refused => StatusCodes.Status422UnprocessableEntity,
        SaveStatus.Stale or SaveStatus.NotWritable => StatusCodes.Status409Conflict,
        SaveStatus.NotFound => StatusCodes.Status404NotFound,
        _ => StatusCodes.Status200OK,
    };

    private IActionResult Show()
    {
        var overview = editor.Overview();
        if (editor.Open(overview, Id, Lang) is not { } view)
            return overview.Pack is null ? RedirectToPage("/Content/Index") : NotFound();
        View = view;
        Coverage = overview.CoverageOf(view.Theme);
        return Page();
    }
}
