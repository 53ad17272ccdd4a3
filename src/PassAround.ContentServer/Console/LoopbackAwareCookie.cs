using System.Net;

namespace PassAround.ContentServer.Console;

/// <summary>
/// Marked Secure on every connection but one from this machine over plain HTTP: the embedded server and a local
/// standalone one have no TLS, and a browser would drop a Secure cookie there. Anywhere else the operator key must
/// travel over HTTPS (the server itself or a proxy in front of it), and the cookie never goes without it.
/// </summary>
internal sealed class LoopbackAwareCookie : CookieBuilder
{
    public override CookieOptions Build(HttpContext context, DateTimeOffset expiresFrom)
    {
        var options = base.Build(context, expiresFrom);
        options.Secure = context.Request.IsHttps || !IsLoopback(context.Connection.RemoteIpAddress);
        // Sent to the console's pages only, never with the players' requests (the embedded server's secret included).
        options.Path = context.Request.PathBase.Add(OperatorConsole.PathPrefix);
        return options;
    }

    private static bool IsLoopback(IPAddress? address) => address is not null && IPAddress.IsLoopback(address);
}
