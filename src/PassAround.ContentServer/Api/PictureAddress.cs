namespace PassAround.ContentServer.Api;

/// <summary>
/// Absolute picture addresses built from the request itself: the embedded server's port is only known once
/// it runs, and a phone on the same network reaches it by whatever host it used for the request.
/// </summary>
internal static class PictureAddress
{
    public const string Route = "theme_image/{unique_id}";

    public static string For(HttpRequest request, string uniqueId)
    {
        var host = request.Host.HasValue
            ? request.Host.ToUriComponent()
            // An HTTP/1.0 request may come without a Host header; the address it reached us on still works.
            : $"{request.HttpContext.Connection.LocalIpAddress}:{request.HttpContext.Connection.LocalPort}";
        return $"{request.Scheme}://{host}{request.PathBase.ToUriComponent()}{ContentApi.Prefix}/theme_image/{Uri.EscapeDataString(uniqueId)}";
    }
}
