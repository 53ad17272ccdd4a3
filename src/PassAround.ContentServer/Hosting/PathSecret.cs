using System.Security.Cryptography;
using System.Text;
using PassAround.ContentServer.Api;

namespace PassAround.ContentServer.Hosting;

/// <summary>
/// The embedded server answers only whoever knows its secret of this run, the first segment of every path: the
/// game has it in its base address, a web page in a local browser that finds the port does not. Anything else
/// gets the same 404 as a path that does not exist.
/// </summary>
internal sealed class PathSecret
{
    private const int Bytes = 32;

    private readonly byte[] _ascii;

    private PathSecret(string segment)
    {
        Segment = segment;
        _ascii = Encoding.ASCII.GetBytes(segment);
    }

    /// <summary>Lower-case hex of 256 random bits.</summary>
    public string Segment { get; }

    public static PathSecret ForThisRun() => new(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Bytes)));

    /// <summary>Goes first, so nothing else of the server runs for a stranger.</summary>
    public void Guard(WebApplication app) => app.Use(GateAsync);

    private async Task GateAsync(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        if (!TryStrip(request.Path.Value ?? "", out var rest))
        {
            await ApiResults.WriteErrorAsync(context, StatusCodes.Status404NotFound, "no such operation");
            return;
        }
        var (pathBase, path) = (request.PathBase, request.Path);
        // Addresses the server builds (theme pictures) come from the path base, so they carry the secret too.
        request.PathBase = pathBase.Add("/" + Segment);
        request.Path = rest;
        try
        {
            await next(context);
        }
        finally
        {
            request.PathBase = pathBase;
            request.Path = path;
        }
    }

    private bool TryStrip(string path, out PathString rest)
    {
        rest = PathString.Empty;
        if (!path.StartsWith('/'))
            return false;
        var end = path.IndexOf('/', 1);
        var first = end < 0 ? path[1..] : path[1..end];
        // The same time for every wrong guess of the same length: how long a refusal takes tells nothing.
        if (first.Length != Segment.Length || !CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(first), _ascii))
            return false;
        rest = end < 0 ? PathString.Empty : new PathString(path[end..]);
        return true;
    }
}
