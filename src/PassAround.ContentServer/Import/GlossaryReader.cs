/*
 * Turns the glossary file into the level names by language and the texts that may stay as in
 * English. A missing file only warns, while a mistake inside it becomes a problem; the result is
 * null either way. Both sections are read before that is decided, so one run reports the mistakes
 * of both.
 */
using System.Text.Json;

namespace PassAround.ContentServer.Import;

/// <summary>Reads glossary.json at the top of a pack (layout in content/README.md).</summary>
internal static class GlossaryReader
{
    public const string FileName = "glossary.json";

    /// <returns>The glossary, or null when it is missing (a warning) or has problems.</returns>
    public static PackGlossary? Read(string root, List<ContentProblem> problems, List<ContentProblem> warnings)
    {
        var path = Path.Combine(root, FileName);
        // Tested before Load, which would report a missing file as a problem instead of a warning.
        if (!File.Exists(path))
        {
            warnings.Add(new ContentProblem(FileName, "file is missing; the level names in the texts are not checked"));
            return null;
        }
        if (PackFile.Load(path, FileName, problems) is not { } file)
            return null;
        var levels = ReadLevels(file);
        var same = ReadSameInEveryLanguage(file);
        return levels is null || same is null ? null : new PackGlossary(levels, same);
    }

    private static Dictionary<string, IReadOnlyDictionary<string, string>>? ReadLevels(PackFile file)
    {
        if (!file.Root.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Object)
        {
            file.Problem("\"levels\" must be an object by language code, { \"en\": { \"Easy\": \"Easy\", ... } }");
            return null;
        }
        var byLanguage = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var ok = true;
        foreach (var language in levels.EnumerateObject())
        {
            // Noted before any check, so a language with faulty names is reported for those faults
            // and not also as missing below.
            seen.Add(language.Name);
            if (!ContentLanguages.IsKnown(language.Name))
            {
                file.Problem($"levels: \"{language.Name}\" is not a language code; use one of {string.Join(' ', ContentLanguages.All)}");
                ok = false;
            }
            else if (LevelNamesReader.Read(file, language.Value, $"levels: {language.Name}: ") is { } names)
                byLanguage[language.Name] = names;
            else
                ok = false;
        }
        foreach (var code in ContentLanguages.All.Where(code => !seen.Contains(code)))
        {
            // This also clears ok, so a returned dictionary has an entry for each code in
            // ContentLanguages.All.
            file.Problem($"levels: \"{code}\" is missing; every language names the four levels");
            ok = false;
        }
        return ok ? byLanguage : null;
    }

    private static List<string>? ReadSameInEveryLanguage(PackFile file)
    {
        const string key = "same_in_every_language";
        // An absent or null key gives an empty list, so this section may be left out; only a value
        // that is not a list gives null.
        var items = file.List(file.Root, key);
        if (items is null)
            return null;
        var texts = new List<string>();
        var ok = true;
        for (var i = 0; i < items.Count; i++)
        {
            // Anything but a string becomes "", so a number and a blank text end in the same
            // problem.
            var text = items[i].ValueKind == JsonValueKind.String ? items[i].GetString()!.Trim() : "";
            if (text.Length == 0)
            {
                file.Problem($"{key}: entry {i + 1} must be non-empty text in quotes");
                ok = false;
            }
            else
                texts.Add(text);
        }
        return ok ? texts : null;
    }
}
