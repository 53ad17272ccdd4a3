using System.Threading.RateLimiting;

namespace PassAround.ContentServer.Hosting;

/// <summary>
/// Counts wrong operator keys per client address, apart from every other request. A flood of them gets 429 and
/// costs a hash each; the right key is compared all the same and served, so nobody locks the operator out by
/// sending wrong keys from the operator's address (a shared proxy, say).
/// </summary>
internal sealed class WrongKeyLimit : IDisposable
{
    private readonly Lazy<PartitionedRateLimiter<string>>? _limiter;

    /// <exception cref="InvalidOperationException">The window is not a whole second or more.</exception>
    public WrongKeyLimit(RateLimitSettings settings)
    {
        if (settings.WrongKeyLimit <= 0)
            return;
        if (settings.WindowSeconds <= 0)
            throw new InvalidOperationException($"{RateLimitSettings.SectionName}:{nameof(RateLimitSettings.WindowSeconds)} must be at least 1");
        var window = new FixedWindowRateLimiterOptions
        {
            PermitLimit = settings.WrongKeyLimit,
            Window = TimeSpan.FromSeconds(settings.WindowSeconds),
            QueueLimit = 0,
        };
        // Made at the first wrong key: its timer then runs until the server stops.
        _limiter = new(() => PartitionedRateLimiter.Create<string, string>(address => RateLimitPartition.GetFixedWindowLimiter(address, _ => window)));
    }

    /// <summary>Counts one wrong key from the request's address; false, with Retry-After set, when it is one too many.</summary>
    public bool TryCount(HttpContext context)
    {
        if (_limiter is null)
            return true;
        using var lease = _limiter.Value.AttemptAcquire(ClientRateLimit.ClientKey(context.Connection.RemoteIpAddress));
        if (lease.IsAcquired)
            return true;
        ClientRateLimit.SetRetryAfter(context.Response, lease);
        return false;
    }

    public void Dispose()
    {
        if (_limiter is { IsValueCreated: true })
            _limiter.Value.Dispose();
    }
}
