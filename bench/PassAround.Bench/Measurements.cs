namespace PassAround.Bench;

/// <summary>The measurements: CPU per frame while tweens run, CPU while idle and the memory held by then (first frames: <see cref="StartTimes"/>).</summary>
public static class Measurements
{
    public const int Frames = 600;

    /// <summary>Frames measured of a spin: it lasts at least 3 s, and the draw list's frames and the script's last wait come first.</summary>
    public const int SpinFrames = 150;
    public static readonly TimeSpan IdleWindow = TimeSpan.FromSeconds(5);

    /// <summary>Runs of each side when two ways of drawing the same screen are compared.</summary>
    public const int SamplingRuns = 3;

    /// <summary>Runs of the game and of its replayed draw list for each screen's frame cost.</summary>
    public const int FrameRuns = 5;

    public static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>CPU time per frame over a run of frames drawn back to back.</summary>
    public static (TimeSpan Cpu, TimeSpan Wall) PerFrame(ChildRun run)
    {
        var (cpu, wall, _) = PerFrameNoted(run);
        return (cpu, wall);
    }

    /// <summary>As <see cref="PerFrame"/>, with what the run noted after its frame count ("spinning 0.80").</summary>
    public static (TimeSpan Cpu, TimeSpan Wall, string Note) PerFrameNoted(ChildRun run)
    {
        using (run)
        {
            var (startAt, _) = run.WaitFor("frames-start");
            var cpuStart = run.CpuTime;
            var (endAt, line) = run.WaitFor("frames-end");
            var cpuEnd = run.CpuTime;
            var words = line.Split(' ', 3);
            var frames = int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
            return ((cpuEnd - cpuStart) / frames, (endAt - startAt) / frames, words.Length > 2 ? words[2] : "");
        }
    }

    /// <summary>
    /// CPU time used over a stretch of wall time once the run says it is idle, and the most memory it held by the
    /// end of that stretch (bytes).
    /// </summary>
    public static (TimeSpan Cpu, string Ready, long PeakMemory) Idle(ChildRun run)
    {
        using (run)
        {
            var (_, ready) = run.WaitFor("idle-ready");
            // Let the last frame and any start-up work settle before counting.
            Thread.Sleep(500);
            var before = run.CpuTime;
            Thread.Sleep(IdleWindow);
            return (run.CpuTime - before, ready, run.PeakMemory);
        }
    }
}
