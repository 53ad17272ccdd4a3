namespace PassAround.Desktop.Tests.Support;

/// <summary>
/// The download players get, made once for the tests that share it: tools/package.sh run on this repository, and
/// its archive unpacked into a folder whose path has a space, quotes and a dollar in it, as a player's may.
/// </summary>
public sealed class PackagedGame : IDisposable
{
    public const string AppId = "io.github.passaround.PassAround";

    /// <summary>Publishing compiles the whole game ahead of time; a cold machine needs a few minutes.</summary>
    private static readonly TimeSpan PackageLimit = TimeSpan.FromMinutes(10);

    private readonly TempFolder temp = new();

    public PackagedGame()
    {
        var made = Tool.Run(Path.Combine(KeptShots.RepositoryRoot(), "tools", "package.sh"), ["--out", temp.File("out")], PackageLimit);
        Assert.True(made.ExitCode == 0, "tools/package.sh failed:\n" + made.Stdout + made.Stderr);
        Archive = made.Stdout.Trim().Split('\n')[^1];
        Assert.True(File.Exists(Archive), "tools/package.sh named no archive it made: " + made.Stdout);

        var listing = Tool.Run("tar", ["-tzf", Archive]);
        Assert.Equal(0, listing.ExitCode);
        Entries = listing.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        var into = temp.File("it's \"our\" $game night");
        Directory.CreateDirectory(into);
        var unpacked = Tool.Run("tar", ["-xzf", Archive, "-C", into]);
        Assert.True(unpacked.ExitCode == 0, unpacked.Stderr);
        Folder = Path.Combine(into, "PassAround");
    }

    /// <summary>The .tar.gz tools/package.sh made.</summary>
    public string Archive { get; }

    /// <summary>Every path in the archive, as tar lists it.</summary>
    public IReadOnlyList<string> Entries { get; }

    /// <summary>The unpacked PassAround/ folder.</summary>
    public string Folder { get; }

    /// <summary>A folder of the test's own beside the unpacked one, removed with it.</summary>
    public string Scratch(string name)
    {
        var path = temp.File(name + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(path);
        return path;
    }

    public void Dispose() => temp.Dispose();
}
