using PassAround.ContentServer.Hosting;

namespace PassAround.ContentServer.Console;

/// <summary>The console's own count of wrong keys per address, apart from admin/push's and from the players' share.</summary>
internal sealed class SignInLimit(RateLimitSettings settings) : IDisposable
{
    private readonly WrongKeyLimit _wrongKeys = new(settings.SignInLimit, settings.WindowSeconds);

    /// <summary>Locked out: no key is even compared until the window ends.</summary>
    public bool IsLockedOut(HttpContext context) => _wrongKeys.IsSpent(context);

    /// <returns>False when this wrong key was one too many.</returns>
    public bool CountWrongKey(HttpContext context) => _wrongKeys.TryCount(context);

    public void Dispose() => _wrongKeys.Dispose();
}
