namespace PassAround.Desktop.Services;

/// <summary>
/// What the game may hand to the browser: a web address (http or https), or one of the game's own pages, an HTML
/// file that exists in the folder the game writes them to. Nothing that a shell or a launcher could take for
/// something else gets through.
/// </summary>
public static class OpenableAddress
{
    public const string Refusal = "only web addresses and the game's own pages are opened";

    public static bool IsAllowed(string? url, string? pagesFolder) => IsWebAddress(url) || IsOwnPage(url, pagesFolder);

    public static bool IsWebAddress(string? url)
    {
        if (!IsPlain(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host);
    }

    /// <summary>A file address of an existing .html file right inside <paramref name="pagesFolder"/>.</summary>
    public static bool IsOwnPage(string? url, string? pagesFolder)
    {
        if (pagesFolder == null || !IsPlain(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsFile) return false;
        if (!string.IsNullOrEmpty(uri.Host)) return false;
        var path = Path.GetFullPath(uri.LocalPath);
        return string.Equals(Path.GetDirectoryName(path), Path.GetFullPath(pagesFolder).TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal)
            && path.EndsWith(".html", StringComparison.Ordinal)
            && File.Exists(path);
    }

    private static bool IsPlain(string? url) =>
        !string.IsNullOrWhiteSpace(url) && !url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c));
}
