using System.Diagnostics;
using System.Globalization;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Storage;
using PassAround.PreferencesWriter;
using Xunit.Abstractions;

namespace PassAround.Engine.Tests.Storage;

/// <summary>
/// A process writing its preferences is killed (SIGKILL) at random moments, over and over, each time going on
/// from what the last left. The file must always read as the last write the process reported stored, or the
/// one it was making: never defaults, never a state between two writes, never a file put aside as damaged.
/// </summary>
public sealed class PreferencesKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 40;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "passaround-prefs-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public async Task A_write_killed_at_any_moment_leaves_the_last_state_or_the_one_before()
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "prefs.json");
        var random = new Random(17);
        var made = 0;
        var midWrite = 0;
        var unreported = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var (reported, exitCode, errors) = await RunAndKill(path, made, TimeSpan.FromMilliseconds(random.Next(20, 250)));
            Assert.True(exitCode is null, $"the writer stopped by itself ({exitCode}) before it was killed: {errors}");
            if (File.Exists(path + ".tmp")) midWrite++;

            var log = new Log(toStderr: false);
            var found = PreferenceSteps.Read(new Preferences(path, log));
            var last = Math.Max(made, reported);
            var state = found.SequenceEqual(PreferenceSteps.State(last)) ? last
                : found.SequenceEqual(PreferenceSteps.State(last + 1)) ? last + 1
                : throw new Xunit.Sdk.XunitException(
                    $"kill {kill}: after write {last} the file holds {PreferenceSteps.Describe(found)}; expected {PreferenceSteps.Describe(PreferenceSteps.State(last))}");
            Assert.Empty(Directory.GetFiles(dir, "prefs.json.bad-*"));
            Assert.Empty(log.Recent);
            if (state > last) unreported++;
            made = state;
        }

        output.WriteLine($"{made} writes, {Kills} kills: {midWrite} inside the temporary file, {unreported} after a write was stored but before it was reported");
        // Otherwise the kills proved little: most must have come while writes went on, some inside one.
        Assert.True(made > Kills * 2, $"only {made} writes were made");
        Assert.True(midWrite > 0, "no kill came while a temporary file was being written");
    }

    /// <summary>Starts the writer going on from <paramref name="made"/> writes and kills it after <paramref name="after"/>.</summary>
    private static async Task<(int Reported, int? ExitCode, string Errors)> RunAndKill(string path, int made, TimeSpan after)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "PassAround.PreferencesWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", writer, path, made.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var reported = made;
        var firstReport = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var reading = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                reported = int.Parse(line, CultureInfo.InvariantCulture);
                firstReport.TrySetResult();
            }
        });
        var errors = process.StandardError.ReadToEndAsync();
        // The time counts from the first write, so that a slow start of the runtime does not use it all up.
        await Task.WhenAny(firstReport.Task, process.WaitForExitAsync()).WaitAsync(TimeSpan.FromSeconds(60));
        await Task.Delay(after);
        int? exitCode = process.HasExited ? process.ExitCode : null;
        process.Kill();
        await process.WaitForExitAsync();
        await reading;
        return (reported, exitCode, await errors);
    }
}
