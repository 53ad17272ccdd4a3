using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Mvc.RazorPages;
using PassAround.ContentServer.Push;

namespace PassAround.ContentServer.Console.Pages.Push;

/// <summary>One message to everyone, to one language's devices or to one token, previewed as it will show.</summary>
internal sealed class PushModel(PushSending sending, PushLog log) : PageModel
{
    [BindProperty]
    public string? Title { get; set; }

    [BindProperty]
    public string? Body { get; set; }

    /// <summary>"all", "lang" or "token"; none posted is no choice, not everyone.</summary>
    [BindProperty]
    public string? Target { get; set; }

    [BindProperty]
    public string? Lang { get; set; }

    [BindProperty]
    public string? Token { get; set; }

    /// <summary>The texts as the server cleaned them, once the form was posted.</summary>
    public PushDraft? Draft { get; private set; }

    public (int Reached, int Connected)? Sent { get; private set; }

    public IReadOnlyList<SentPush> Recent => log.Newest();

    public string? ProblemWith(string field) => Draft?.Problems.GetValueOrDefault(field);

    public void OnGet()
    {
    }

    /// <summary>Shows the preview as the server makes it, without sending: the same as the live one, without the script.</summary>
    public void OnPostPreview() => Draft = Read();

    public async Task<IActionResult> OnPostSendAsync(CancellationToken ct)
    {
        Draft = Read();
        if (Draft.Problems.Count > 0)
        {
            var page = Page();
            page.StatusCode = StatusCodes.Status400BadRequest;
            return page;
        }
        Sent = await sending.SendAsync(Draft, ct);
        return Page();
    }

    private PushDraft Read() => PushSending.Read(Title, Body, Target, Lang, Token);

    public static string Describe(PushTarget target) =>
        target.Token is { } token ? $"token {Shorten(token)}" : target.Language is { } lang ? $"language {lang}" : "all devices";

    /// <summary>"de · Deutsch": the code the devices send, and the language as its speakers write it.</summary>
    public static string LanguageName(string code)
    {
        var native = System.Globalization.CultureInfo.GetCultureInfo(code).NativeName;
        return $"{code} · {char.ToUpper(native[0], System.Globalization.CultureInfo.InvariantCulture)}{native[1..]}";
    }

    private static string Shorten(string token) => token.Length <= 12 ? token : token[..12] + "…";
}
