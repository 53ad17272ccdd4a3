/*
 * Starts the real game, waits until its content server reports that it is listening, and then asks
 * the game to end by a signal or by closing its window. Each test checks that the process exits
 * within Patience, with the right exit code and with the server's stop message on stderr.
 * CloseWindow covers the window case by repeating X11Windows.RequestClose until the window exists.
 */
using System.Diagnostics;
using System.Text.Json;
using PassAround.Desktop.Tests.Support;

namespace PassAround.Desktop.Tests.Window;

/// <summary>Ending the game from outside while its own content server runs: the way a player or the system does it.</summary>
public sealed class QuitTests : IDisposable
{
    /// <summary>Far longer than a clean stop takes; a game still running then has not heard the request at all.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// A signal is expected to show as 128 plus its number: 128 + 2 = 130 for INT and 128 + 15 =
    /// 143 for TERM. Closing the window counts as a normal end, so 0.
    /// </summary>
    public static TheoryData<string, int> Requests => new()
    {
        { "INT", 130 },
        { "TERM", 143 },
        { "close", 0 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void The_game_ends_at_once_and_cleanly_with_the_content_server_running(string request, int exitCode)
    {
        DesktopProcess.RequireDisplay();
        using var game = DesktopProcess.Start(["--data-dir", dir.File("data"), "--seed", "5"]);
        // Without this wait the request could arrive before the server is up, and its stop message
        // would prove nothing.
        game.WaitForLine("Content server listening at", DesktopProcess.Limit);

        var clock = Stopwatch.StartNew();
        if (request == "close") CloseWindow(game);
        else game.Signal(request);

        Assert.True(game.WaitForExit(Patience), $"still running {clock.Elapsed.TotalSeconds:F1} s after {request}; stderr:\n{game.Stderr}");
        Assert.True(game.ExitCode == exitCode, $"exit code {game.ExitCode}; stderr:\n{game.Stderr}");
        Assert.Contains("Content server stopped", game.Stderr, StringComparison.Ordinal);
        // Parsing fails on a file that was cut short, so this checks that the preferences are
        // whole. The last assertion checks that no temporary file is left beside them.
        using var preferences = JsonDocument.Parse(File.ReadAllText(dir.File("data/preferences.json")));
        Assert.Equal("en", preferences.RootElement.GetProperty("LanguageCode").GetString());
        Assert.False(File.Exists(dir.File("data/preferences.json.tmp")));
    }

    [Fact]
    public void A_script_run_ends_on_SIGTERM_between_two_of_its_frames()
    {
        DesktopProcess.RequireDisplay();
        // Hours of game time: the script would not end by itself within the test.
        using var game = DesktopProcess.Start(["--data-dir", dir.File("data"), "--script", dir.Script("wait 100000\n")]);
        game.WaitForLine("Content server listening at", DesktopProcess.Limit);

        game.Signal("TERM");

        Assert.True(game.WaitForExit(Patience), $"the script ran on after SIGTERM; stderr:\n{game.Stderr}");
        Assert.True(game.ExitCode == 143, $"exit code {game.ExitCode}; stderr:\n{game.Stderr}");
        Assert.Contains("Content server stopped", game.Stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("Script failed", game.Stderr, StringComparison.Ordinal);
    }

    private static void CloseWindow(GameProcess game)
    {
        var clock = Stopwatch.StartNew();
        // The server may be listening before the window is there, so false means try again in 100
        // ms, for up to 15 seconds.
        while (!X11Windows.RequestClose(game.Id))
        {
            Assert.True(clock.Elapsed < Patience, "the game's window never appeared");
            Thread.Sleep(100);
        }
    }
}
