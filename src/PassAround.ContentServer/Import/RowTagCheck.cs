namespace PassAround.ContentServer.Import;

/// <summary>
/// A translation's texts rows carry English's tags: a row kept for sip themes that lost its tag would show
/// before an alcohol-free game in that language only.
/// </summary>
internal static class RowTagCheck
{
    public static void Check(string kind, IReadOnlyList<PackTextRows> files, List<ContentProblem> problems)
    {
        if (files.FirstOrDefault(f => f.Language == ContentLanguages.Fallback) is not { } english)
            return;
        var wanted = english.Rows.Select(RowTags.Of).ToList();
        foreach (var file in files.Where(f => f.Language != ContentLanguages.Fallback))
        {
            var name = $"texts/{kind}.{file.Language}.json";
            var found = file.Rows.Select(RowTags.Of).ToList();
            if (found.Count == wanted.Count)
            {
                for (var i = 0; i < found.Count; i++)
                {
                    if (found[i] != wanted[i])
                        problems.Add(new ContentProblem(name, $"row {i + 1} has {found[i]}, English has {wanted[i]}"));
                }
                continue;
            }
            // Rows added or left out are the translation check's warning; the tagged ones must still agree.
            var foundTagged = found.Where(t => !t.IsEmpty).ToList();
            var wantedTagged = wanted.Where(t => !t.IsEmpty).ToList();
            if (!foundTagged.SequenceEqual(wantedTagged))
                problems.Add(new ContentProblem(name, $"its tagged rows are {Listed(foundTagged)}; English's are {Listed(wantedTagged)}"));
        }
    }

    private static string Listed(List<RowTags> tags) => tags.Count == 0 ? "none" : string.Join(", ", tags);
}
