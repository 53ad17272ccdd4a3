using System.Globalization;
using PassAround.Bench;

// The bench starts itself as the bare window: `bare-window MODE FRAMES`, or `bare-window replay FILE FRAMES` to
// draw a screen's recorded draw list frame after frame.
if (args is ["bare-window", var mode, var frames])
{
    using var bare = new BareWindow(mode, int.Parse(frames, CultureInfo.InvariantCulture));
    bare.Run();
    return 0;
}
if (args is ["bare-window", "replay", var list, var replayFrames])
{
    using var bare = new BareWindow("replay", int.Parse(replayFrames, CultureInfo.InvariantCulture), list);
    bare.Run();
    return 0;
}
// `long-texts` measures only the text layout, which needs no window.
var textsOnly = args is ["long-texts"];
// `first-frame` measures only the starts: the build, the published build and the bare window; `memory` only
// what a whole game holds.
var startsOnly = args is ["first-frame"];
var memoryOnly = args is ["memory"];
// `memory-curve` plays the whole game once, reading its memory every few milliseconds: when it peaks, and on which step.
var curveOnly = args is ["memory-curve"];
if (!textsOnly && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("The bench opens windows: run it under xvfb-run -a (or on a desktop).");
    return 2;
}

var data = Path.Combine(Path.GetTempPath(), $"passaround-bench-{Environment.ProcessId}");
// The common desktop screen: a window this size draws the side panels beside the canvas.
const string WideWindow = "1920x1080";
try
{
    var subjects = new Subjects(data);
    var lines = new List<MeasureLine>();
    void Say(MeasureLine line)
    {
        lines.Add(line);
        Console.WriteLine(line);
    }
    string Ms(TimeSpan t) => t.TotalMilliseconds.ToString("0.00", CultureInfo.InvariantCulture) + " ms";
    string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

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

    // Memory: the most a whole game held, against the bare window's most, and what each holds by kind.
    void MeasureMemory()
    {
        var (gamePeak, gameMap, gameReady) = MemoryMap.AtRest(subjects.Played("whole-game", BenchScripts.WholeGame, "--bench-idle"));
        var (barePeak, bareMap, _) = MemoryMap.AtRest(Subjects.Bare("idle"));
        const double mib = 1048576.0;
        Say(new MeasureLine($"peak RSS after a whole normal game{(gameReady == "idle-ready" ? "" : $" [never went still: {gameReady}]")}", gamePeak / mib, barePeak / mib, "MiB", 2.0));
        foreach (var kind in MemoryMap.Kinds.Where(k => gameMap.ContainsKey(k) && bareMap.ContainsKey(k)))
            Say(new MeasureLine($"RSS at rest after a whole normal game, {kind}", gameMap[kind] / mib, bareMap[kind] / mib, "MiB"));
    }
    if (curveOnly)
    {
        var marks = Path.Combine(data, "steps");
        Directory.CreateDirectory(marks);
        var (samples, steps) = MemoryCurve.Record(subjects.Played("memory-curve", MemoryCurve.Marked(BenchScripts.WholeGame, marks), "--bench-idle"), marks);
        foreach (var line in MemoryCurve.Report(samples, steps)) Console.WriteLine(line);
        return samples.Count > 0 ? 0 : 1;
    }
    if (memoryOnly)
    {
        MeasureMemory();
        var memoryOk = !lines.Any(l => l.Missed);
        Console.WriteLine(memoryOk ? "targets met" : "TARGETS MISSED");
        return memoryOk ? 0 : 1;
    }

    // First frame: the build `dotnet run` starts, the published build and a bare window, started in turn.
    var (launcher, publishProblem) = PublishedBuild.Publish(Path.Combine(data, "published-build"));
    var starts = new List<Func<ChildRun>> { () => subjects.Game("--bench-first-frame"), () => Subjects.Bare("first-frame") };
    if (launcher != null)
    {
        starts.Add(() => subjects.Published(launcher, "--bench-first-frame"));
        // A 1920 x 1080 window draws the side panels beside the canvas from its first frame.
        starts.Add(() => subjects.Published(launcher, "--bench-first-frame", "--size", WideWindow));
        // The entry with two names typed at once, in Latin letters and in Hindi and Arabic.
        starts.Add(() => subjects.PublishedPlayed(launcher, "latin-names", BenchScripts.EntryLatinNames, "--bench-first-frame"));
        starts.Add(() => subjects.PublishedPlayed(launcher, "hindi-arabic-names", BenchScripts.EntryHindiArabicNames, "--bench-first-frame"));
    }
    var firstFrames = StartTimes.FirstFrames([.. starts]);
    double StartMs(int i) => firstFrames[i].TotalMilliseconds;
    // Players start the published build, so the target is its; the build `dotnet run` starts compiles our code as
    // it first runs (the published one carries it precompiled), and is reported beside it.
    Say(new MeasureLine($"first frame, dotnet run build, developers' (median of {StartTimes.Runs})", StartMs(0), StartMs(1), "ms"));
    if (launcher != null)
    {
        Say(new MeasureLine($"first frame, published ReadyToRun build, players' (median of {StartTimes.Runs})", StartMs(2), StartMs(1), "ms", 1.3));
        Say(new MeasureLine("first frame, published ReadyToRun build against the dotnet run build", StartMs(2), StartMs(0), "ms"));
        Say(new MeasureLine($"first frame, published build in a {WideWindow} window (median of {StartTimes.Runs})", StartMs(3), StartMs(1), "ms", 1.3));
        Say(new MeasureLine($"first frame, published build, {WideWindow} window against the portrait one", StartMs(3), StartMs(2), "ms"));
        Say(new MeasureLine($"first frame of the entry with two Latin names typed, published build (median of {StartTimes.Runs})", StartMs(4), StartMs(1), "ms"));
        Say(new MeasureLine($"first frame of the entry with a Hindi and an Arabic name typed, published build (median of {StartTimes.Runs})", StartMs(5), StartMs(1), "ms"));
        Say(new MeasureLine("first frame of the entry, a Hindi and an Arabic name against two Latin ones", StartMs(5), StartMs(4), "ms", 1.1));
    }
    else
    {
        Console.WriteLine($"first frame, published ReadyToRun build: not measured, {publishProblem}");
    }
    if (startsOnly)
    {
        var startsOk = launcher != null && !lines.Any(l => l.Missed);
        Console.WriteLine(startsOk ? "targets met" : "TARGETS MISSED");
        return startsOk ? 0 : 1;
    }

    // Idle: each screen reached by playing, left to rest by itself, against a bare window suppressing its draws.
    var (bareIdle, _, _) = Measurements.Idle(Subjects.Bare("idle"));
    var idleSeconds = Measurements.IdleWindow.TotalSeconds;
    double Share(TimeSpan cpu) => cpu.TotalSeconds / idleSeconds * 100;
    foreach (var (name, script) in new[]
    {
        ("entry screen", BenchScripts.Entry), ("catalogue", BenchScripts.NormalCatalogue),
        ("question card", BenchScripts.Card), ("team list", BenchScripts.TeamList),
    })
    {
        var (cpu, ready, _) = Measurements.Idle(subjects.Played("idle", script, "--bench-idle"));
        var still = ready == "idle-ready" ? "" : $" [never went still: {ready}]";
        Say(new MeasureLine($"idle CPU on the {name}, % of a core over {idleSeconds:0} s{still}", Share(cpu), Share(bareIdle), "%", 0.1));
    }
    {
        // The same card in a wide window, its side panels drawn beside it, against the portrait one.
        var (portrait, _, _) = Measurements.Idle(subjects.Played("idle", BenchScripts.Card, "--bench-idle"));
        var (wide, ready, _) = Measurements.Idle(subjects.Played("idle", BenchScripts.Card, "--bench-idle", "--size", WideWindow));
        var still = ready == "idle-ready" ? "" : $" [never went still: {ready}]";
        Say(new MeasureLine($"idle CPU on the question card in a {WideWindow} window, % of a core over {idleSeconds:0} s{still}", Share(wide), Share(bareIdle), "%", 0.1));
        Say(new MeasureLine($"idle CPU on the question card, {WideWindow} window against the portrait one", Share(wide), Share(portrait), "%"));
    }

    // Frame cost: frames drawn back to back, against a bare window replaying as many frames of the draw list the
    // game recorded of that screen just before its measure, and against a window that only clears. Game and
    // replay runs are taken in turn and the least of each is kept: other work on the machine only ever adds to a
    // run's CPU time, so the least is the one it disturbed least.
    var (bareFrame, _) = Measurements.PerFrame(Subjects.Bare("frames", Measurements.Frames));
    var drawLists = Path.Combine(data, "draw-lists");
    void Frame(string name, string listName, int frames, Func<string[], ChildRun> start)
    {
        var list = Path.Combine(drawLists, listName + ".json");
        var game = new List<double>();
        var replayed = new List<double>();
        var count = Count(frames);
        for (int i = 0; i < Measurements.FrameRuns; i++)
        {
            // The first run records the draw list the replays draw.
            game.Add(Measurements.PerFrame(start(i == 0 ? ["--bench-frames", count, "--bench-dump-draws", list] : ["--bench-frames", count])).Cpu.TotalMilliseconds);
            replayed.Add(Measurements.PerFrame(Subjects.Replay(list, frames)).Cpu.TotalMilliseconds);
        }
        Say(new MeasureLine($"frame CPU, {name}, against its own draw list replayed (least of {Measurements.FrameRuns} runs each)",
            game.Min(), replayed.Min(), "ms", 1.1));
        Say(new MeasureLine($"frame CPU, {name}, against a window that only clears", game.Min(), bareFrame.TotalMilliseconds, "ms"));
    }
    Frame("start screen", "start", Measurements.Frames, a => subjects.Game(a));
    Frame("question card", "card", Measurements.Frames, a => subjects.Played("card-frames", BenchScripts.Card, a));
    Frame($"wheel of 8 players spinning, {Measurements.SpinFrames} frames of one spin", "wheel", Measurements.SpinFrames,
        a => subjects.Played("wheel-frames", BenchScripts.WheelSpinning, a));
    Frame("task screen, countdown draining", "task", Measurements.Frames, a => subjects.Played("task-frames", BenchScripts.TaskCountdown, a));
    var frameCount = Count(Measurements.Frames);

    // Nearest sampling of plain boxes, against every shape smoothed: runs taken in turn, so a busy machine
    // weighs on both alike.
    void Sampling(string name, Func<string[], ChildRun> start)
    {
        var nearest = new List<double>();
        var smoothed = new List<double>();
        for (int i = 0; i < Measurements.SamplingRuns; i++)
        {
            nearest.Add(Measurements.PerFrame(start(["--bench-frames", frameCount])).Cpu.TotalMilliseconds);
            smoothed.Add(Measurements.PerFrame(start(["--bench-frames", frameCount, "--bench-smooth-shapes"])).Cpu.TotalMilliseconds);
        }
        Say(new MeasureLine($"frame CPU, {name}, plain boxes sampled nearest vs every shape smoothed (median of {Measurements.SamplingRuns})",
            Measurements.Median(nearest), Measurements.Median(smoothed), "ms"));
    }
    Sampling("start screen", a => subjects.Game(a));
    Sampling("question card", a => subjects.Played("card-sampling", BenchScripts.Card, a));

    MeasureMemory();

    var ok = textsOk && launcher != null && !lines.Any(l => l.Missed);
    Console.WriteLine(ok ? "targets met" : "TARGETS MISSED");
    return ok ? 0 : 1;
}
finally
{
    try { Directory.Delete(data, recursive: true); } catch (IOException) { }
}
