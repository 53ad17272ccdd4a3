namespace PassAround.Desktop.Tests.Support;

/// <summary>Where the window tests keep shots for a person to look at: artifacts/shots at the repository root.</summary>
public static class KeptShots
{
    /// <summary>The repository's root folder, found above the test binaries.</summary>
    public static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "PassAround.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository root");
    }

    /// <summary>The path of a kept shot; the folder is made when missing.</summary>
    public static string PathOf(string name)
    {
        var folder = Path.Combine(RepositoryRoot(), "artifacts", "shots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }
}
