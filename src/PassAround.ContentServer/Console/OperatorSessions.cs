using System.Collections.Concurrent;
using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.Cookies;

namespace PassAround.ContentServer.Console;

/// <summary>
/// The signed-in operators, by a random id that their cookie carries. A cookie is only as good as its id being
/// here: signing out removes it, so a copy of the cookie kept from before is refused.
/// </summary>
internal sealed class OperatorSessions(TimeProvider time)
{
    public const string SessionClaim = "passaround:operator-session";

    /// <summary>Enough for every operator's browsers; past it the oldest sign-in goes.</summary>
    private const int MaxOpen = 64;

    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(24);

    private readonly ConcurrentDictionary<string, DateTimeOffset> _open = new(StringComparer.Ordinal);

    public int OpenCount => _open.Count;

    /// <summary>A new session's principal, to sign in with.</summary>
    public ClaimsPrincipal Open()
    {
        Prune();
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        _open[id] = time.GetUtcNow() + Lifetime;
        var identity = new ClaimsIdentity([new Claim(ClaimTypes.Name, "operator"), new Claim(SessionClaim, id)], OperatorConsole.Scheme);
        return new ClaimsPrincipal(identity);
    }

    public bool IsOpen(ClaimsPrincipal? user) =>
        user?.FindFirstValue(SessionClaim) is { } id && _open.TryGetValue(id, out var until) && until > time.GetUtcNow();

    public void Close(ClaimsPrincipal? user)
    {
        if (user?.FindFirstValue(SessionClaim) is { } id)
            _open.TryRemove(id, out _);
    }

    /// <summary>Every request checks its cookie's session; a closed one is refused and its cookie cleared.</summary>
    public static async Task ValidateAsync(CookieValidatePrincipalContext context)
    {
        var sessions = context.HttpContext.RequestServices.GetRequiredService<OperatorSessions>();
        if (sessions.IsOpen(context.Principal))
            return;
        context.RejectPrincipal();
        await context.HttpContext.SignOutAsync(OperatorConsole.Scheme);
    }

    private void Prune()
    {
        var now = time.GetUtcNow();
        foreach (var (id, until) in _open)
        {
            if (until <= now)
                _open.TryRemove(id, out _);
        }
        while (_open.Count >= MaxOpen && !_open.IsEmpty)
            _open.TryRemove(_open.MinBy(s => s.Value).Key, out _);
    }
}
