using PassAround.Desktop.Tests.Support;

namespace PassAround.Desktop.Tests.Window;

/// <summary>A start on a machine without an audio device says so in one line, not in the sound library's own words.</summary>
public sealed class NoAudioDeviceTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    public static TheoryData<string> AlsaSetups => new()
    {
        // ALSA's configuration: none at all, or one that names no device
        "missing",
        "empty",
    };

    [Theory]
    [MemberData(nameof(AlsaSetups))]
    public void Without_a_device_stderr_has_one_line_that_sound_is_off(string config)
    {
        DesktopProcess.RequireDisplay();
        var alsaConfig = dir.File("alsa.conf");
        if (config == "empty") File.WriteAllText(alsaConfig, "# no devices\n");
        // A tap plays the click, which opens audio.
        var script = dir.Script("wait 0.5\npress OnClickTapToAddNewPlayerButton\nwait 0.3\nquit\n");

        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--script", script], new Dictionary<string, string?>
        {
            // OpenAL through ALSA, and ALSA with no device to find, whatever this machine has.
            ["ALSOFT_DRIVERS"] = "alsa",
            ["ALSA_CONFIG_PATH"] = alsaConfig,
        });

        Assert.True(run.ExitCode == 0, run.Stderr);
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("Sound is off", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("see console output", StringComparison.Ordinal));
    }
}
