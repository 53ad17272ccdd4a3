using System.Diagnostics;
using System.Globalization;

namespace PassAround.Bench;

/// <summary>
/// When a run's memory peaks and what grows then: its resident memory (all, and anonymous alone) read from /proc
/// every few milliseconds while it plays a script, each step of the script marked by a scene dump the game writes
/// as it passes (the dump's own cost is a few kilobytes).
/// </summary>
public static class MemoryCurve
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(20);

    public sealed record Sample(TimeSpan At, long Rss, long Anonymous);

    public sealed record Step(string Name, TimeSpan At);

    /// <summary>
    /// The script with a dump into <paramref name="marks"/> after each top-level wait for rest and each screen
    /// expected; the dumps' names number the steps and name the screen.
    /// </summary>
    public static string Marked(string script, string marks)
    {
        var lines = new List<string>();
        var n = 0;
        foreach (var line in script.Split('\n'))
        {
            lines.Add(line);
            var label = line switch
            {
                _ when line.StartsWith("expect screen ", StringComparison.Ordinal) => line["expect screen ".Length..].Trim(),
                _ when line.StartsWith("wait-idle", StringComparison.Ordinal) => "rest",
                _ when line.StartsWith("end", StringComparison.Ordinal) => "loop-done",
                _ => null,
            };
            if (label != null) lines.Add($"dump {Path.Combine(marks, $"{++n:00}-{label}.json")}");
        }
        return string.Join('\n', lines);
    }

    /// <summary>Samples <paramref name="run"/> until it rests (or ends); the steps from the dumps' times.</summary>
    public static (List<Sample> Samples, List<Step> Steps) Record(ChildRun run, string marks)
    {
        var samples = new List<Sample>();
        var started = DateTime.UtcNow;
        var clock = Stopwatch.StartNew();
        using (run)
        {
            var rested = Task.Run(() => run.WaitFor("idle-ready"));
            while (!rested.IsCompleted)
            {
                if (Read(run.Id) is { } s) samples.Add(new Sample(clock.Elapsed, s.Rss, s.Anonymous));
                Thread.Sleep(Every);
            }
        }
        var steps = Directory.Exists(marks)
            ? Directory.GetFiles(marks).Select(f => new Step(Path.GetFileNameWithoutExtension(f), File.GetLastWriteTimeUtc(f) - started))
                .OrderBy(s => s.At).ToList()
            : [];
        return (samples, steps);
    }

    /// <summary>One line a step: resident memory when it was reached and the most held on the way to it.</summary>
    public static IEnumerable<string> Report(List<Sample> samples, List<Step> steps)
    {
        const double mib = 1048576.0;
        string M(long b) => (b / mib).ToString("0.0", CultureInfo.InvariantCulture);
        var from = TimeSpan.Zero;
        foreach (var step in steps.Append(new Step("rest at the end", TimeSpan.MaxValue)))
        {
            var span = samples.Where(s => s.At > from && s.At <= step.At).ToList();
            from = step.At;
            if (span.Count == 0) continue;
            var top = span.MaxBy(s => s.Rss)!;
            var last = span[^1];
            yield return $"{step.Name,-34} at {last.At.TotalSeconds,6:0.00} s: RSS {M(last.Rss)} MiB (anonymous {M(last.Anonymous)}), " +
                $"most on the way {M(top.Rss)} MiB at {top.At.TotalSeconds:0.00} s (anonymous {M(top.Anonymous)})";
        }
    }

    private static (long Rss, long Anonymous)? Read(int pid)
    {
        try
        {
            long Kb(string file, string key) => File.ReadLines(file).Where(l => l.StartsWith(key, StringComparison.Ordinal))
                .Select(l => long.Parse(l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024).FirstOrDefault();
            return (Kb($"/proc/{pid}/status", "VmRSS:"), Kb($"/proc/{pid}/smaps_rollup", "Anonymous:"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
