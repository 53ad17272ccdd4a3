namespace PassAround.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>Diagnostic lines for developers (never shown to players): stderr, an optional file, and the last lines in memory.</summary>
public sealed class Log : IDisposable
{
    private const int Kept = 500;
    private readonly Queue<(LogLevel Level, string Text)> recent = new();
    private readonly StreamWriter? file;

    public Log(string? filePath = null, bool toStderr = true)
    {
        ToStderr = toStderr;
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
            if (ToStderr) Console.Error.WriteLine(line);
            file?.WriteLine(line);
        }
    }

    public void Dispose() => file?.Dispose();
}
