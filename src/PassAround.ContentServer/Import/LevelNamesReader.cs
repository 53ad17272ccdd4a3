using System.Text.Json;

namespace PassAround.ContentServer.Import;

/// <summary>Reads a set of four level names, { "Easy": ..., "Tovla": ..., "Fire": ..., "Extrime": ... }, as the glossary and a theme give them.</summary>
internal static class LevelNamesReader
{
    /// <param name="file">The file the names are in, for its problems.</param>
    /// <param name="names">The object holding them.</param>
    /// <param name="where">Where in the file, as problems begin ("levels: sv: ").</param>
    /// <returns>The names by level key, or null after a problem.</returns>
    public static Dictionary<string, string>? Read(PackFile file, JsonElement names, string where)
    {
        if (names.ValueKind != JsonValueKind.Object)
        {
            file.Problem($"{where}must be an object, {{ \"Easy\": ..., \"Tovla\": ..., \"Fire\": ..., \"Extrime\": ... }}");
            return null;
        }
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        var ok = true;
        foreach (var level in ContentModes.QuestionLevels)
        {
            if (file.Text(names, level, where) is { } name)
                read[level] = name;
            else
                ok = false;
        }
        foreach (var other in names.EnumerateObject().Where(p => !ContentModes.QuestionLevels.Contains(p.Name, StringComparer.Ordinal)))
        {
            file.Problem($"{where}\"{other.Name}\" is not a level; use {string.Join(", ", ContentModes.QuestionLevels)}");
            ok = false;
        }
        foreach (var twins in read.GroupBy(n => n.Value, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1))
        {
            // The badge is all that tells two levels apart on a card.
            file.Problem($"{where}{string.Join(" and ", twins.Select(t => t.Key))} are both called \"{twins.Key}\"");
            ok = false;
        }
        return ok ? read : null;
    }
}
