/*
 * Checks which paths DataFolders.Resolve derives from an optional data dir, the environment and a
 * home folder, with the environment passed in as a function so that the process's own variables
 * play no part.
 */
using PassAround.Desktop.Hosting;

namespace PassAround.Desktop.Tests.Hosting;

public sealed class DataFoldersTests
{
    /// <summary>
    /// An unset name gives null, because FirstOrDefault then returns a default tuple.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void Without_xdg_variables_the_home_folders_are_used()
    {
        var f = DataFolders.Resolve(null, Env(), "/home/ann");

        Assert.Equal("/home/ann/.config/PassAround/preferences.json", f.PreferencesFile);
        Assert.Equal("/home/ann/.local/share/PassAround", f.DataFolder);
        Assert.Equal("/home/ann/.local/share/PassAround/PassAround.log", f.LogFile);
    }

    [Fact]
    public void Xdg_variables_move_config_and_data_but_relative_ones_are_ignored()
    {
        // The relative XDG_DATA_HOME falls back to the folder under home, independently of the
        // valid config path.
        var f = DataFolders.Resolve(null, Env(("XDG_CONFIG_HOME", "/cfg"), ("XDG_DATA_HOME", "relative/data")), "/home/ann");

        Assert.Equal("/cfg/PassAround/preferences.json", f.PreferencesFile);
        Assert.Equal("/home/ann/.local/share/PassAround", f.DataFolder);
    }

    [Fact]
    public void A_data_dir_holds_everything()
    {
        // XDG_CONFIG_HOME is set here to show that a given data dir wins over it.
        var f = DataFolders.Resolve("/tmp/run1", Env(("XDG_CONFIG_HOME", "/cfg")), "/home/ann");

        Assert.Equal("/tmp/run1/preferences.json", f.PreferencesFile);
        Assert.Equal("/tmp/run1/PassAround.log", f.LogFile);
        Assert.Equal("/tmp/run1/cache", f.CacheFolder);
    }
}
