using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using PassAround.ContentServer.Api;
using PassAround.ContentServer.Console;

namespace PassAround.ContentServer.Hosting;

/// <summary>
/// A fixed window of requests per client address; past it, the protocol's JSON with 429 and Retry-After.
/// The address is the connection's own: behind a proxy every client shares the proxy's.
/// </summary>
internal static class ClientRateLimit
{
    /// <returns>Whether a limit applies, and so the middleware is wanted.</returns>
    public static bool Add(IServiceCollection services, RateLimitSettings settings)
    {
        if (settings.PermitLimit <= 0)
            return false;
        if (settings.WindowSeconds <= 0)
            throw new InvalidOperationException($"{RateLimitSettings.SectionName}:{nameof(RateLimitSettings.WindowSeconds)} must be at least 1");
        var window = new FixedWindowRateLimiterOptions
        {
            PermitLimit = settings.PermitLimit,
            Window = TimeSpan.FromSeconds(settings.WindowSeconds),
            QueueLimit = 0,
        };
        services.AddRateLimiter(limiter =>
        {
            // The operator endpoint and console have limits of their own (WrongKeyLimit, SignInLimit): players' traffic does not crowd it out.
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context => IsOperator(context.Request)
                ? RateLimitPartition.GetNoLimiter("")
                : RateLimitPartition.GetFixedWindowLimiter(ClientKey(context.Connection.RemoteIpAddress), _ => window));
            limiter.OnRejected = (rejected, _) =>
            {
                SetRetryAfter(rejected.HttpContext.Response, rejected.Lease);
                return new ValueTask(ApiResults.WriteErrorAsync(rejected.HttpContext, StatusCodes.Status429TooManyRequests, "too many requests from this address; try again later"));
            };
        });
        return true;
    }

    public static void SetRetryAfter(HttpResponse response, RateLimitLease lease)
    {
        if (lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter))
            response.Headers.RetryAfter = ((int)Math.Ceiling(retryAfter.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
    }

    private static bool IsOperator(HttpRequest request) =>
        request.Path.StartsWithSegments(ContentApi.Prefix + "/admin", StringComparison.OrdinalIgnoreCase) ||
        request.Path.StartsWithSegments(OperatorConsole.PathPrefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>One share per IPv4 address, and per /64 for IPv6, where one machine may hold a whole prefix.</summary>
    public static string ClientKey(IPAddress? address)
    {
        if (address is null)
            return "unknown";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        var prefix = address.GetAddressBytes();
        Array.Clear(prefix, 8, 8);
        return new IPAddress(prefix) + "/64";
    }
}
