using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Console.Content;

internal enum SaveStatus
{
    /// <summary>Written and imported; players get it with their next request.</summary>
    Saved,

    /// <summary>A check only: the change would save.</summary>
    Checked,

    /// <summary>The import's reader or check holds something against the change; nothing was written.</summary>
    Refused,

    /// <summary>The file changed since the operator read it (another operator saved); nothing was written.</summary>
    Stale,

    /// <summary>The server may not write the content folder; nothing was written.</summary>
    NotWritable,

    /// <summary>No such theme, language, card or task.</summary>
    NotFound,
}

/// <summary>What came of a change.</summary>
/// <param name="Status">Saved, checked, or why not.</param>
/// <param name="Message">One sentence for the operator.</param>
/// <param name="Problems">With <see cref="SaveStatus.Refused"/>: what keeps the change out, each naming its file.</param>
/// <param name="Elsewhere">Problems the change leaves in the other languages (an English card added, say); they do not stop it.</param>
/// <param name="Stamp">The file's version after a save, for the next change.</param>
internal sealed record SaveOutcome(
    SaveStatus Status,
    string Message,
    IReadOnlyList<ContentProblem> Problems,
    IReadOnlyList<ContentProblem> Elsewhere,
    string? Stamp = null)
{
    public static SaveOutcome Of(SaveStatus status, string message) => new(status, message, [], []);
}
