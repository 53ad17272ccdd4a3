using System.Collections.Concurrent;
using System.Net;

namespace PassAround.Game.Tests.Support;

/// <summary>Passes the game's requests to the network and notes each tile picture request: what it sent, what came back.</summary>
public sealed class PictureRequests() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false })
{
    public sealed record Seen(string Theme, string? IfNoneMatch, HttpStatusCode Status);

    private readonly ConcurrentQueue<Seen> seen = new();

    /// <summary>The picture requests so far, by theme id, in the order they were answered.</summary>
    public IReadOnlyList<Seen> All => [.. seen];

    public void Clear() => seen.Clear();

    /// <summary>Picture requests fail as with the network gone; the other requests go through.</summary>
    public bool PicturesUnreachable { get; set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath;
        const string Route = "/theme_image/";
        if (PicturesUnreachable && path.Contains(Route, StringComparison.Ordinal))
            throw new HttpRequestException("network unreachable", null, HttpStatusCode.ServiceUnavailable);
        var response = await base.SendAsync(request, cancellationToken);
        if (path.Contains(Route, StringComparison.Ordinal))
            seen.Enqueue(new Seen(path[(path.IndexOf(Route, StringComparison.Ordinal) + Route.Length)..], request.Headers.IfNoneMatch.FirstOrDefault()?.ToString(), response.StatusCode));
        return response;
    }
}
