namespace PassAround.Bench;

/// <summary>
/// Time from starting a process to its first frame, for several programs side by side: their runs are taken in
/// turn, so a machine that gets busier or quieter during the measure weighs on every program alike.
/// </summary>
public static class StartTimes
{
    public const int Runs = 7;

    /// <summary>The median start of each program, in the order given.</summary>
    public static IReadOnlyList<TimeSpan> FirstFrames(params Func<ChildRun>[] programs)
    {
        // One start of each first, so all are measured with their files in the disk cache and their data made.
        foreach (var start in programs) Once(start);
        var times = programs.Select(_ => new List<double>()).ToArray();
        for (int run = 0; run < Runs; run++)
            for (int i = 0; i < programs.Length; i++)
                times[i].Add(Once(programs[i]).TotalMilliseconds);
        return times.Select(t => TimeSpan.FromMilliseconds(Measurements.Median(t))).ToList();
    }

    private static TimeSpan Once(Func<ChildRun> start)
    {
        using var run = start();
        var (at, _) = run.WaitFor("first-frame");
        run.WaitForExit();
        return at;
    }
}
