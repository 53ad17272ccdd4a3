using System.Collections.Concurrent;
using System.Diagnostics;

namespace PassAround.Desktop.Tests.Support;

/// <summary>A desktop game running on its own, with its log lines (stderr) collected as they come.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly BlockingCollection<string> lines = [];
    private readonly List<string> seen = [];
    private readonly Task stdout;

    public GameProcess(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line) lines.Add(line);
        };
        process.BeginErrorReadLine();
        stdout = process.StandardOutput.ReadToEndAsync();
    }

    public int Id => process.Id;

    public int ExitCode => process.ExitCode;

    /// <summary>Every stderr line read so far.</summary>
    public string Stderr
    {
        get
        {
            while (lines.TryTake(out var line)) seen.Add(line);
            return string.Join("\n", seen);
        }
    }

    /// <summary>Waits for a stderr line holding <paramref name="text"/> and gives it back; fails the test after <paramref name="limit"/>.</summary>
    public string WaitForLine(string text, TimeSpan limit)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < limit)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
            {
                if (process.HasExited && lines.Count == 0) break;
                continue;
            }
            seen.Add(line);
            if (line.Contains(text, StringComparison.Ordinal)) return line;
        }
        Assert.Fail($"the game never logged '{text}' (exited: {process.HasExited}); stderr:\n{Stderr}");
        return "";
    }

    /// <summary>Sends a signal by name (INT, TERM), as a terminal or a service manager would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    public bool WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit)) return false;
        process.WaitForExit();
        stdout.GetAwaiter().GetResult();
        return true;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        lines.Dispose();
    }
}
