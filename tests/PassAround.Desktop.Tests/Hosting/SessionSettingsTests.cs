/*
 * Checks how a run's options become the settings a game session gets: whether a fault ends the
 * run, and which pages the terms, privacy, download and rate links open. Setup builds a RunSetup
 * from a data folder and a few options, LegalLinks.For derives the legal addresses from it, and
 * SessionSettings.For joins both with the service address. The first tests read the settings
 * directly; the last two start a GameSession, press its buttons and look at what the URL opener
 * was asked for. Where legal pages are read from disk, WriteFiles has to run first.
 */
using System.Net;
using PassAround.Desktop.Hosting;
using PassAround.Desktop.Scripting;
using PassAround.Desktop.Services;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;
using PassAround.Game;
using PassAround.Game.Shell;

namespace PassAround.Desktop.Tests.Hosting;

public sealed class SessionSettingsTests
{
    /// <summary>
    /// Already completed, so nothing can wait on it. The tests that start a session pass a task
    /// that never completes instead, to show that the links do not depend on the service address.
    /// </summary>
    private static readonly Task<Uri> Service = Task.FromResult(new Uri("http://127.0.0.1:1/api/"));

    /// <summary>
    /// The environment lookup answers null for every name and the home folder is fixed, so the
    /// folders follow from dataDir and not from the machine running the tests. With script set, the
    /// run carries a parsed script of one "quit" line; otherwise its script is null.
    /// </summary>
    private static RunSetup Setup(string dataDir, bool script = false, BenchMode bench = BenchMode.None, Uri? legal = null, Uri? download = null,
        Uri? rate = null) => new(
        new DesktopOptions { Bench = bench, LegalUrl = legal, DownloadUrl = download, RateUrl = rate },
        DataFolders.Resolve(dataDir, _ => null, "/home/ann"),
        new Log(toStderr: false),
        script ? ScriptParser.Parse("quit", "test.txt") : null);

    /// <summary>
    /// A script or a bench mode other than None is enough to make faults end the run; the run with
    /// neither goes on.
    /// </summary>
    [Theory]
    [InlineData(false, BenchMode.None, false)]
    [InlineData(true, BenchMode.None, true)]
    [InlineData(false, BenchMode.Frames, true)]
    [InlineData(false, BenchMode.Idle, true)]
    public void Only_a_player_s_run_goes_on_after_a_fault(bool script, BenchMode bench, bool faultsEnd)
    {
        var setup = Setup("/tmp/passaround-settings-test", script, bench);

        var settings = SessionSettings.For(setup, Service, LegalLinks.For(setup));

        Assert.Equal(faultsEnd, settings.FaultsEndTheRun);
    }

    /// <summary>
    /// The position indexes TermsUrls and PrivacyUrls, which hold twelve entries, so 0 and 11 are
    /// the two ends. Position 5 expects the same English headings as position 0.
    /// </summary>
    public static TheoryData<int, string, string> Positions => new()
    {
        // language position -> heading of its terms page, of its privacy page
        { 0, "Terms of use", "Privacy policy" },
        { 1, "Nutzungsbedingungen", "Datenschutzerklärung" },
        { 5, "Terms of use", "Privacy policy" },
        { 11, "Brukervilkår", "Personvernerklæring" },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Without_a_public_address_the_legal_links_open_pages_written_into_the_data_folder(int position, string terms, string privacy)
    {
        using var data = new TempFolder();
        var setup = Setup(data.Path);
        var legal = LegalLinks.For(setup);

        // The pages must be on disk before Page reads them below.
        legal.WriteFiles(setup.Log);
        var settings = SessionSettings.For(setup, Service, legal);

        Assert.Equal(12, settings.TermsUrls.Count);
        Assert.Equal(12, settings.PrivacyUrls.Count);
        // Each address must be a file URI lying directly in the "legal" folder, not deeper, and
        // must also pass the check for the game's own pages.
        Assert.All(settings.TermsUrls.Concat(settings.PrivacyUrls), url =>
        {
            var uri = new Uri(url);
            Assert.True(uri.IsFile, url);
            Assert.Equal(Path.Combine(data.Path, "legal"), Path.GetDirectoryName(uri.LocalPath));
            Assert.True(OpenableAddress.IsOwnPage(url, legal.Folder), url);
        });
        // Decoding first lets the comparison hold whether a page writes the "ä" of
        // "Datenschutzerklärung" as a letter or as an HTML entity.
        string Page(string url) => WebUtility.HtmlDecode(File.ReadAllText(new Uri(url).LocalPath));
        Assert.Contains($"<h1>{terms}</h1>", Page(settings.TermsUrls[position]), StringComparison.Ordinal);
        Assert.Contains($"<h1>{privacy}</h1>", Page(settings.PrivacyUrls[position]), StringComparison.Ordinal);
    }

    [Fact]
    public void With_a_public_address_the_legal_links_lie_below_it_and_no_file_is_written()
    {
        using var data = new TempFolder();
        var setup = Setup(data.Path, legal: new Uri("https://passaround.example/legal/"));
        var legal = LegalLinks.For(setup);

        // Called here too, although the links are public: the last assertion shows that it then
        // does not even create the folder.
        legal.WriteFiles(setup.Log);
        var settings = SessionSettings.For(setup, Service, legal);

        // The address is the configured base, the kind of page and the language code: position 1
        // gives "terms/de", position 11 "privacy/nb".
        Assert.Equal("https://passaround.example/legal/terms/de", settings.TermsUrls[1]);
        Assert.Equal("https://passaround.example/legal/privacy/nb", settings.PrivacyUrls[11]);
        Assert.False(Directory.Exists(legal.Folder));
    }

    [Theory]
    [InlineData(null, GameSettings.GameDownloadPage)]
    [InlineData("https://downloads.example/passaround", "https://downloads.example/passaround")]
    public void The_update_notice_opens_the_configured_download_page(string? given, string opened)
    {
        // The address travels as a string because an attribute argument cannot be a Uri; null
        // stands for an option that was not given and must lead to the built-in page.
        var setup = Setup("/tmp/passaround-settings-test", download: given == null ? null : new Uri(given));

        var settings = SessionSettings.For(setup, Service, LegalLinks.For(setup));

        Assert.Equal(opened, settings.DownloadPageUrl);
        Assert.DoesNotContain("play.google", settings.DownloadPageUrl, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, GameSettings.GameRatePage)]
    [InlineData("https://reviews.example/passaround", "https://reviews.example/passaround")]
    public void The_rate_button_opens_our_own_page_never_a_store(string? given, string opened)
    {
        var setup = Setup("/tmp/passaround-settings-test", script: true, rate: given == null ? null : new Uri(given));
        var opener = new RecordingUrlOpener();
        // The instance is static and outlives a test, so it is cleared before the session starts.
        GuiManager.instance = null;
        var session = GameSession.Start(new PlatformServices { Log = setup.Log, Random = new GameRandom(1), UrlOpener = opener },
            SessionSettings.For(setup, new TaskCompletionSource<Uri>().Task, LegalLinks.For(setup)));

        session.Gui.OnClickRateButton();

        // Exactly one address, so a second page opened by the same press would fail as well.
        Assert.Equal([opened], opener.Opened);
        Assert.Equal(1, session.Gui.RATE);
    }

    [Fact]
    public void The_terms_link_opens_its_page_while_the_embedded_server_is_nowhere()
    {
        using var data = new TempFolder();
        var setup = Setup(data.Path, script: true);
        var legal = LegalLinks.For(setup);
        legal.WriteFiles(setup.Log);
        // The opener gets the legal folder and the same log as the setup, which is why a refusal
        // can be looked for in that log at the end.
        var opener = new LoggedUrlOpener(setup.Log, legal.Folder);
        GuiManager.instance = null;
        // A service that never answers: its address is not needed for the pages.
        var session = GameSession.Start(new PlatformServices { Log = setup.Log, Random = new GameRandom(1), UrlOpener = opener },
            SessionSettings.For(setup, new TaskCompletionSource<Uri>().Task, legal));

        // The language is chosen before the buttons are pressed, so the addresses requested are
        // the German ones. Terms is pressed first and is therefore Requested[0].
        session.Gui.OnSelectLanguage(1);
        session.Gui.TermsAndConidtionBtnClick();
        session.Gui.PrivacyPolicyBtnClick();

        Assert.Equal(2, opener.Requested.Count);
        Assert.All(opener.Requested, url => Assert.True(File.Exists(new Uri(url).LocalPath), url));
        Assert.Contains("<h1>Nutzungsbedingungen</h1>", File.ReadAllText(new Uri(opener.Requested[0]).LocalPath), StringComparison.Ordinal);
        Assert.False(setup.Log.Contains("Refused to open"));
    }
}
