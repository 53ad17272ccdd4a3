/*
 * Drives the real game by script to its settings panel and checks when the operator console row is
 * there. With --console the row is shown, and pressing its button must report the same address as
 * the log does. Without that option, or with a content address given, the row is hidden and no
 * console address is printed. The two patterns at the end pick the addresses out of the game's
 * combined output.
 */
using System.Text.RegularExpressions;
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// The real game's settings panel and the operator console: with the embedded server, its open button hands the
/// browser the very address the log shows, and never the key; with a content address given, there is no row.
/// </summary>
public sealed partial class SettingsConsoleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every run starts with an empty data folder.
    /// </summary>
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Shared opening of each script; it ends by checking the screen, so the expectations after it
    /// are about the open panel.
    /// </summary>
    private const string ToThePanel = """
        wait-idle 30
        wait 0.6
        press OnClickSettingsButton
        wait 0.5
        expect screen SettingsScreen
        """;

    [Fact]
    public void With_the_embedded_servers_console_asked_for_the_panel_opens_the_console_address_the_log_shows()
    {
        DesktopProcess.RequireDisplay();
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--console", "--script", dir.Script($"""
            {ToThePanel}
            expect shown ConsoleCaption
            expect shown ConsoleButton
            press OnClickOpenConsole
            wait 0.3
            expect screen SettingsScreen
            """)]);
        Assert.True(run.ExitCode == 0, run.Stderr);

        // Both streams are searched together, so it does not matter which of them a line was
        // written to.
        var output = run.Stdout + run.Stderr;
        var logged = LoggedConsole().Match(output);
        var opened = OpenedAddress().Match(output);
        Assert.True(logged.Success, output);
        Assert.True(opened.Success, output);
        Assert.Equal(logged.Groups[1].Value, opened.Groups[1].Value);
        // The game keeps the key in its data folder. It is trimmed because whitespace at the end
        // of the file would keep the search below from ever matching.
        var key = File.ReadAllText(Path.Combine(dir.File("data"), "operator-key")).Trim();
        Assert.DoesNotContain(key, output, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_console_the_embedded_servers_panel_has_no_console_row()
    {
        DesktopProcess.RequireDisplay();
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--script", dir.Script($"""
            {ToThePanel}
            expect hidden ConsoleCaption
            expect hidden ConsoleButton
            """)]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.DoesNotContain("/admin/", run.Stdout + run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public async Task With_a_content_address_given_the_panel_has_no_console_row()
    {
        DesktopProcess.RequireDisplay();
        // This server runs in the test's own process, so the output checked below is the game's
        // alone.
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions { DatabasePath = dir.File("content.db") });
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--service-url", server.BaseAddress.AbsoluteUri, "--script", dir.Script($"""
            {ToThePanel}
            expect hidden ConsoleCaption
            expect hidden ConsoleButton
            """)]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.DoesNotContain("/admin/", run.Stdout + run.Stderr, StringComparison.Ordinal);
    }

    /// <summary>
    /// Group 1 is the whole address: loopback host, any port, a segment of 64 lowercase hex digits,
    /// then /admin/.
    /// </summary>
    [GeneratedRegex(@"Operator console \(this machine's browser only\): (http://127\.0\.0\.1:\d+/[0-9a-f]{64}/admin/)")]
    private static partial Regex LoggedConsole();

    /// <summary>
    /// The space after the group makes the address end right at /admin/, so an opened address with
    /// anything added to it does not match.
    /// </summary>
    [GeneratedRegex(@"Would open (http://127\.0\.0\.1:\d+/[0-9a-f]{64}/admin/) ")]
    private static partial Regex OpenedAddress();
}
