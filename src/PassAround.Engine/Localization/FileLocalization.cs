using System.Text.Json;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;

namespace PassAround.Engine.Localization;

/// <summary>
/// Translations loaded from one JSON file per language. Terms are the English texts: English needs no file
/// entries, and a term a language lacks falls back to English. A term nobody knows shows as itself and is
/// reported once.
/// </summary>
public sealed class FileLocalization : ILocalization
{
    private readonly Dictionary<string, TranslationTable> byCode = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> reported = [];
    private readonly Log? log;
    private TranslationTable? current;

    public FileLocalization(IEnumerable<TranslationTable> tables, Log? log = null)
    {
        this.log = log;
        foreach (var t in tables) byCode[t.Code] = t;
        current = English;
    }

    /// <summary>Loads every "*.json" table of a folder; a file that cannot be read is reported and skipped.</summary>
    public static FileLocalization Load(string folder, Log? log = null)
    {
        var tables = new List<TranslationTable>();
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                try
                {
                    if (JsonSerializer.Deserialize<TranslationTable>(File.ReadAllText(file)) is { Code.Length: > 0 } table)
                        tables.Add(table);
                }
                catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
                {
                    log?.Error($"Translations in {file} could not be read: {e.Message}");
                }
            }
        }
        else
        {
            log?.Error($"No translations folder at {folder}; showing English");
        }
        return new FileLocalization(tables, log);
    }

    public IReadOnlyCollection<TranslationTable> Tables => byCode.Values;

    private TranslationTable? English => byCode.GetValueOrDefault("en");

    public string CurrentLanguageCode => current?.Code ?? "en";

    public void SetLanguageByCode(string code) => current = byCode.GetValueOrDefault(code) is { Enabled: true } t ? t : English;

    public void SetLanguageByName(string name)
    {
        if (Find(name) is { } t) current = t;
    }

    public bool HasLanguage(string name) => Find(name) != null;

    /// <summary>"German (Germany)" matches "German"; disabled languages do not count.</summary>
    private TranslationTable? Find(string name)
    {
        var plain = name.Split('(')[0].Trim();
        return byCode.Values.FirstOrDefault(t => t.Enabled && string.Equals(t.Language, plain, StringComparison.OrdinalIgnoreCase));
    }

    public string TranslateCount(string term, int count)
    {
        var text = Form(current, term, count) ?? Form(English, term, count);
        if (text == null && English?.Counts.ContainsKey(term) != true && reported.Add(term)) log?.Warning($"No count term \"{term}\"");
        return CountText.Fill(text ?? term, count);
    }

    /// <summary>The table's form for the count by its language's rules; "other" where it gives no such form.</summary>
    private static string? Form(TranslationTable? table, string term, int count)
    {
        if (table == null || !table.Counts.TryGetValue(term, out var forms)) return null;
        var keyword = PluralRules.Keyword(PluralRules.For(table.Code, count));
        if (forms.TryGetValue(keyword, out var text) && text.Length > 0) return text;
        return forms.TryGetValue(PluralRules.Keyword(PluralCategory.Other), out var other) && other.Length > 0 ? other : null;
    }

    public string Translate(string term)
    {
        if (current?.Terms.TryGetValue(term, out var text) == true && text.Length > 0) return text;
        if (English?.Terms.TryGetValue(term, out var english) == true && english.Length > 0) return english;
        if (English?.Terms.ContainsKey(term) != true && reported.Add(term)) log?.Warning($"No translation term \"{term}\"");
        return term;
    }
}
