namespace PassAround.Bench;

/// <summary>The programs measured: the game (through its bench hooks), as built and as published, and the bare window in this project.</summary>
public sealed class Subjects(string dataFolder)
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "PassAround.Desktop.dll");
    public static string BenchDll => Path.Combine(AppContext.BaseDirectory, "PassAround.Bench.dll");

    /// <summary>Every run shares one data folder, as a player's launches do (preferences, the start-up JIT profile).</summary>
    public ChildRun Game(params string[] args) =>
        ChildRun.Start(GameDll, ["--data-dir", dataFolder, "--seed", "1", .. args]);

    /// <summary>
    /// The published build from its own launcher, with a data folder of its own: a start-up JIT profile recorded
    /// by one build is no use to the other.
    /// </summary>
    public ChildRun Published(string launcher, params string[] args) =>
        ChildRun.StartProgram(launcher, ["--data-dir", Path.Combine(dataFolder, "published-data"), "--seed", "1", .. args]);

    /// <summary>
    /// A run that first plays <paramref name="script"/> from a data folder of its own, as a new player's first
    /// game; its script file is kept beside that folder.
    /// </summary>
    public ChildRun Played(string name, string script, params string[] args)
    {
        var folder = Path.Combine(dataFolder, "played", $"{name}-{++played}");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "play.script");
        File.WriteAllText(file, script);
        return ChildRun.Start(GameDll, ["--data-dir", Path.Combine(folder, "data"), "--seed", "1", "--script", file, .. args]);
    }

    /// <summary>The published build playing <paramref name="script"/> first, with the published build's data folder.</summary>
    public ChildRun PublishedPlayed(string launcher, string name, string script, params string[] args)
    {
        var file = Path.Combine(dataFolder, $"{name}.script");
        File.WriteAllText(file, script);
        return Published(launcher, ["--script", file, .. args]);
    }

    private int played;

    /// <summary>The bare window drawing a recorded draw list, its frames in turn, <paramref name="frames"/> times.</summary>
    public static ChildRun Replay(string listFile, int frames) =>
        ChildRun.Start(BenchDll, ["bare-window", "replay", listFile, frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    public static ChildRun Bare(string mode, int frames = 0) => ChildRun.Start(BenchDll, ["bare-window", mode, frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
}
