using System.Text.Json;

namespace PassAround.ContentServer.Import;

/// <summary>
/// Reads one JSON file of a pack and its fields, writing each mistake as a problem against the file instead
/// of throwing, so one import run tells a writer everything that needs fixing.
/// </summary>
internal sealed class PackFile
{
    private static readonly JsonDocumentOptions Options = new()
    {
        // Hand-edited files: a trailing comma or a note should not fail the import.
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly List<ContentProblem> _problems;

    private PackFile(string name, JsonElement root, List<ContentProblem> problems)
    {
        Name = name;
        Root = root;
        _problems = problems;
    }

    /// <summary>The file's path relative to the pack, as problems name it.</summary>
    public string Name { get; }

    public JsonElement Root { get; }

    public static PackFile? Load(string path, string name, List<ContentProblem> problems)
    {
        if (!File.Exists(path))
        {
            problems.Add(new ContentProblem(name, "file is missing"));
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ContentProblem(name, $"cannot be read: {ex.Message}"));
            return null;
        }
        ReadOnlyMemory<byte> json = bytes;
        if (bytes.AsSpan().StartsWith("\uFEFF"u8))
            json = json[3..];
        try
        {
            // Cloned so the element outlives the document and its pooled buffers.
            using var document = JsonDocument.Parse(json, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add(new ContentProblem(name, "must hold one JSON object, { ... }"));
                return null;
            }
            return new PackFile(name, document.RootElement.Clone(), problems);
        }
        catch (JsonException ex)
        {
            var where = ex.LineNumber is { } line ? $" at line {line + 1}, column {(ex.BytePositionInLine ?? 0) + 1}" : "";
            problems.Add(new ContentProblem(name, $"is not valid JSON{where}"));
            return null;
        }
    }

    public void Problem(string message) => _problems.Add(new ContentProblem(Name, message));

    public bool Has(string key) => Root.TryGetProperty(key, out _);

    /// <summary>A required, non-empty text field of <paramref name="element"/>; null after a problem.</summary>
    public string? Text(JsonElement element, string key, string where = "")
    {
        if (!element.TryGetProperty(key, out var value))
        {
            Problem($"{where}\"{key}\" is missing");
            return null;
        }
        if (value.ValueKind != JsonValueKind.String)
        {
            Problem($"{where}\"{key}\" must be text in quotes");
            return null;
        }
        var text = value.GetString()!.Trim();
        if (text.Length == 0)
        {
            Problem($"{where}\"{key}\" is empty");
            return null;
        }
        return text;
    }

    /// <summary>An optional text field; <paramref name="fallback"/> when absent, null after a problem.</summary>
    public string? OptionalText(JsonElement element, string key, string fallback, string where = "")
    {
        if (!element.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
            return fallback;
        if (value.ValueKind != JsonValueKind.String)
        {
            Problem($"{where}\"{key}\" must be text in quotes");
            return null;
        }
        return value.GetString()!.Trim();
    }

    /// <summary>A whole number of at least zero; <paramref name="fallback"/> when absent and allowed.</summary>
    public int? Count(JsonElement element, string key, int? fallback, string where = "")
    {
        if (!element.TryGetProperty(key, out var value))
        {
            if (fallback is null)
                Problem($"{where}\"{key}\" is missing");
            return fallback;
        }
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number) || number < 0)
        {
            Problem($"{where}\"{key}\" must be a whole number of 0 or more");
            return null;
        }
        return number;
    }

    /// <summary>An optional list; empty when absent, null after a problem.</summary>
    public IReadOnlyList<JsonElement>? List(JsonElement element, string key, string where = "")
    {
        if (!element.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
            return [];
        if (value.ValueKind != JsonValueKind.Array)
        {
            Problem($"{where}\"{key}\" must be a list, [ ... ]");
            return null;
        }
        return [.. value.EnumerateArray()];
    }
}
