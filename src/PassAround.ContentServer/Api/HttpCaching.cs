namespace PassAround.ContentServer.Api;

/// <summary>How long clients and proxies may reuse what the server's GET resources answer.</summary>
internal static class HttpCaching
{
    /// <summary>
    /// An hour without asking, then a revalidation that costs a 304: pictures change only with an import, and an
    /// hour is the longest a tile may lag behind one.
    /// </summary>
    public const string Picture = "public, max-age=3600";

    /// <summary>Read from the pack's files at each request, so always revalidated; the answer is a 304 while they stay.</summary>
    public const string Page = "public, no-cache";
}
