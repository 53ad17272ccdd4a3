/*
 * Gathers the texts a player can read in one language, so that other tests can check their
 * wording. Table reads the game's translation file under GameAssets, while PackScreens and Cards
 * read the content folder found by walking up from the test binaries. Each text carries the place
 * it came from, which lets a failing check point to the file. The sequences are lazy, so files are
 * opened, and a missing one throws, only during enumeration.
 */
using System.Text.Json;
using PassAround.Game.Scene;

namespace PassAround.Game.Tests.Language;

/// <summary>The texts the game ships for one language, each with where it comes from.</summary>
public static class ShippedTexts
{
    /// <summary>
    /// Where is meant for failure messages, Value is the text to check.
    /// </summary>
    public sealed record Text(string Where, string Value);

    /// <summary>The game's table for <paramref name="code"/>: every term and every count form.</summary>
    public static IEnumerable<(string Term, Text Text)> Table(string code)
    {
        // The document stays open while the caller enumerates and is disposed at the end. The
        // yielded strings are copies, so they remain usable afterwards.
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameAssets.Folder, "Translations", code + ".json")));
        foreach (var term in table.RootElement.GetProperty("terms").EnumerateObject())
            yield return (term.Name, new Text($"{code}.json \"{term.Name}\"", term.Value.GetString()!));
        // A count term yields one entry per plural form, so the same term can come up several
        // times.
        foreach (var count in table.RootElement.GetProperty("counts").EnumerateObject())
            foreach (var form in count.Value.EnumerateObject())
                yield return (count.Name, new Text($"{code}.json \"{count.Name}\" {form.Name}", form.Value.GetString()!));
    }

    /// <summary>What the content pack shows outside the cards: texts rows, theme, round and level names, theme descriptions, legal pages.</summary>
    public static IEnumerable<Text> PackScreens(string language)
    {
        // Texts, legal pages and glossary levels are required for the language: a missing file or
        // property throws instead of being skipped, so a gap in the pack cannot pass unnoticed.
        foreach (var kind in new[] { "information", "rules" })
        {
            var file = $"texts/{kind}.{language}.json";
            foreach (var row in Read(file).GetProperty("rows").EnumerateArray())
                yield return new Text(file, row.GetString()!);
        }
        foreach (var (file, theme) in Themes(language))
        {
            yield return new Text(file, theme.GetProperty("title").GetString()!);
            yield return new Text(file, theme.GetProperty("description").GetString()!);
            // Bunches are optional in a theme; one without them still yields its title and
            // description.
            if (theme.TryGetProperty("bunches", out var bunches))
                foreach (var bunch in bunches.EnumerateArray())
                    yield return new Text(file, bunch.GetProperty("title").GetString()!);
        }
        foreach (var page in new[] { "privacy", "terms" })
        {
            var file = $"legal/{page}.{language}.md";
            // Each line that is not empty counts as one text, with its Markdown marks left in.
            foreach (var paragraph in File.ReadAllLines(Path.Combine(ContentFolder, file)).Where(line => line.Length > 0))
                yield return new Text(file, paragraph);
        }
        foreach (var level in Read("glossary.json").GetProperty("levels").GetProperty(language).EnumerateObject())
            yield return new Text("glossary.json", level.Value.GetString()!);
    }

    /// <summary>Every question card and team task of the pack in <paramref name="language"/>.</summary>
    public static IEnumerable<Text> Cards(string language)
    {
        // A theme may hold questions, bunches with tasks, or both; whichever is absent is passed
        // over.
        foreach (var (file, theme) in Themes(language))
        {
            if (theme.TryGetProperty("questions", out var questions))
                foreach (var question in questions.EnumerateArray())
                    yield return new Text(file, question.GetProperty("text").GetString()!);
            if (theme.TryGetProperty("bunches", out var bunches))
                foreach (var bunch in bunches.EnumerateArray())
                    foreach (var task in bunch.GetProperty("tasks").EnumerateArray())
                        yield return new Text(file, task.GetProperty("task").GetString()!);
        }
    }

    private static IEnumerable<(string File, JsonElement Theme)> Themes(string language)
    {
        var themes = Path.Combine(ContentFolder, "themes");
        // Ordinal order keeps the sequence the same on each machine, as the file system promises
        // none. A theme without a file for the language does not appear.
        foreach (var path in Directory.GetFiles(themes, language + ".json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Backslashes are replaced so that the name reads the same on Windows as elsewhere.
            var file = Path.GetRelativePath(ContentFolder, path).Replace('\\', '/');
            yield return (file, Read(file));
        }
    }

    private static JsonElement Read(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, file)));
        // The clone is needed because an element cannot be read once its document is disposed,
        // which happens as this method returns.
        return document.RootElement.Clone();
    }

    public static string ContentFolder
    {
        get
        {
            // Climbs from the folder of the test binaries until one holds the solution file, so
            // the depth of the build output does not matter. Outside the repository the climb ends
            // at the root and the property throws.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "PassAround.slnx")))
                    return Path.Combine(dir.FullName, "content");
            throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
        }
    }
}
