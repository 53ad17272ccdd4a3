/*
 * Checks which addresses DesktopUrlOpener hands to xdg-open and which it refuses. Open returns
 * true only if the address is accepted and the launcher reports a start; a refusal leaves a
 * "Refused to open" line in the log. A recording launcher takes the place of real processes, so
 * the tests can read the exact command and no browser opens.
 */
using System.Diagnostics;
using PassAround.Desktop.Services;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop.Tests.Services;

public sealed class DesktopUrlOpenerTests
{
    /// <summary>
    /// Notes the request before it answers, so Started also holds a launch that is reported as
    /// failed. With starts set to false it plays a machine where xdg-open cannot be run.
    /// </summary>
    private sealed class RecordingLauncher(bool starts = true) : IProcessLauncher
    {
        public List<ProcessStartInfo> Started { get; } = [];

        public bool Start(ProcessStartInfo info)
        {
            Started.Add(info);
            return starts;
        }
    }

    [Theory]
    [InlineData("https://example.org/rate?app=passaround&x=1")]
    [InlineData("http://example.org")]
    [InlineData("HTTPS://EXAMPLE.ORG/Path")]
    public void A_web_address_goes_to_xdg_open_as_one_argument_without_a_shell(string url)
    {
        var launcher = new RecordingLauncher();

        Assert.True(new DesktopUrlOpener(launcher, new Log(toStderr: false)).Open(url));

        var info = Assert.Single(launcher.Started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The address must be the sole entry of ArgumentList, with Arguments left empty. Passed
        // that way, the & in the first address stays an ordinary character and nothing splits the
        // address.
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    /// <summary>
    /// The rows cover other schemes, a bare path, something that reads like an option, whitespace
    /// or a line break inside a web address, and a scheme without a host.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("ftp://example.org/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://example.org/$(reboot)\n")]
    [InlineData("http://")]
    [InlineData("")]
    public void Anything_but_an_http_or_https_address_is_refused_and_nothing_starts(string url)
    {
        var launcher = new RecordingLauncher();
        var log = new Log(toStderr: false);

        Assert.False(new DesktopUrlOpener(launcher, log).Open(url));

        Assert.Empty(launcher.Started);
        Assert.True(log.Contains("Refused to open"));
    }

    public static TheoryData<string, bool> LocalFiles => new()
    {
        // file in (or beside) the pages folder -> opened
        { "pages/terms.en.html", true },
        { "pages/missing.html", false },
        { "pages/notes.txt", false },
        { "elsewhere/terms.en.html", false },
        { "pages/../elsewhere/terms.en.html", false },
    };

    [Theory]
    [MemberData(nameof(LocalFiles))]
    public void A_local_file_opens_only_when_it_is_one_of_the_game_s_pages(string file, bool opened)
    {
        using var folder = new TempFolder();
        // The text file and the page outside the folder really exist, so their refusal comes from
        // the rule and not from a missing file. Only pages/missing.html is left uncreated.
        foreach (var f in new[] { "pages/terms.en.html", "pages/notes.txt", "elsewhere/terms.en.html" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder.File(f))!);
            File.WriteAllText(folder.File(f), "<h1>x</h1>");
        }
        // The address is joined as plain text because building it through Uri would fold
        // pages/../elsewhere into elsewhere, and the opener would never see the dots.
        var url = "file://" + folder.Path + "/" + file;
        var launcher = new RecordingLauncher();
        var log = new Log(toStderr: false);

        Assert.Equal(opened, new DesktopUrlOpener(launcher, log, folder.File("pages")).Open(url));

        Assert.Equal(opened ? [url] : [], launcher.Started.SelectMany(i => i.ArgumentList));
        Assert.Equal(!opened, log.Contains("Refused to open"));
        // LoggedUrlOpener must give the same answer for the same file and folder.
        Assert.Equal(opened, new LoggedUrlOpener(new Log(toStderr: false), folder.File("pages")).Open(url));
    }

    [Fact]
    public void Without_a_pages_folder_no_local_file_opens()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("terms.en.html"), "<h1>x</h1>");
        var launcher = new RecordingLauncher();

        // The page exists and is an .html file, so the absent folder argument is the only reason
        // left to refuse it.
        Assert.False(new DesktopUrlOpener(launcher, new Log(toStderr: false)).Open(new Uri(folder.File("terms.en.html")).AbsoluteUri));
        Assert.Empty(launcher.Started);
    }

    [Fact]
    public void A_missing_xdg_open_is_a_false_answer_not_a_crash()
    {
        Assert.False(new DesktopUrlOpener(new RecordingLauncher(starts: false), new Log(toStderr: false)).Open("https://example.org"));
    }
}
