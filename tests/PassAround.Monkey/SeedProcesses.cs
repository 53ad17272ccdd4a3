using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace PassAround.Monkey;

/// <summary>
/// Runs one monkey per seed side by side, each in a process of its own: a run holds a game, a content server
/// and a front of its own, and a process that fails cannot take the others with it.
/// </summary>
public static class SeedProcesses
{
    /// <summary>Runs every seed and prints each report as it comes; the exit code is the worst of them.</summary>
    public static int Run(MonkeyOptions options, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var runs = options.Seeds.Select(seed => Task.Run(() => RunOne(options, seed))).ToArray();
        var worst = 0;
        foreach (var run in runs)
        {
            var (seed, code, text) = run.GetAwaiter().GetResult();
            output.Write(text);
            output.WriteLine(code == 0 ? "" : $"(seed {seed}: exit code {code})");
            worst = Math.Max(worst, code);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey: seeds {string.Join(",", options.Seeds)}, {options.Actions} actions each, side by side in {clock.Elapsed.TotalSeconds:F1} s"));
        return worst;
    }

    private static async Task<(int Seed, int Code, string Text)> RunOne(MonkeyOptions options, int seed)
    {
        var start = Self();
        start.ArgumentList.Add("--actions");
        start.ArgumentList.Add(options.Actions.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add("--seed");
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add("--faults");
        start.ArgumentList.Add(options.FaultRate.ToString(CultureInfo.InvariantCulture));
        if (options.KeepGoing) start.ArgumentList.Add("--keep-going");
        start.ArgumentList.Add("--play-on");
        start.ArgumentList.Add(options.PlayOnOneIn.ToString(CultureInfo.InvariantCulture));
        if (options.NetworkJitter > TimeSpan.Zero)
        {
            start.ArgumentList.Add("--jitter");
            start.ArgumentList.Add(((int)options.NetworkJitter.TotalMilliseconds).ToString(CultureInfo.InvariantCulture));
        }
        if (options.TracePath is { } path)
        {
            start.ArgumentList.Add("--trace");
            start.ArgumentList.Add(TraceFor(path, seed));
        }
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the monkey could not start itself");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync().ConfigureAwait(false);
        var text = await stdout.ConfigureAwait(false) + await stderr.ConfigureAwait(false);
        return (seed, process.ExitCode, text);
    }

    /// <summary>"trace.txt" for seed 3 is "trace.3.txt".</summary>
    public static string TraceFor(string path, int seed) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}.{seed.ToString(CultureInfo.InvariantCulture)}{Path.GetExtension(path)}");

    /// <summary>This program again: its own launcher, or the dotnet host with its assembly.</summary>
    private static ProcessStartInfo Self()
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("no path to this process");
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        return start;
    }
}
