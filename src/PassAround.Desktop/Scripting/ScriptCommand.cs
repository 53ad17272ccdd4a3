using PassAround.Desktop.Input;

namespace PassAround.Desktop.Scripting;

/// <summary>
/// One parsed script line. <see cref="Name"/> holds the screen, node, button or file the command is about;
/// <see cref="Text"/> the free text of type and expect text. Repeat keeps its lines in <see cref="Body"/>,
/// the if commands theirs in <see cref="Inner"/>.
/// </summary>
public sealed record ScriptCommand(ScriptCommandKind Kind, int Line, string Source)
{
    public string Name { get; init; } = "";
    public string Text { get; init; } = "";
    public double Seconds { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public int Count { get; init; }
    public HostKey Key { get; init; }
    public IReadOnlyList<ScriptCommand> Body { get; init; } = [];
    public ScriptCommand? Inner { get; init; }
}
