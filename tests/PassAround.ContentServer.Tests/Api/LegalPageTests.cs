/*
 * Checks the legal pages both as the server serves them and as the files that LegalPageFiles
 * writes from a content pack. One test ties the two together by comparing each written file with
 * the served page, so they cannot drift apart unnoticed. Tests that write do so in a TempFolder,
 * and the one that edits a page works on a copy of the fixture pack, which other tests read.
 */
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class LegalPageTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    /// <summary>
    /// The path must begin with a slash: "/legal/terms/en" becomes "../legal/terms/en", resolved
    /// one level above the base address.
    /// </summary>
    private async Task<(HttpStatusCode Status, string Body, string? Type)> Get(string path)
    {
        // The pages sit beside the API, under the server's secret.
        using var answer = await fixture.Server.Client.GetAsync(new Uri(fixture.Server.Server.BaseAddress, ".." + path));
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync(), answer.Content.Headers.ContentType?.MediaType);
    }

    /// <summary>
    /// Fallback goes page by page: German has its own terms, yet its privacy page comes in English.
    /// </summary>
    [Theory]
    [InlineData("/legal/terms/en", "<h1>Terms of use</h1>")]
    [InlineData("/legal/terms/de", "<h1>Nutzungsbedingungen</h1>")]
    [InlineData("/legal/terms/sv", "<h1>Terms of use</h1>")]
    [InlineData("/legal/privacy/de", "<h1>Privacy</h1>")]
    public async Task A_page_comes_in_its_language_or_in_English(string path, string heading)
    {
        var (status, body, type) = await Get(path);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("text/html", type);
        Assert.Contains(heading, body, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Headings_and_paragraphs_are_drawn_and_text_is_escaped()
    {
        var (_, body, _) = await Get("/legal/terms/en");

        Assert.Contains("<h2>Play kindly</h2><p>Every sip is optional. Look after each other.</p>", body, StringComparison.Ordinal);
        Assert.Contains("<p>Have fun &lt;always&gt;.</p>", body, StringComparison.Ordinal);
    }

    /// <summary>
    /// An unknown page name is a 404, but an unknown language is not an error: path characters in
    /// the language's place merely select the English page.
    /// </summary>
    [Theory]
    [InlineData("/legal/cookies/en", HttpStatusCode.NotFound)]
    [InlineData("/legal/..%2F..%2Fsecrets/en", HttpStatusCode.NotFound)]
    [InlineData("/legal/terms/..%2F..%2Ftheme", HttpStatusCode.OK)]
    public async Task Only_the_two_pages_are_served_and_an_odd_language_gets_English(string path, HttpStatusCode expected)
    {
        var (status, body, _) = await Get(path);

        Assert.Equal(expected, status);
        if (expected == HttpStatusCode.OK) Assert.Contains("<h1>Terms of use</h1>", body, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_page_files_are_the_pages_the_server_serves_in_every_language()
    {
        using var temp = new TempFolder();
        var folder = Path.Combine(temp.Path, "legal");

        var written = LegalPageFiles.Write(folder, FixturePack.Folder);

        // Two pages for each language, including those that fall back, so no language is left
        // without a file.
        Assert.Equal(2 * ContentLanguages.All.Count, written);
        foreach (var page in LegalPageFiles.Pages)
            foreach (var code in ContentLanguages.All)
            {
                var (_, served, _) = await Get($"/legal/{page}/{code}");
                Assert.Equal(served, File.ReadAllText(LegalPageFiles.PathOf(folder, page, code)));
            }
        Assert.Contains("<h1>Nutzungsbedingungen</h1>", File.ReadAllText(LegalPageFiles.PathOf(folder, "terms", "de")), StringComparison.Ordinal);
        // An unknown language leads to the path of the English file, in line with what the server
        // does.
        Assert.Equal(LegalPageFiles.PathOf(folder, "terms", "en"), LegalPageFiles.PathOf(folder, "terms", "xx-YY"));
        Assert.Empty(Directory.GetFiles(folder, "*.part"));
    }

    [Fact]
    public void Writing_the_page_files_again_rewrites_only_what_changed()
    {
        using var temp = new TempFolder();
        var pack = temp.CopyOfFixturePack();
        var folder = Path.Combine(temp.Path, "legal");
        // Fills the empty folder first, so that the counts below measure changes only.
        LegalPageFiles.Write(folder, pack);

        Assert.Equal(0, LegalPageFiles.Write(folder, pack));
        File.AppendAllText(Path.Combine(pack, "legal", "terms.de.md"), "\nNeu.\n");
        // Only the German terms were edited, so exactly one file is written anew.
        Assert.Equal(1, LegalPageFiles.Write(folder, pack));
        Assert.Contains("<p>Neu.</p>", File.ReadAllText(LegalPageFiles.PathOf(folder, "terms", "de")), StringComparison.Ordinal);
    }
}
