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
        : this(settings.WrongKeyLimit, settings.WindowSeconds)
    {
    }

    /// <param name="permitLimit">Wrong keys per window and address; 0 counts none.</param>
    /// <param name="windowSeconds">The window's length.</param>
    /// <exception cref="InvalidOperationException">The window is not a whole second or more.</exception>
    public WrongKeyLimit(int permitLimit, int windowSeconds)
    {
        if (permitLimit <= 0)
            return;
        if (windowSeconds <= 0)
            throw new InvalidOperationException($"{RateLimitSettings.SectionName}:{nameof(RateLimitSettings.WindowSeconds)} must be at least 1");
        var window = new FixedWindowRateLimiterOptions
        {
            PermitLimit = permitLimit,
            Window = TimeSpan.FromSeconds(windowSeconds),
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

    /// <summary>Whether the request's address has used up its wrong keys for now, without counting one; Retry-After set when so.</summary>
    public bool IsSpent(HttpContext context)
    {
        if (_limiter is null)
            return false;
        using var lease = _limiter.Value.AttemptAcquire(ClientRateLimit.ClientKey(context.Connection.RemoteIpAddress), 0);
        if (lease.IsAcquired)
            return false;
        ClientRateLimit.SetRetryAfter(context.Response, lease);
        return true;
    }

    public void Dispose()
    {
        if (_limiter is { IsValueCreated: true })
            _limiter.Value.Dispose();
    }
}
