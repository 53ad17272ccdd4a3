using System.Diagnostics;

namespace PassAround.Desktop.Tests.Support;

/// <summary>Runs the built desktop game as its own process (one MonoGame window per process), with its own data folder.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>
    /// A published folder to run instead of the build beside the tests, so the window tests can check what players
    /// get (`PASSAROUND_PUBLISHED_GAME=publish/linux-x64 dotnet test ...`).
    /// </summary>
    public const string PublishedGameVariable = "PASSAROUND_PUBLISHED_GAME";

    /// <summary>Window tests need an X display; CI runs them under xvfb-run. Without one they fail, never pass quietly.</summary>
    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("This test opens a real window and needs an X display: run the tests under `xvfb-run -a dotnet test`.");
    }

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null) =>
        Run(args, environment, untilLine: null);

    /// <summary>Runs until the game prints <paramref name="untilLine"/> on stdout, then stops it.</summary>
    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment, string? untilLine)
    {
        using var process = Process.Start(StartInfo(args, environment)) ?? throw new InvalidOperationException("the desktop game did not start");
        var stderr = process.StandardError.ReadToEndAsync();
        if (untilLine != null)
        {
            var seen = new List<string>();
            var reading = Task.Run(() =>
            {
                while (process.StandardOutput.ReadLine() is { } line)
                {
                    seen.Add(line);
                    if (line.StartsWith(untilLine, StringComparison.Ordinal)) return true;
                }
                return false;
            });
            var reached = reading.Wait(Limit) && reading.Result;
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            if (!reached) Assert.Fail($"the desktop game never printed '{untilLine}'; stderr:\n{stderr.GetAwaiter().GetResult()}");
            return new Result(process.ExitCode, string.Join("\n", seen), stderr.GetAwaiter().GetResult());
        }
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the desktop game did not finish within {Limit.TotalSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.GetAwaiter().GetResult(), stderr.GetAwaiter().GetResult());
    }

    /// <summary>
    /// Starts the game and leaves it running, for tests that end it from outside. Ctrl+C reaches it as in a
    /// terminal even when these tests were started with SIGINT ignored (in the background of a script, say).
    /// </summary>
    public static GameProcess Start(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var info = StartInfo(args, environment);
        info.ArgumentList.Insert(0, info.FileName);
        info.ArgumentList.Insert(0, "--default-signal=INT");
        info.FileName = "env";
        return new GameProcess(Process.Start(info) ?? throw new InvalidOperationException("the desktop game did not start"));
    }

    private static ProcessStartInfo StartInfo(IEnumerable<string> args, IDictionary<string, string?>? environment)
    {
        var published = Environment.GetEnvironmentVariable(PublishedGameVariable);
        var info = new ProcessStartInfo(published is { Length: > 0 } ? Path.Combine(published, "PassAround.Desktop")
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (published is not { Length: > 0 }) info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PassAround.Desktop.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        // Mesa's software renderer needs no threads of its own here; OpenAL's null driver lets sound calls succeed.
        info.Environment["LP_NUM_THREADS"] = "0";
        info.Environment["ALSOFT_DRIVERS"] = "null";
        // A null value takes the variable out of the game's environment.
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>())
        {
            if (v == null) info.Environment.Remove(k);
            else info.Environment[k] = v;
        }
        return info;
    }
}
