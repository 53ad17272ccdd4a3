/*
 * Takes the game from its arguments to an exit code in two stages. Run settles what can fail
 * without a window, in order: options, help, script, display; only after these does it resolve the
 * folders and open the log, so the earlier failures go to stderr alone. It then hands everything
 * to RunWindow as one RunSetup, which starts SDL's video, creates the game and runs it until it
 * ends. The log and the signal listener belong to Run and outlive the window.
 */
using PassAround.Desktop.Hosting;
using PassAround.Desktop.Scripting;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop;

/// <summary>
/// The desktop game's entry point: reads the command line, sets up the data folders and the log, then runs the
/// window. Exit codes: 0 done, 1 a script line failed (or the game stopped on an error), 2 bad command line,
/// 3 no display (or the window could not start), 130 and 143 ended by Ctrl+C and SIGTERM.
/// </summary>
public static class DesktopApp
{
    public const int Done = 0;
    public const int Failed = 1;
    public const int BadCommandLine = 2;
    public const int NoWindow = 3;

    /// <summary>
    /// Writers left null fall back to the console. Help is answered before the script and display
    /// checks, so it works without a display and even beside a script path that does not exist.
    /// </summary>
    public static int Run(string[] args, TextWriter? stdout = null, TextWriter? stderr = null)
    {
        stdout ??= Console.Out;
        stderr ??= Console.Error;
        DesktopOptions options;
        try
        {
            options = OptionsParser.Parse(args);
        }
        catch (OptionsException e)
        {
            stderr.WriteLine($"PassAround: {e.Message}");
            stderr.WriteLine("Run with --help to see the options.");
            return BadCommandLine;
        }
        if (options.ShowHelp)
        {
            stdout.WriteLine(UsageText.Text);
            return Done;
        }

        Script? script = null;
        if (options.ScriptPath is { } path)
        {
            string text;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // An unreadable script counts as a bad command line (2), while one that is read
                // but does not parse is a failed script (1).
                stderr.WriteLine($"PassAround: cannot read the script '{path}': {e.Message}");
                return BadCommandLine;
            }
            try
            {
                script = ScriptParser.Parse(text, path);
            }
            catch (ScriptParseException e)
            {
                stderr.WriteLine($"Script failed: {e.Message}");
                return Failed;
            }
        }

        // Before anything starts: without a display there is nothing to run for.
        if (DisplayCheck.MissingSession(Environment.GetEnvironmentVariable) is { } missing)
        {
            stderr.WriteLine(DisplayCheck.NoSessionLine(missing));
            return NoWindow;
        }

        // An empty HOME counts as unset and gives way to the user profile folder.
        var home = Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var folders = DataFolders.Resolve(options.DataDir, Environment.GetEnvironmentVariable, home);
        StartupProfile.Start(folders.CacheFolder);
        using var log = new Log(folders.LogFile, toStderr: true);
        // Declared after the log it is given, so it is disposed first and the log is still open
        // then.
        using var quit = QuitSignals.Listen(log);
        if (options.ServiceUrl is { } service) log.Info($"Content service: {service}");
        return RunWindow(new RunSetup(options, folders, log, script, quit), stderr);
    }

    private static int RunWindow(RunSetup setup, TextWriter stderr)
    {
        // Null means the video started; otherwise the value is the reason it did not.
        if (SdlVideo.Start(DisplayCheck.Drivers(Environment.GetEnvironmentVariable)) is { } unreachable)
        {
            // The log file keeps the details; the terminal gets the one line.
            setup.Log.ToStderr = false;
            setup.Log.Error($"SDL's video could not start: {unreachable}");
            stderr.WriteLine(DisplayCheck.UnreachableLine(unreachable, Environment.GetEnvironmentVariable));
            return NoWindow;
        }
        PassAroundGame? game = null;
        try
        {
            game = new PassAroundGame(setup);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e) when (game?.Runtime == null)
        {
            // Runtime decides the exit code: if the constructor throws, game is still null and the
            // result is 3; once Runtime exists, the same exception falls to the next catch and
            // gives 1.
            setup.Log.Error($"The window could not start: {e}");
            stderr.WriteLine($"PassAround: the window could not start ({e.GetType().Name}: {e.Message}). " +
                "Is there a display? (DISPLAY is " + (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? $"'{d}'" : "not set") + ")");
            return NoWindow;
        }
        catch (Exception e)
        {
            setup.Log.Error($"The game stopped on an error: {e}");
            return Failed;
        }
        finally
        {
            // Runtime goes before the game that holds it; either may be null after a failed start.
            game?.Runtime?.Dispose();
            game?.Dispose();
        }
    }
}
