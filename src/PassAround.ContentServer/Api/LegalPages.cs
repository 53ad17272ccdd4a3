using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Net.Http.Headers;
using PassAround.ContentServer.Hosting;

namespace PassAround.ContentServer.Api;

/// <summary>
/// The terms and the privacy policy, one short page per language, read from the pack's legal/ folder.
/// Only known page names and language codes ever reach the file system.
/// </summary>
internal static class LegalPages
{
    public const string Route = "/legal/{page}/{lang}";

    public static readonly string[] Pages = ["terms", "privacy"];

    /// <summary>
    /// GET and HEAD, with a tag made from the page itself: the file result answers If-None-Match with 304. The
    /// tag is weak, since the same page may go out compressed or not.
    /// </summary>
    public static IResult Get(string page, string lang, HttpResponse response, ContentSource source)
    {
        if (Source(source.Folder, page, lang) is not { } file) return Results.NotFound();
        var html = Encoding.UTF8.GetBytes(Render(File.ReadAllLines(file.Path, Encoding.UTF8), file.Language));
        var tag = new EntityTagHeaderValue($"\"{Convert.ToHexStringLower(SHA256.HashData(html).AsSpan(0, 16))}\"", isWeak: true);
        response.Headers.CacheControl = HttpCaching.Page;
        return TypedResults.Bytes(html, "text/html; charset=utf-8", entityTag: tag);
    }

    /// <summary>A page as HTML in the language sent (English where the pack has none); null for an unknown page or a pack without it.</summary>
    public static string? Html(string contentFolder, string page, string? lang) =>
        Source(contentFolder, page, lang) is { } file ? Render(File.ReadAllLines(file.Path, Encoding.UTF8), file.Language) : null;

    private static (string Path, string Language)? Source(string contentFolder, string page, string? lang)
    {
        if (!Pages.Contains(page, StringComparer.Ordinal)) return null;
        var code = ContentLanguages.Resolve(lang);
        var file = Path.Combine(contentFolder, "legal", $"{page}.{code}.md");
        if (!File.Exists(file)) file = Path.Combine(contentFolder, "legal", $"{page}.{ContentLanguages.Fallback}.md");
        return File.Exists(file) ? (file, code) : null;
    }

    /// <summary>A page from its text: the first line is the title, "## " lines are headings, blank lines part paragraphs.</summary>
    public static string Render(IReadOnlyList<string> lines, string language)
    {
        var title = lines.Count > 0 ? lines[0].TrimStart('#', ' ') : "PassAround";
        var html = new StringBuilder();
        html.Append("<!doctype html><html lang=\"").Append(language).Append("\"><head><meta charset=\"utf-8\">")
            .Append("<meta name=\"viewport\" content=\"width=device-width, initial-scale=1\"><title>")
            .Append(WebUtility.HtmlEncode(title)).Append("</title><style>")
            .Append("body{font-family:system-ui,sans-serif;max-width:42rem;margin:2rem auto;padding:0 1rem;line-height:1.55;color:#2A1B3D;background:#FFF6E9}")
            .Append("h1{color:#FF5A5F}h2{color:#3B1C74;margin-top:1.6rem}</style></head><body>")
            .Append("<h1>").Append(WebUtility.HtmlEncode(title)).Append("</h1>");
        var paragraph = new StringBuilder();
        void Flush()
        {
            if (paragraph.Length == 0) return;
            html.Append("<p>").Append(WebUtility.HtmlEncode(paragraph.ToString().Trim())).Append("</p>");
            paragraph.Clear();
        }
        foreach (var line in lines.Skip(1))
        {
            if (line.StartsWith("## ", StringComparison.Ordinal))
            {
                Flush();
                html.Append("<h2>").Append(WebUtility.HtmlEncode(line[3..].Trim())).Append("</h2>");
            }
            else if (string.IsNullOrWhiteSpace(line)) Flush();
            else paragraph.Append(line).Append(' ');
        }
        Flush();
        return html.Append("</body></html>").ToString();
    }
}
