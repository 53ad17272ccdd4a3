namespace PassAround.Desktop.Scripting;

/// <summary>A script line that cannot be read; the message names the script, the line number and the line.</summary>
public sealed class ScriptParseException(string script, int line, string source, string reason)
    : Exception($"{script}:{line}: {reason} (in \"{source}\")")
{
    public int Line { get; } = line;
    public string LineText { get; } = source;
    public string Reason { get; } = reason;
}
