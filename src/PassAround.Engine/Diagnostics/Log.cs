namespace PassAround.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// Diagnostic lines for developers (never shown to players): stderr, an optional file, and the last lines in memory.
/// Logging never throws: a file that cannot be written (a full disk, say) is given up with one line on stderr.
/// </summary>
public sealed class Log : IDisposable
{
    private const int Kept = 500;
    private readonly Queue<(LogLevel Level, string Text)> recent = new();
    private readonly string? filePath;
    private readonly TextWriter stderr;
    private StreamWriter? file;

    public Log(string? filePath = null, bool toStderr = true, TextWriter? stderr = null)
    {
        ToStderr = toStderr;
        this.stderr = stderr ?? Console.Error;
        this.filePath = filePath;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            file = new StreamWriter(filePath, append: true) { AutoFlush = true };
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public bool ToStderr { get; set; }

    private readonly Lock gate = new();

    /// <summary>The last lines, oldest first (a copy: background work may write meanwhile).</summary>
    public IEnumerable<(LogLevel Level, string Text)> Recent
    {
        get
        {
            lock (gate) return [.. recent];
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string text) => Recent.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string text)
    {
        var line = $"[{level.ToString().ToUpperInvariant()}] {text}";
        lock (gate)
        {
            recent.Enqueue((level, text));
            while (recent.Count > Kept) recent.Dequeue();
            if (ToStderr) ToConsole(line);
            if (file == null) return;
            try
            {
                file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                FileOff(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                file?.Dispose();
            }
            catch (IOException e)
            {
                FileOff(e);
            }
            file = null;
        }
    }

    /// <summary>The file is given up for the rest of the run; what it holds so far stays.</summary>
    private void FileOff(Exception e)
    {
        var broken = file;
        file = null;
        ToConsole($"[WARNING] The log file is off for this run: {filePath}: {e.Message}");
        try
        {
            broken?.Dispose();
        }
        // Disposing flushes what the failed write left in the buffer, which fails the same way.
        catch (IOException) { }
    }

    private void ToConsole(string line)
    {
        try
        {
            stderr.WriteLine(line);
        }
        // A closed terminal must not stop the game either.
        catch (IOException) { }
    }
}
