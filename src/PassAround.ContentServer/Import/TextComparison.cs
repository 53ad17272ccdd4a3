namespace PassAround.ContentServer.Import;

/// <summary>Compares one language file with English text by text, writing what differs as problems against the file.</summary>
internal sealed class TextComparison(string file, PackGlossary? glossary)
{
    private const string Placeholder = "[player]";

    private readonly List<ContentProblem> _problems = [];

    public IReadOnlyList<ContentProblem> Problems => _problems;

    public void Problem(string message) => _problems.Add(new ContentProblem(file, message));

    /// <summary>A translated text: not left as the English one, and with as many players named.</summary>
    public void Text(string where, string english, string translated)
    {
        var wanted = Placeholders(english);
        var found = Placeholders(translated);
        if (wanted != found)
            Problem($"{where}has {found} {Placeholder}, English has {wanted}");
        if (LooksUntranslated(english, translated))
            Problem($"{where}is the same as English: \"{translated}\"");
    }

    /// <summary>Two lists that must be as long as each other; false when they are not, so items are not paired up wrongly.</summary>
    /// <param name="english">How many English has.</param>
    /// <param name="translated">How many the language has.</param>
    /// <param name="what">The item's name, one and many, like ("bunch", "bunches").</param>
    public bool SameCount(int english, int translated, (string One, string Many) what)
    {
        if (english == translated)
            return true;
        Problem($"has {Counted(translated, what)}; English has {english}");
        return false;
    }

    public static string Counted(int count, (string One, string Many) what) => $"{count} {(count == 1 ? what.One : what.Many)}";

    private bool LooksUntranslated(string english, string translated) =>
        string.Equals(english, translated, StringComparison.OrdinalIgnoreCase) && !ReadsTheSameEverywhere(translated, glossary);

    /// <summary>Numbers, bare placeholders and the glossary's allowed texts, which a translation may leave as they are.</summary>
    public static bool ReadsTheSameEverywhere(string text, PackGlossary? glossary) =>
        !text.Replace(Placeholder, "", StringComparison.Ordinal).Any(char.IsLetter) || glossary?.MayStayEnglish(text) == true;

    private static int Placeholders(string text)
    {
        var count = 0;
        for (var at = text.IndexOf(Placeholder, StringComparison.Ordinal); at >= 0; at = text.IndexOf(Placeholder, at + Placeholder.Length, StringComparison.Ordinal))
            count++;
        return count;
    }
}
