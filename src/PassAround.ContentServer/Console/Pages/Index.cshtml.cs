using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Mvc.RazorPages;
using PassAround.ContentServer.Push;

namespace PassAround.ContentServer.Console.Pages;

/// <summary>The console's door: the operator key in, a session cookie out.</summary>
internal sealed class SignInModel(PushSettings settings, SignInLimit limit, OperatorSessions sessions) : PageModel
{
    public string? Refusal { get; private set; }

    [BindProperty(SupportsGet = true)]
    public string? ReturnUrl { get; set; }

    public IActionResult OnGet() => sessions.IsOpen(User) ? Onward() : Page();

    public async Task<IActionResult> OnPostAsync(string? key)
    {
        // Locked out: the key is not even looked at, so guessing on gains nothing until the window ends.
        if (limit.IsLockedOut(HttpContext))
            return Refuse(StatusCodes.Status429TooManyRequests, LockedOut());
        if (!settings.OperatorKey.Matches(key))
        {
            return limit.CountWrongKey(HttpContext)
                ? Refuse(StatusCodes.Status401Unauthorized, "That is not the operator key.")
                : Refuse(StatusCodes.Status429TooManyRequests, LockedOut());
        }
        // A fresh session for every sign-in; one this browser held before ends with it.
        sessions.Close(User);
        await HttpContext.SignInAsync(OperatorConsole.Scheme, sessions.Open());
        return Onward();
    }

    private string LockedOut()
    {
        var wait = Response.Headers.RetryAfter.ToString();
        return wait.Length == 0
            ? "Too many wrong keys from this address. Try again later."
            : $"Too many wrong keys from this address. Try again in {wait} seconds.";
    }

    private PageResult Refuse(int status, string message)
    {
        Refusal = message;
        var page = Page();
        page.StatusCode = status;
        return page;
    }

    /// <summary>Only to a page of this console: a return address elsewhere would send the operator off-site.</summary>
    private IActionResult Onward() =>
        ReturnUrl is { } back && Url.IsLocalUrl(back) && IsConsolePath(back)
            ? LocalRedirect(back)
            : RedirectToPage("/Content/Index");

    private bool IsConsolePath(string url) =>
        new PathString(url.Split('?', 2)[0]).StartsWithSegments(Request.PathBase.Add(OperatorConsole.PathPrefix));
}
