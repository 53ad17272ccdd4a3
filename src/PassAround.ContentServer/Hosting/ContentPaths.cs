namespace PassAround.ContentServer.Hosting;

/// <summary>Where the pack and the database are when the settings leave them out.</summary>
internal static class ContentPaths
{
    private const string RepositoryMarker = "PassAround.slnx";

    public static string ContentFolder(ContentServerSettings settings) =>
        string.IsNullOrWhiteSpace(settings.ContentFolder)
            ? DefaultContentFolder(AppContext.BaseDirectory)
            : Path.GetFullPath(settings.ContentFolder);

    public static string Database(ContentServerSettings settings) =>
        string.IsNullOrWhiteSpace(settings.DatabasePath)
            ? DefaultDatabase()
            : Path.GetFullPath(settings.DatabasePath);

    /// <summary>
    /// The repository's content/ wins over the copy beside the program: a writer editing the pack then sees the
    /// change after an import without rebuilding.
    /// </summary>
    public static string DefaultContentFolder(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(dir.FullName, RepositoryMarker)) && Directory.Exists(content))
                return content;
        }
        return Path.Combine(start, "content");
    }

    private static string DefaultDatabase()
    {
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(data)
            ? Path.Combine(AppContext.BaseDirectory, "content.db")
            : Path.Combine(data, "PassAround", "content.db");
    }
}
