using PassAround.Game;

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

    /// <summary>Frames recorded into the draw list, when one is asked for: a few, since the spinning wheel and the countdown change every frame.</summary>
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

    /// <summary>
    /// Frames: the wheel of eight players spinning, frames back to back from just after the spin starts until it
    /// ends (at most the frames asked for), so every frame measured is one of the wheel turning.
    /// </summary>
    public void RunWheelFrames(GameSession session, Action frame, Action? dump = null)
    {
        for (int i = 0; i < SettleFrames; i++) frame();
        WheelBenchScene.Prepare(session);
        // The wheel screen slides in before the first spin.
        for (int i = 0; i < WheelSlideFrames; i++) frame();
        var wheel = new WheelBenchScene();
        // Spun as soon as the button takes a tap, as a player would.
        for (int i = 0; i < GiveUpFrames && !wheel.Spinning(session); i++)
        {
            wheel.BeforeFrame(session);
            frame();
        }
        for (int i = 0; i < WheelSpinUpFrames; i++) frame();
        dump?.Invoke();
        Report("frames-start");
        var measured = 0;
        while (measured < frames && wheel.Spinning(session))
        {
            frame();
            measured++;
        }
        Report(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"frames-end {measured} {measured} frames of one spin"));
        WantsExit = true;
    }

    private const int WheelSlideFrames = 30;
    private const int WheelSpinUpFrames = 5;

    /// <summary>
    /// Task frames: a team game of two teams of two opened on its task screen from a bunch held in memory (no
    /// request), then frames back to back while the countdown drains.
    /// </summary>
    public void RunTaskFrames(GameSession session, Action frame, Action? dump = null)
    {
        for (int i = 0; i < SettleFrames; i++) frame();
        BenchTeamTurn.OpenReadyScreen(session);
        for (int i = 0; i < SettleFrames / 3; i++) frame();
        BenchTeamTurn.StartTurn(session);
        for (int i = 0; i < SettleFrames; i++) frame();
        RunFrames(frame, settle: false, dump);
    }

    private void Report(string line)
    {
        reported = true;
        output.WriteLine(line);
        output.Flush();
    }
}
