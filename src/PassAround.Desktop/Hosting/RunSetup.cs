using PassAround.Desktop.Scripting;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop.Hosting;

/// <summary>What a run of the desktop game is started with.</summary>
/// <param name="Options">The command line, read.</param>
/// <param name="Folders">Where preferences, logs and the database go.</param>
/// <param name="Log">The run's log.</param>
/// <param name="Script">The automation script, when one is run.</param>
/// <param name="Quit">Ctrl+C and SIGTERM; null where nothing listens for them.</param>
public sealed record RunSetup(DesktopOptions Options, DataFolders Folders, Log Log, Script? Script = null, QuitSignals? Quit = null)
{
    /// <summary>
    /// Script and frame benchmarks run frames back to back (no vsync, no frame pacing); an idle benchmark's
    /// script only brings the game to the screen that then rests on the window's own loop.
    /// </summary>
    public bool FlatOut => (Script != null && Options.Bench != BenchMode.Idle)
        || Options.Bench is BenchMode.Frames;

    /// <summary>Frame time when frames run back to back: --fixed-dt, else 1/60 s.</summary>
    public double FixedFrameTime => Options.FixedDt ?? 1.0 / 60;
}
