namespace PassAround.Desktop.Scripting;

/// <summary>Ends a script run at the line that failed.</summary>
internal sealed class ScriptFailure(ScriptCommand command, string reason) : Exception(reason)
{
    public ScriptCommand Command { get; } = command;
}
