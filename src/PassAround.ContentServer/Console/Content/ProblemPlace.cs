using System.Text.RegularExpressions;
using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Console.Content;

/// <summary>
/// Where on the editing page a problem of the import's checks belongs, read from how they word it ("question 3: …",
/// "bunch 2: task 4: …", "title …"), so it shows beside the card it is about.
/// </summary>
internal static partial class ProblemPlace
{
    public const string File = "file";
    public const string Title = "title";

    [GeneratedRegex(@"^(?:question (?<question>\d+): |bunch (?<bunch>\d+): (?:task (?<task>\d+): )?|row (?<row>\d+) |(?<title>title |description ))")]
    private static partial Regex Prefix();

    /// <summary>"title", "q3", "b2", "b2t4", "r5" (numbered from 1, as the messages do), or "file" for the rest.</summary>
    public static string Of(ContentProblem problem)
    {
        var match = Prefix().Match(problem.Message);
        if (!match.Success)
            return File;
        if (match.Groups["title"].Success)
            return Title;
        if (match.Groups["row"].Success)
            return Row(int.Parse(match.Groups["row"].Value, System.Globalization.CultureInfo.InvariantCulture) - 1);
        if (match.Groups["question"].Success)
            return Question(int.Parse(match.Groups["question"].Value, System.Globalization.CultureInfo.InvariantCulture) - 1);
        var bunch = int.Parse(match.Groups["bunch"].Value, System.Globalization.CultureInfo.InvariantCulture) - 1;
        return match.Groups["task"].Success
            ? Task(bunch, int.Parse(match.Groups["task"].Value, System.Globalization.CultureInfo.InvariantCulture) - 1)
            : Bunch(bunch);
    }

    public static string Question(int index) => $"q{index + 1}";

    public static string Bunch(int index) => $"b{index + 1}";

    public static string Row(int index) => $"r{index + 1}";

    public static string Task(int bunch, int task) => $"b{bunch + 1}t{task + 1}";
}
