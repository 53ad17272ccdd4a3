namespace PassAround.Desktop.Scripting;

/// <summary>How a script run ended: every expectation held (to the end or a quit), or the line that failed and why.</summary>
public sealed record ScriptOutcome(string Script, bool Passed, bool Quit, long Frames, ScriptCommand? FailedAt = null, string Reason = "")
{
    public override string ToString() => Passed
        ? $"{Script}: passed ({Frames} frames{(Quit ? ", quit" : "")})"
        : $"{Script}:{FailedAt?.Line}: {Reason} (in \"{FailedAt?.Source}\")";
}
