using System.Diagnostics;

namespace PassAround.Bench;

/// <summary>
/// One child process under measurement: started with a stopwatch running, its stdout read line by line for
/// the markers it prints, its CPU time read from the system whenever asked.
/// </summary>
public sealed class ChildRun : IDisposable
{
    private static readonly TimeSpan MarkerLimit = TimeSpan.FromSeconds(180);

    private readonly Process process;
    private readonly Stopwatch clock;
    private readonly BlockingQueue lines = new();

    private ChildRun(Process process, Stopwatch clock)
    {
        this.process = process;
        this.clock = clock;
        process.OutputDataReceived += (_, e) => lines.Add(e.Data);
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Starts an assembly through the dotnet host, as `dotnet run` does.</summary>
    public static ChildRun Start(string dll, IEnumerable<string> args) => StartProgram(DotnetHost.Path, [dll, .. args]);

    /// <summary>Starts a program directly (a published build's own launcher).</summary>
    public static ChildRun StartProgram(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["LP_NUM_THREADS"] = "0";
        info.Environment["ALSOFT_DRIVERS"] = "null";
        var clock = Stopwatch.StartNew();
        var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {program}");
        return new ChildRun(process, clock);
    }

    /// <summary>Waits for a line starting with <paramref name="marker"/>; returns the time since the start and the line.</summary>
    public (TimeSpan At, string Line) WaitFor(string marker)
    {
        while (true)
        {
            var line = lines.Take(MarkerLimit) ?? throw new InvalidOperationException($"the child ended or went quiet before '{marker}'");
            if (line.StartsWith(marker, StringComparison.Ordinal)) return (clock.Elapsed, line);
        }
    }

    public int Id => process.Id;

    public TimeSpan CpuTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The most memory the child has held in RAM so far (bytes), read while it still runs.</summary>
    public long PeakMemory
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    public void WaitForExit()
    {
        if (!process.WaitForExit(MarkerLimit)) process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>Lines from the reader thread; null marks the end of the output.</summary>
    private sealed class BlockingQueue
    {
        private readonly Queue<string?> items = new();
        private readonly object gate = new();

        public void Add(string? line)
        {
            lock (gate)
            {
                items.Enqueue(line);
                Monitor.PulseAll(gate);
            }
        }

        public string? Take(TimeSpan limit)
        {
            var until = Stopwatch.StartNew();
            lock (gate)
            {
                while (items.Count == 0)
                {
                    var left = limit - until.Elapsed;
                    if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) return null;
                }
                return items.Dequeue();
            }
        }
    }
}
