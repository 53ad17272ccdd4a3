/*
 * Carries the problems of a refused content folder both as a list and as one message text, which
 * StandaloneCommand prints and ContentMaintenance logs.
 */
namespace PassAround.ContentServer.Import;

/// <summary>A content pack that cannot be imported; every problem found is listed, not just the first.</summary>
public sealed class ContentPackException : Exception
{
    public ContentPackException(string contentFolder, IReadOnlyList<ContentProblem> problems)
        : base(Describe(contentFolder, problems))
    {
        ContentFolder = contentFolder;
        Problems = problems;
    }

    public ContentPackException() : this("", []) { }

    public ContentPackException(string message) : base(message)
    {
        ContentFolder = "";
        Problems = [];
    }

    public ContentPackException(string message, Exception innerException) : base(message, innerException)
    {
        ContentFolder = "";
        Problems = [];
    }

    public string ContentFolder { get; }

    public IReadOnlyList<ContentProblem> Problems { get; }

    /// <summary>
    /// Static because it runs for the base constructor, before the properties are set. Two problems
    /// give a heading line with the count 2, then two indented lines.
    /// </summary>
    private static string Describe(string folder, IReadOnlyList<ContentProblem> problems) =>
        $"The content pack in {folder} has {problems.Count} problem(s):{Environment.NewLine}"
        + string.Join(Environment.NewLine, problems.Select(p => "  " + p));
}
