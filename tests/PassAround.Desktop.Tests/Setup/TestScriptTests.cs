/*
 * Runs test.sh in a shallow clone of the repository and checks its exit code, its output and the
 * commands it called. The constructor makes the clone and empty folders, Machine writes fake
 * commands describing one kind of machine, and RunScript starts the script with those fakes first
 * on the PATH. A fake that is called leaves a marker file, so a test learns what ran from whether
 * the marker exists and what it holds. Machine must therefore come before RunScript in each test
 * that runs the script.
 */
using System.Diagnostics;
using PassAround.Desktop.Tests.Support;

namespace PassAround.Desktop.Tests.Setup;

/// <summary>
/// The README's test command, run from a fresh clone with an empty home and NuGet cache, as on a new machine.
/// The machine's answers (which packages are installed, who we are, whether sudo works) come from small stand-ins
/// put first on the PATH, so each case sees the machine it describes whatever this one has.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class TestScriptTests : IDisposable
{
    /// <summary>
    /// The order counts: two tests join this list and compare it with the script's text. The last
    /// name is the one the fake apt-cache offers.
    /// </summary>
    private static readonly string[] AllPackages = ["xvfb", "xauth", "libegl1", "libegl-mesa0", "libgl1-mesa-dri", "dbus-daemon", "postgresql", "desktop-file-utils", "appstream", "libharfbuzz-bin", "chromium", "libicu72"];

    private readonly TempFolder temp = new();
    private readonly string clone;
    private readonly string fakes;

    public TestScriptTests()
    {
        clone = temp.File("clone");
        fakes = temp.File("fakes");
        Directory.CreateDirectory(fakes);
        Directory.CreateDirectory(temp.File("home"));
        Directory.CreateDirectory(temp.File("nuget"));
        var git = Run("git", ["clone", "--quiet", "--depth", "1", "file://" + RepositoryRoot(), clone], temp.Path);
        Assert.True(git.ExitCode == 0, "git clone failed: " + git.Stderr);
    }

    public void Dispose() => temp.Dispose();

    public static TheoryData<bool, string> Machines => new()
    {
        { true, "test.sh: every package the tests need is installed" },
        { false, "test.sh: would install: " + string.Join(' ', AllPackages) },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Dry_run_lists_what_it_would_install_and_the_command_it_would_run(bool packagesInstalled, string installLine)
    {
        // Neither root nor sudo is available here, yet a dry run must still exit with 0, even with
        // packages missing.
        Machine(packagesInstalled, root: false, sudo: false);

        var result = RunScript("--dry-run");

        Assert.Equal(0, result.ExitCode);
        var lines = result.Stdout.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(installLine, lines[0]);
        Assert.Equal("test.sh: would run: xvfb-run -a -s \"-screen 0 1920x1600x24\" dotnet test PassAround.slnx", lines[1]);
        Assert.False(File.Exists(Marker("apt-get")), "a dry run installed packages");
        Assert.False(File.Exists(Marker("xvfb-run")), "a dry run ran the tests");
    }

    /// <summary>
    /// Root without sudo, then sudo without root: either one alone must be enough to install.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Installs_what_is_missing_when_it_may_then_runs_every_test_on_a_large_screen(bool root, bool sudo)
    {
        Machine(packagesInstalled: false, root, sudo);

        var result = RunScript();

        Assert.True(result.ExitCode == 0, result.Stderr);
        var install = File.ReadAllLines(Marker("apt-get"));
        Assert.Contains(install, l => l.StartsWith("update", StringComparison.Ordinal));
        var installLine = Assert.Single(install, l => l.StartsWith("install", StringComparison.Ordinal));
        foreach (var p in AllPackages) Assert.Contains(" " + p, installLine, StringComparison.Ordinal);
        // The sudo marker must exist exactly when sudo is the way in, so a run as root must not
        // call it.
        Assert.Equal(sudo, File.Exists(Marker("sudo")));
        // The fake writes one argument per line, so this also proves that the screen setting
        // arrives as a single argument despite its spaces.
        Assert.Equal(["-a", "-s", "-screen 0 1920x1600x24", "dotnet", "test", "PassAround.slnx"], File.ReadAllLines(Marker("xvfb-run")));
    }

    [Fact]
    public void Without_root_or_sudo_it_names_the_packages_to_install_and_runs_nothing()
    {
        Machine(packagesInstalled: false, root: false, sudo: false);

        var result = RunScript();

        // The script must stop with its own code, 3, before calling apt-get or starting the tests.
        Assert.Equal(3, result.ExitCode);
        Assert.Contains("apt-get update && apt-get install -y --no-install-recommends " + string.Join(' ', AllPackages), result.Stderr,
            StringComparison.Ordinal);
        Assert.False(File.Exists(Marker("apt-get")));
        Assert.False(File.Exists(Marker("xvfb-run")));
    }

    [Fact]
    public void Ci_runs_the_readme_test_command()
    {
        var readme = File.ReadAllText(Path.Combine(clone, "README.md"));
        var ci = File.ReadAllText(Path.Combine(clone, ".ci", "run"));
        // Both texts are read from the clone, so they are the committed versions. The command must
        // stand alone in the README's block, while CI may add arguments after it.
        Assert.Contains("```sh\n./test.sh\n```", readme, StringComparison.Ordinal);
        Assert.Contains("\n./test.sh ", ci, StringComparison.Ordinal);
    }

    /// <summary>Stand-ins for the commands through which the script sees the machine.</summary>
    private void Machine(bool packagesInstalled, bool root, bool sudo)
    {
        // The fake gives the same answer for every package, so a machine has either all of them or
        // none.
        Fake("dpkg", packagesInstalled ? "exit 0" : "exit 1");
        Fake("ldconfig", packagesInstalled ? "echo '	libicuuc.so.72 (libc6,x86-64) => /usr/lib/libicuuc.so.72'" : "exit 0");
        Fake("apt-cache", "echo 'libicu72 - International Components for Unicode'");
        Fake("id", $"echo {(root ? 0 : 1000)}");
        // Logs its arguments, drops a leading -n and runs the rest. For example, "sudo -n apt-get
        // update" logs "-n apt-get update" and then calls the fake apt-get with "update", so both
        // markers appear.
        Fake("sudo", sudo ? $"echo \"$*\" >> {Marker("sudo")}; [ \"$1\" = -n ] && shift; exec \"$@\"" : "exit 1");
        // Appends, because the update and install calls must both be found in the one marker.
        Fake("apt-get", $"echo \"$*\" >> {Marker("apt-get")}");
        // Records the command line without running it, so the test suite does not start itself
        // again.
        Fake("xvfb-run", $"printf '%s\\n' \"$@\" > {Marker("xvfb-run")}");
        Fake("dotnet", "exit 0");
    }

    private string Marker(string command) => temp.File(command + ".called");

    private void Fake(string command, string body)
    {
        var file = Path.Combine(fakes, command);
        File.WriteAllText(file, "#!/usr/bin/env bash\n" + body + "\n");
        // A new file has no execute permission, and without it the PATH lookup would pass over the
        // fake.
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private DesktopProcess.Result RunScript(params string[] args)
    {
        // The real PATH follows the fakes so that the script still finds ordinary tools.
        var env = new Dictionary<string, string?>
        {
            ["PATH"] = fakes + ":" + Environment.GetEnvironmentVariable("PATH"),
            ["HOME"] = temp.File("home"),
            ["NUGET_PACKAGES"] = temp.File("nuget"),
        };
        return Run("bash", ["./test.sh", .. args], clone, env);
    }

    private static DesktopProcess.Result Run(string file, IEnumerable<string> args, string folder, IDictionary<string, string?>? env = null)
    {
        var info = new ProcessStartInfo(file)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Passing arguments one by one avoids quoting, so spaces within an argument survive.
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (k, v) in env ?? new Dictionary<string, string?>()) info.Environment[k] = v;
        using var process = Process.Start(info) ?? throw new InvalidOperationException(file + " did not start");
        // Stderr is drained in the background while stdout is read. Reading one after the other
        // could hang once the child fills the pipe nobody is reading.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail(file + " did not finish within a minute");
        }
        return new DesktopProcess.Result(process.ExitCode, stdout, stderr.GetAwaiter().GetResult());
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test build's folder to the nearest parent holding the solution file, so
        // it does not depend on the current directory.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "PassAround.slnx")))
                return d.FullName;
        throw new DirectoryNotFoundException("the repository root");
    }
}
