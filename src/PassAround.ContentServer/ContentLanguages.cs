namespace PassAround.ContentServer;

/// <summary>The language codes the game sends; American English shares "en".</summary>
public static class ContentLanguages
{
    public const string Fallback = "en";

    public static IReadOnlyList<string> All { get; } = ["en", "de", "nl", "es", "fr", "pt", "it", "ru", "da", "sv", "nb"];

    public static bool IsKnown(string code) => All.Contains(code, StringComparer.Ordinal);

    /// <summary>
    /// The code whose content is served for what a client sent. Devices may send a region ("de-AT") or
    /// capitals; anything we have no content language for gets English rather than an error.
    /// </summary>
    public static string Resolve(string? sent)
    {
        if (string.IsNullOrWhiteSpace(sent) || sent.Length > 16)
            return Fallback;
        var code = sent.Trim();
        var cut = code.IndexOfAny(['-', '_']);
        if (cut > 0)
            code = code[..cut];
        code = code.ToLowerInvariant();
        return IsKnown(code) ? code : Fallback;
    }
}
