using PassAround.Desktop.Tests.Support;
using StbImageSharp;

namespace PassAround.Desktop.Tests.Window;

/// <summary>The real game in a real window (Xvfb in CI), driven by scripts; shots are checked pixel by pixel.</summary>
public sealed class WindowRunTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    private DesktopProcess.Result RunScript(string script, params string[] extra)
    {
        DesktopProcess.RequireDisplay();
        return DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "5", "--script", dir.Script(script), .. extra]);
    }

    private static ImageResult Load(string png) => ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);

    private static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        // Four bytes a pixel, row by row: in a 540-wide image, x 2 and y 1 start at (540 + 2) * 4
        // = 2168. This holds because Load asks for RGBA whatever the PNG stores.
        var at = (y * image.Width + x) * 4;
        return (image.Data[at], image.Data[at + 1], image.Data[at + 2]);
    }

    [Fact]
    public void A_script_shot_is_the_drawn_canvas_at_the_window_size()
    {
        var shot = dir.File("start.png");

        var run = RunScript($"wait 1.5\nshot {shot}\nquit\n");

        Assert.True(run.ExitCode == 0, run.Stderr);
        var image = Load(shot);
        Assert.Equal((540, 1170), (image.Width, image.Height));

        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < image.Height; y += 3)
            for (int x = 0; x < image.Width; x += 3)
                colours.Add(Pixel(image, x, y));
        // A drawn scene, with smooth edges and text: far more than a cleared screen's one colour.
        Assert.True(colours.Count > 200, $"only {colours.Count} colours in the shot");
        // The canvas fills its image: no letterbox colour along the edges.
        var bar = (14, 9, 26);
        var edge = Enumerable.Range(0, image.Height).Select(y => Pixel(image, 0, y)).Concat(
            Enumerable.Range(0, image.Width).Select(x => Pixel(image, x, 0)));
        Assert.True(edge.Count(p => p == bar) < 10);
        Assert.All(Enumerable.Range(0, 50), i => Assert.Equal(255, image.Data[(i * 997 % (image.Width * image.Height)) * 4 + 3]));
    }

    [Fact]
    public void In_a_window_of_another_shape_the_canvas_keeps_its_shape()
    {
        var shot = dir.File("wide.png");

        var run = RunScript($"wait 1\nshot {shot}\n", "--size", "1280x960");

        Assert.True(run.ExitCode == 0, run.Stderr);
        var image = Load(shot);
        // The shot is the whole window; the canvas in it is scaled alike both ways: the start screen's add button,
        // 780 units wide on a canvas 2340 tall, spans 780 / 2340 of the window's height.
        Assert.Equal((1280, 960), (image.Width, image.Height));
        var ppu = 960f / 2340;
        var row = (int)(480 + 924 * ppu);
        var coral = Enumerable.Range(image.Width / 3, image.Width / 3)
            .Where(x => image.Data[(row * image.Width + x) * 4] > 230 && image.Data[(row * image.Width + x) * 4 + 1] is > 70 and < 110).ToList();
        Assert.NotEmpty(coral);
        Assert.InRange(coral.Max() - coral.Min() + 1, 780 * ppu - 3, 780 * ppu + 3);
        Assert.InRange((coral.Max() + coral.Min()) / 2f, image.Width / 2f - 2, image.Width / 2f + 2);
    }

    [Fact]
    public void A_failing_line_exits_1_naming_its_line_and_why()
    {
        var run = RunScript("wait 0.2\nexpect screen NoSuchScreen\nwait 1\n");

        Assert.Equal(1, run.ExitCode);
        // The prefix is the script's file name and the line number counted from 1. The match stops
        // at the quote because the name of the screen really shown does not matter here.
        Assert.Contains("run.txt:2: screen is '", run.Stderr, StringComparison.Ordinal);
        Assert.Contains("expected 'NoSuchScreen' (in \"expect screen NoSuchScreen\")", run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_keeps_its_preferences_and_log_in_the_data_folder()
    {
        var run = RunScript("wait 0.5\n");

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(File.Exists(dir.File("data/PassAround.log")));
        Assert.Contains("passed", File.ReadAllText(dir.File("data/PassAround.log")), StringComparison.Ordinal);
        Assert.True(File.Exists(dir.File("data/preferences.json")), "the game stores its first-run preferences");
    }

    [Fact]
    public void The_log_names_the_content_servers_port_but_keeps_its_secret_out()
    {
        var run = RunScript("wait-idle 30\n");

        Assert.True(run.ExitCode == 0, run.Stderr);
        var log = File.ReadAllLines(dir.File("data/PassAround.log"));
        var line = Assert.Single(log, l => l.Contains("Content server listening at", StringComparison.Ordinal));
        // Whoever reads the log must not learn the address that lets them in.
        Assert.Matches(@"listening at http://127\.0\.0\.1:\d+/$", line);
        // Without --console there is no console, so no address with the secret in it either.
        Assert.DoesNotContain(log, l => l.Contains("Operator console", StringComparison.Ordinal));
    }

    [Fact]
    public void The_log_names_the_operator_consoles_address_once_and_never_its_key()
    {
        var run = RunScript("wait-idle 30\n", "--console");

        Assert.True(run.ExitCode == 0, run.Stderr);
        var log = File.ReadAllLines(dir.File("data/PassAround.log"));
        var line = Assert.Single(log, l => l.Contains("Operator console", StringComparison.Ordinal));
        // The console is reached only through the server's secret, so its address must carry it.
        Assert.Matches(@"Operator console \(this machine's browser only\): http://127\.0\.0\.1:\d+/[0-9a-f]{64}/admin/$", line);
        var key = File.ReadAllText(dir.File("data/operator-key")).Trim();
        Assert.DoesNotContain(log, l => l.Contains(key, StringComparison.Ordinal));
        Assert.DoesNotContain(key, run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_given_up_once_and_the_game_plays_on()
    {
        Assert.True(File.Exists("/dev/full"), "this test needs /dev/full");
        // The game has not run yet, so the folder must be made here, and the link must be in place
        // before the game opens its log.
        Directory.CreateDirectory(dir.File("data"));
        // Every write to /dev/full fails with "no space left on device", as on a full disk.
        File.CreateSymbolicLink(dir.File("data/PassAround.log"), "/dev/full");

        // The press and the expected screen show that the game still responds after the log has
        // failed; a wrong screen would end the run with exit code 1.
        var run = RunScript("wait-idle 30\npress OnClickTapToAddNewPlayerButton\nwait 0.6\nexpect screen EnteringPlayersScreen\n");

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Single(run.Stderr.Split('\n'), l => l.Contains("The log file is off", StringComparison.Ordinal));
        // Ordinary log lines still reach stderr once the file has been given up.
        Assert.Contains("Content server listening", run.Stderr, StringComparison.Ordinal);
    }

    /// <summary>
    /// ALSOFT_DRIVERS names the backend OpenAL Soft may use: its null backend opens without a sound
    /// card, while an unknown name leaves it none to open.
    /// </summary>
    [Theory]
    [InlineData("null", false)]
    [InlineData("no-such-audio-driver", true)]
    public void The_game_runs_whether_or_not_audio_can_be_opened(string driver, bool silent)
    {
        DesktopProcess.RequireDisplay();

        // The idle hook runs in real time, opens audio after the first frame, and reports once the screen is still.
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--bench-idle"],
            new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = driver }, untilLine: "idle-ready");

        Assert.Equal(silent, run.Stderr.Contains("Sound is off: no audio device could be opened", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_usable_video_driver_it_exits_3_with_a_message()
    {
        // With a display known to be there, the failure below comes from the driver name and not
        // from a missing screen.
        DesktopProcess.RequireDisplay();

        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--script", dir.Script("wait 1\n")],
            new Dictionary<string, string?> { ["SDL_VIDEODRIVER"] = "no-such-driver" });

        // Exit code 3 keeps a window that cannot start apart from a failing script line, which
        // gives 1.
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("the window could not start", run.Stderr, StringComparison.Ordinal);
    }
}
