namespace PassAround.Desktop.Hosting;

/// <summary>
/// The run's side of the benchmark: it only prints markers on stdout when it reaches each point
/// ("first-frame", "idle-ready", "frames-start", "frames-end"); the bench measures time and CPU from outside.
/// The first frame's marker also gives the process's peak memory so far, which only the process can still
/// read at that moment (it exits right after).
/// </summary>
public sealed class BenchDriver(BenchMode mode, int frames, TextWriter output)
{
    /// <summary>Frames for the start screen's entrance to finish.</summary>
    public const int SettleFrames = 180;
    private const int StillFrames = 30;
    private const int GiveUpFrames = 900;

    private int updates;
    private int still;
    private bool reported;

    public bool WantsExit { get; private set; }

    public void AfterPresent()
    {
        if (mode != BenchMode.FirstFrame || reported) return;
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        Report($"first-frame {self.PeakWorkingSet64.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        WantsExit = true;
    }

    /// <summary>Idle: once the entrance is over, waits for the scene to rest by itself, as a player would.</summary>
    public void AfterUpdate(GameRuntime runtime)
    {
        if (mode != BenchMode.Idle || reported) return;
        updates++;
        if (updates <= SettleFrames) return;
        still = runtime.NeedsDraw() ? 0 : still + 1;
        if (still >= StillFrames) Report("idle-ready");
        else if (updates > GiveUpFrames) Report($"idle-ready busy tweens={runtime.Session.Loop.Tweens.Count} version={runtime.Session.Root.Version}");
    }

    /// <summary>Frames recorded into the draw list, when one is asked for: a few, since a spinning wheel or a countdown changes every frame.</summary>
    public const int DrawListFrames = 8;

    /// <summary>
    /// Frames: the screen reached (the start screen when no script ran), frames back to back. A <paramref name="dump"/>
    /// records the screen's draw list just before.
    /// </summary>
    public void RunFrames(Action frame, bool settle = true, Action? dump = null)
    {
        if (settle)
            for (int i = 0; i < SettleFrames; i++) frame();
        dump?.Invoke();
        Report("frames-start");
        for (int i = 0; i < frames; i++) frame();
        Report($"frames-end {frames}");
        WantsExit = true;
    }

    private void Report(string line)
    {
        reported = true;
        output.WriteLine(line);
        output.Flush();
    }
}
