namespace PassAround.Desktop.Scripting;

/// <summary>A parsed automation script: its top-level commands, and the name it is reported under (its file).</summary>
public sealed record Script(string Name, IReadOnlyList<ScriptCommand> Commands);
