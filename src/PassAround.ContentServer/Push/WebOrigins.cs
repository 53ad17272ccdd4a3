namespace PassAround.ContentServer.Push;

/// <summary>A setting's list of web origins, as a browser sends them in its Origin header.</summary>
internal static class WebOrigins
{
    private static readonly char[] Separators = [' ', ',', ';', '\t', '\n', '\r'];

    /// <summary>Each entry is scheme, host and perhaps port, nothing more; the list comes back in that form.</summary>
    public static bool TryParse(string? setting, out IReadOnlyList<string> origins)
    {
        var parsed = new List<string>();
        origins = parsed;
        foreach (var entry in (setting ?? "").Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Uri.TryCreate(entry, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https")
                || uri.PathAndQuery != "/" || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
                return false;
            parsed.Add(uri.GetLeftPart(UriPartial.Authority));
        }
        return true;
    }
}
