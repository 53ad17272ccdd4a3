using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Mvc.RazorPages;

namespace PassAround.ContentServer.Console.Pages;

/// <summary>Ends the session on the server, so the cookie is worthless even where a copy of it was kept.</summary>
internal sealed class SignOutModel(OperatorSessions sessions) : PageModel
{
    public IActionResult OnGet() => RedirectToPage("/Content/Index");

    public async Task<IActionResult> OnPostAsync()
    {
        sessions.Close(User);
        await HttpContext.SignOutAsync(OperatorConsole.Scheme);
        return RedirectToPage("/Index");
    }
}
