namespace PassAround.ContentServer.Import;

/// <summary>One thing wrong with a content pack, named by the file a writer has to open.</summary>
/// <param name="File">Path relative to the content folder, with forward slashes.</param>
/// <param name="Message">What is wrong, for the writer.</param>
public sealed record ContentProblem(string File, string Message)
{
    public override string ToString() => $"{File}: {Message}";
}
