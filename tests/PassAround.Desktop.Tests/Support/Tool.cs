/*
 * Starts a program without a shell, collects both its output streams and hands them back with the
 * exit code. A non-zero exit code is returned, not failed on, so callers check it; failing to
 * start or overrunning the limit fails the test here.
 */
using System.Diagnostics;

namespace PassAround.Desktop.Tests.Support;

/// <summary>Runs a command line program to its end.</summary>
public static class Tool
{
    public static DesktopProcess.Result Run(string file, IEnumerable<string> args, TimeSpan? limit = null, IDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        // Laid over the environment inherited from the test process, so unnamed variables stay as
        // they are.
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>()) info.Environment[k] = v;
        Process process;
        try
        {
            process = Process.Start(info) ?? throw new InvalidOperationException(file + " did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // This throws, so the rethrow below only shows the compiler that process is assigned
            // afterwards.
            Assert.Fail($"{file} could not be started ({e.Message}); ./test.sh installs what the tests need");
            throw;
        }
        using (process)
        {
            // Both reads begin before the wait: a program that fills an unread pipe would block
            // and never exit.
            var stderr = process.StandardError.ReadToEndAsync();
            var stdout = process.StandardOutput.ReadToEndAsync();
            var within = limit ?? DesktopProcess.Limit;
            if (!process.WaitForExit(within))
            {
                // Takes child processes too, which a killed script would otherwise leave running.
                process.Kill(entireProcessTree: true);
                Assert.Fail($"{file} did not finish within {within.TotalMinutes} minutes");
            }
            process.WaitForExit();
            return new DesktopProcess.Result(process.ExitCode, stdout.GetAwaiter().GetResult(), stderr.GetAwaiter().GetResult());
        }
    }
}
