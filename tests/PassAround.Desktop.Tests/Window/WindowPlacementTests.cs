/*
 * Starts the real game on an X11 display, moves, resizes and closes its window from outside, and
 * checks what ends up in preferences.json. Runs within one test share a data folder, which is how
 * a placement passes from one process to the next. The window answers requests in its own time, so
 * the helpers poll until the wanted state appears or patience runs out, and the stored placement
 * is read only after the process has exited.
 */
using System.Diagnostics;
using PassAround.Desktop.Hosting;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Storage;
using StbImageSharp;

namespace PassAround.Desktop.Tests.Window;

/// <summary>The window opens where the player left it, and keeps to the smallest size its text allows.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// Limits each single wait, not a whole test: every helper call starts its own clock.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees a placement stored by another.
    /// </summary>
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void A_window_the_player_moved_and_resized_opens_there_next_time_and_a_script_ignores_it()
    {
        DesktopProcess.RequireDisplay();
        var data = dir.File("data");
        var moved = new WindowPlacement(120, 70, 800, 1000);

        using (var first = DesktopProcess.Start(["--data-dir", data]))
        {
            // The server's line is taken as the sign that the game is up, before its window is
            // moved.
            first.WaitForLine("Content server listening at", DesktopProcess.Limit);
            Assert.True(X11Windows.Place(first.Id, moved.X, moved.Y, moved.Width, moved.Height), "the game has no window");
            // Waiting here proves the placement is stored while the game still runs, not only as
            // it closes.
            first.WaitForLine($"Window placement stored: {moved}", Patience);
            Close(first);
        }
        Assert.Equal(moved, StoredPlacement.Read(new Preferences(Path.Combine(data, "preferences.json"))));

        using (var second = DesktopProcess.Start(["--data-dir", data]))
        {
            second.WaitForLine($"Window restored: {moved}", DesktopProcess.Limit);
            second.WaitForLine("Content server listening at", DesktopProcess.Limit);
            // Asks the display itself, since the log line only tells what the game meant to do.
            Assert.Equal((moved.X, moved.Y, moved.Width, moved.Height), X11Windows.Geometry(second.Id));
            Assert.Equal((WindowLimits.MinimumWidth, WindowLimits.MinimumHeight), X11Windows.MinimumSize(second.Id));
            Close(second);
        }

        // A script plays the same wherever the player left the window.
        var shot = dir.File("scripted.png");
        // Uses the same data folder, so the stored 800 x 1000 is there to be ignored; the shot's
        // size shows which size the window had.
        var run = DesktopProcess.Run(["--data-dir", data, "--script", dir.Script($"wait 0.3\nshot {shot}\n")]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((DesktopOptions.DefaultWindowWidth, DesktopOptions.DefaultWindowHeight), (image.Width, image.Height));
        Assert.DoesNotContain("Window restored", run.Stderr, StringComparison.Ordinal);
        // The scripted run must not overwrite the player's placement with its own default size
        // either.
        Assert.Equal(moved, StoredPlacement.Read(new Preferences(Path.Combine(data, "preferences.json"))));
    }

    [Fact]
    public void A_window_resized_just_before_it_closes_keeps_that_size()
    {
        DesktopProcess.RequireDisplay();
        var data = dir.File("data");
        var resized = new WindowPlacement(40, 30, 1000, 1200);

        using (var game = DesktopProcess.Start(["--data-dir", data]))
        {
            game.WaitForLine("Content server listening at", DesktopProcess.Limit);
            Assert.True(X11Windows.Place(game.Id, resized.X, resized.Y, resized.Width, resized.Height));
            // Waits only until the display reports the new size, not for the log line about
            // storing it, so the close can come before the ordinary save.
            WaitForGeometry(game, resized);
            Close(game);
        }

        Assert.Equal(resized, StoredPlacement.Read(new Preferences(Path.Combine(data, "preferences.json"))));
    }

    [Fact]
    public void Leaving_a_stored_fullscreen_puts_the_window_back_where_the_player_left_it()
    {
        DesktopProcess.RequireDisplay();
        var data = dir.File("data");
        var left = new WindowPlacement(150, 90, 900, 1100);
        var prefs = new Preferences(Path.Combine(data, "preferences.json"));
        // Both values are set before the game starts, so that it opens fullscreen with a windowed
        // placement to return to.
        StoredPlacement.Write(prefs, left);
        prefs.SetInt("fullscreen", 1);

        using (var game = DesktopProcess.Start(["--data-dir", data]))
        {
            game.WaitForLine("[INFO] Fullscreen", DesktopProcess.Limit);
            game.WaitForLine("Content server listening at", DesktopProcess.Limit);
            // The test display has no window manager to make a fullscreen window cover the screen: the test does it.
            Assert.True(X11Windows.Place(game.Id, 0, 0, 1600, 1200));
            WaitForGeometry(game, new WindowPlacement(0, 0, 1600, 1200));

            Assert.True(X11Windows.PressKey(game.Id, F11));
            game.WaitForLine("Windowed", Patience);
            // The window must go from 1600 x 1200 at the corner back to 900 x 1100 at (150, 90).
            WaitForGeometry(game, left);
            Close(game);
        }

        // A fresh instance is opened because the game changed the file after the first one was
        // made. The fallback of -1 tells a missing key from a stored 0.
        var after = new Preferences(Path.Combine(data, "preferences.json"));
        Assert.Equal(0, after.GetInt("fullscreen", -1));
        // The fullscreen size must not have replaced the windowed placement.
        Assert.Equal(left, StoredPlacement.Read(after));
    }

    /// <summary>
    /// The X11 keysym for the key, not a keycode.
    /// </summary>
    private const int F11 = 0xFFC8;

    /// <summary>
    /// Compares position and size exactly every 50 ms, and on timeout fails with the geometry last
    /// seen.
    /// </summary>
    private static void WaitForGeometry(GameProcess game, WindowPlacement expected)
    {
        var clock = Stopwatch.StartNew();
        var want = (expected.X, expected.Y, expected.Width, expected.Height);
        while (X11Windows.Geometry(game.Id) != want)
        {
            Assert.True(clock.Elapsed < Patience, $"the window is at {X11Windows.Geometry(game.Id)}, not {expected}");
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// The request is repeated every 100 ms until it finds a window to close. The exit then gets
    /// its own 15 seconds and must give code 0, so a crash while closing fails the test.
    /// </summary>
    private static void Close(GameProcess game)
    {
        var clock = Stopwatch.StartNew();
        while (!X11Windows.RequestClose(game.Id))
        {
            Assert.True(clock.Elapsed < Patience, "the game's window never appeared");
            Thread.Sleep(100);
        }
        Assert.True(game.WaitForExit(Patience), $"the game did not close; stderr:\n{game.Stderr}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}; stderr:\n{game.Stderr}");
    }
}
