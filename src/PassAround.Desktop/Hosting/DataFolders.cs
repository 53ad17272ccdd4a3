namespace PassAround.Desktop.Hosting;

/// <summary>Where a run keeps its files: preferences under the XDG config folder, logs and caches under the XDG data folder, or all in one --data-dir.</summary>
public sealed record DataFolders(string PreferencesFile, string DataFolder)
{
    public const string AppFolder = "PassAround";

    public string LogFile => Path.Combine(DataFolder, "PassAround.log");
    public string CacheFolder => Path.Combine(DataFolder, "cache");

    public static DataFolders Resolve(string? dataDir, Func<string, string?> getVariable, string home)
    {
        if (dataDir != null)
        {
            var root = Path.GetFullPath(dataDir);
            return new DataFolders(Path.Combine(root, "preferences.json"), root);
        }
        var config = XdgBase(getVariable("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        var data = XdgBase(getVariable("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share");
        return new DataFolders(Path.Combine(config, AppFolder, "preferences.json"), Path.Combine(data, AppFolder));
    }

    // The XDG rules ignore a relative base folder.
    private static string? XdgBase(string? value) => string.IsNullOrEmpty(value) || !Path.IsPathRooted(value) ? null : value;
}
