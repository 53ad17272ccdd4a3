using System.Diagnostics;

namespace PassAround.Bench;

/// <summary>
/// The build players get, made here from the repository the bench was built from, with the same publish profile
/// the README gives (`dotnet publish src/PassAround.Desktop -p:PublishProfile=linux-x64`), into a folder of the
/// bench's own, so a fresh machine measures it without a step of its own.
/// </summary>
public static class PublishedBuild
{
    public const string Profile = "linux-x64";
    public const string Launcher = "PassAround.Desktop";
    private static readonly TimeSpan PublishLimit = TimeSpan.FromMinutes(10);

    /// <summary>The published game's launcher, or the reason there is none.</summary>
    public static (string? Launcher, string Problem) Publish(string intoFolder)
    {
        if (RepositoryRoot() is not { } root) return (null, "the repository (PassAround.slnx) is not above the bench's folder");
        var info = new ProcessStartInfo(DotnetHost.Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "publish", Path.Combine(root, "src", "PassAround.Desktop"), $"-p:PublishProfile={Profile}", $"-p:PublishDir={intoFolder}{Path.DirectorySeparatorChar}", "-nologo", "-v:q" })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start dotnet publish");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(PublishLimit))
        {
            process.Kill(entireProcessTree: true);
            return (null, "dotnet publish took longer than " + PublishLimit.TotalMinutes + " minutes");
        }
        var launcher = Path.Combine(intoFolder, Launcher);
        if (process.ExitCode != 0 || !File.Exists(launcher))
            return (null, $"dotnet publish failed ({process.ExitCode}): {(output.Result + errors.Result).Trim()}");
        return (launcher, "");
    }

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PassAround.slnx"))) return dir.FullName;
        return null;
    }
}
