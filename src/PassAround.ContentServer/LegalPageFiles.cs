using System.Text;
using PassAround.ContentServer.Api;
using PassAround.ContentServer.Hosting;

namespace PassAround.ContentServer;

/// <summary>
/// The terms and the privacy policy as files, the same pages the server serves under /legal/. A game that embeds
/// the server opens these: its server, and the address the pages had there, end with the game.
/// </summary>
public static class LegalPageFiles
{
    public static IReadOnlyList<string> Pages => LegalPages.Pages;

    /// <summary>The file of a page for a language code the game sends; a code without content of its own gets English.</summary>
    public static string PathOf(string folder, string page, string languageCode) =>
        Path.Combine(folder, $"{page}.{ContentLanguages.Resolve(languageCode)}.html");

    /// <summary>
    /// Writes every page in every content language into <paramref name="folder"/>, from the pack's legal texts
    /// (null: the pack the embedded server reads). A page that is already as it should be is left alone.
    /// </summary>
    /// <returns>How many files were written.</returns>
    public static int Write(string folder, string? contentFolder = null)
    {
        var source = contentFolder ?? ContentPaths.DefaultContentFolder(AppContext.BaseDirectory);
        Directory.CreateDirectory(folder);
        var written = 0;
        foreach (var page in LegalPages.Pages)
            foreach (var code in ContentLanguages.All)
            {
                if (LegalPages.Html(source, page, code) is not { } html) continue;
                var path = PathOf(folder, page, code);
                if (File.Exists(path) && File.ReadAllText(path, Encoding.UTF8) == html) continue;
                // Written beside and moved in, so a browser never opens half a page.
                var part = path + ".part";
                File.WriteAllText(part, html, Encoding.UTF8);
                File.Move(part, path, overwrite: true);
                written++;
            }
        return written;
    }
}
