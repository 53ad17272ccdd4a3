namespace PassAround.ContentServer.Tests.Support;

/// <summary>Where tests keep shots for a person to look at: artifacts/shots at the repository root.</summary>
internal static class KeptShots
{
    /// <summary>The path of a kept shot; the folder is made when missing.</summary>
    public static string PathOf(string name)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "PassAround.slnx")))
            {
                var folder = Path.Combine(d.FullName, "artifacts", "shots");
                Directory.CreateDirectory(folder);
                return Path.Combine(folder, name);
            }
        }
        throw new DirectoryNotFoundException("the repository root");
    }
}
