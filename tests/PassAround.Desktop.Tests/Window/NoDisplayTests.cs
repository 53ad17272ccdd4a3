using System.Diagnostics;
using System.Globalization;
using PassAround.Desktop.Tests.Support;

namespace PassAround.Desktop.Tests.Window;

/// <summary>A start with no display to open the window on ends at once, with one line saying why, and leaves nothing running.</summary>
public sealed class NoDisplayTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>An X display number no server listens on.</summary>
    private static string FreeDisplay() =>
        ":" + Enumerable.Range(4700, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}")).ToString(CultureInfo.InvariantCulture);

    public static TheoryData<string, string> Sessions => new()
    {
        // Started from a text console or a service: no display named at all.
        { "", "no display to open the window on (DISPLAY is not set)" },
        // A display named that no X server answers (a closed session, a stale ssh forward).
        { "unreachable", "the window could not start: no display to open it on (x11 not available; DISPLAY is ':" },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void Without_a_display_it_exits_3_at_once_with_one_line(string display, string message)
    {
        var data = dir.File("data");
        var clock = Stopwatch.StartNew();

        var run = DesktopProcess.Run(["--data-dir", data], new Dictionary<string, string?>
        {
            ["DISPLAY"] = display == "" ? null : FreeDisplay(),
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEODRIVER"] = null,
        });

        // Not a speed target: it must not sit there running with no window, as it did.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"took {clock.Elapsed.TotalSeconds:F1} s");
        Assert.Equal(3, run.ExitCode);
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("PassAround: " + message, line, StringComparison.Ordinal);
        Assert.EndsWith("start it from a desktop session or under xvfb-run", line, StringComparison.Ordinal);
        Assert.Equal("", run.Stdout);
        // The content server never started: it would have made its database.
        Assert.False(File.Exists(Path.Combine(data, "content.db")), "the content server started");
    }
}
