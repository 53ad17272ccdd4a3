using System.Globalization;
using PassAround.Bench;

// The bench starts itself as the bare window: `bare-window MODE FRAMES`.
if (args is ["bare-window", var mode, var frames])
{
    using var bare = new BareWindow(mode, int.Parse(frames, CultureInfo.InvariantCulture));
    bare.Run();
    return 0;
}
// `long-texts` measures only the text layout, which needs no window.
var textsOnly = args is ["long-texts"];
if (!textsOnly && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("The bench opens windows: run it under xvfb-run -a (or on a desktop).");
    return 2;
}

var data = Path.Combine(Path.GetTempPath(), $"passaround-bench-{Environment.ProcessId}");
try
{
    var subjects = new Subjects(data);
    string Ms(TimeSpan t) => t.TotalMilliseconds.ToString("0.00", CultureInfo.InvariantCulture) + " ms";
    string Ratio(double r) => r.ToString("0.00", CultureInfo.InvariantCulture);

    Console.WriteLine($"PassAround bench ({Environment.ProcessorCount} cores, LP_NUM_THREADS=0)");
    if (BuildKind.IsDebug(Subjects.GameDll))
        Console.WriteLine("warning: this is a Debug build (JIT optimisation off); measure with: dotnet run -c Release --project bench/PassAround.Bench");

    var texts = LongTexts.Measure();
    string Fine(TimeSpan t) => t.TotalMilliseconds.ToString("0.0000", CultureInfo.InvariantCulture) + " ms";
    foreach (var t in texts)
        Console.WriteLine($"long text, {t.Label} of {t.Length.ToString("N0", CultureInfo.InvariantCulture)} characters: first layout {Ms(t.First)} " +
            $"(target at most {LongTexts.FirstLayoutTargetMs(t.Length)} ms), each later frame {Fine(t.PerFrame)} (target at most {LongTexts.PerFrameTargetMs} ms)");
    var textsOk = texts.All(t => t.First.TotalMilliseconds <= LongTexts.FirstLayoutTargetMs(t.Length) && t.PerFrame.TotalMilliseconds <= LongTexts.PerFrameTargetMs);
    if (textsOnly)
    {
        Console.WriteLine(textsOk ? "targets met" : "TARGETS MISSED");
        return textsOk ? 0 : 1;
    }

    var (gameStart, gamePeak) = Measurements.FirstFrame(() => subjects.Game("--bench-first-frame"));
    var (bareStart, barePeak) = Measurements.FirstFrame(() => Subjects.Bare("first-frame"));
    var startRatio = gameStart / bareStart;
    string MiB(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture) + " MiB";
    Console.WriteLine($"first frame, median of {Measurements.StartRuns}: game {Ms(gameStart)}, bare window {Ms(bareStart)}, ratio {Ratio(startRatio)} (target at most 1.5)");
    Console.WriteLine($"peak memory at the first frame, median: game {MiB(gamePeak)}, bare window {MiB(barePeak)}, ratio {Ratio((double)gamePeak / barePeak)}");

    var (gameFrameCpu, gameFrameWall) = Measurements.PerFrame(subjects.Game("--bench-frames", Measurements.Frames.ToString(CultureInfo.InvariantCulture)));
    var (bareFrameCpu, bareFrameWall) = Measurements.PerFrame(Subjects.Bare("frames", Measurements.Frames));
    Console.WriteLine($"frame on the start screen with tweens running, over {Measurements.Frames} frames: game {Ms(gameFrameCpu)} CPU ({Ms(gameFrameWall)} wall), " +
        $"bare clear-only window {Ms(bareFrameCpu)} CPU ({Ms(bareFrameWall)} wall), ratio {Ratio(gameFrameCpu / bareFrameCpu)}");

    var (wheelFrameCpu, wheelFrameWall, wheelNote) = Measurements.PerFrameNoted(subjects.Game("--bench-wheel-frames", Measurements.Frames.ToString(CultureInfo.InvariantCulture)));
    Console.WriteLine($"frame with the wheel of 8 players spinning, spin after spin ({wheelNote} of the frames), over {Measurements.Frames} frames: " +
        $"game {Ms(wheelFrameCpu)} CPU ({Ms(wheelFrameWall)} wall), ratio {Ratio(wheelFrameCpu / bareFrameCpu)} beside the bare window above");
    var (taskFrameCpu, taskFrameWall) = Measurements.PerFrame(subjects.Game("--bench-task-frames", Measurements.Frames.ToString(CultureInfo.InvariantCulture)));
    Console.WriteLine($"frame on the team task screen with the countdown draining, over {Measurements.Frames} frames: " +
        $"game {Ms(taskFrameCpu)} CPU ({Ms(taskFrameWall)} wall), ratio {Ratio(taskFrameCpu / bareFrameCpu)} beside the bare window above");

    var (gameIdle, ready) = Measurements.Idle(subjects.Game("--bench-idle"));
    var (bareIdle, _) = Measurements.Idle(Subjects.Bare("idle"));
    var idleRatio = gameIdle / bareIdle;
    var window = Measurements.IdleWindow.TotalSeconds;
    Console.WriteLine($"idle CPU over {window:0} s: game {Ms(gameIdle)} ({gameIdle.TotalSeconds / window * 100:0.0}% of a core), " +
        $"bare window suppressing draws {Ms(bareIdle)} ({bareIdle.TotalSeconds / window * 100:0.0}%), ratio {Ratio(idleRatio)} (target at most 1.5)" +
        (ready == "idle-ready" ? "" : $" [game never went still: {ready}]"));

    var ok = startRatio <= 1.5 && idleRatio <= 1.5 && textsOk;
    Console.WriteLine(ok ? "targets met" : "TARGETS MISSED");
    return ok ? 0 : 1;
}
finally
{
    try { Directory.Delete(data, recursive: true); } catch (IOException) { }
}
