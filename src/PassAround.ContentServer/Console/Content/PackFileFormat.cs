using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PassAround.ContentServer.Console.Content;

/// <summary>
/// Writes a pack file in the layout the writers keep by hand: the leading texts on the first line, one card, task
/// or row per line, characters as they are (UTF-8, only what JSON requires escaped), keys in the file's own order.
/// An unchanged file comes out byte for byte as it went in, so git shows only what an operator changed.
/// </summary>
internal static class PackFileFormat
{
    /// <summary>The same lenience as the import: hand-edited files may carry a trailing comma or a note.</summary>
    public static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The file's object; null when the bytes hold no JSON object (the import names that fault).</summary>
    public static JsonObject? Parse(byte[] bytes)
    {
        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith("\uFEFF"u8))
            json = json[3..];
        try
        {
            return JsonNode.Parse(json, documentOptions: ReadOptions) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static byte[] Write(JsonObject root)
    {
        var text = new StringBuilder();
        text.Append('{');
        var properties = root.ToList();
        var ownLine = false;
        for (var i = 0; i < properties.Count; i++)
        {
            var (key, value) = properties[i];
            // The first key opens the file's first line; plain texts and numbers after it stay there, the rest
            // (level names, card lists) take a line each.
            var sameLine = i == 0 || (!ownLine && IsPlain(value) && properties.Take(i).All(p => IsPlain(p.Value)));
            if (!sameLine)
                ownLine = true;
            text.Append(i == 0 ? " " : sameLine ? ", " : ",\n  ");
            Key(text, key);
            if (value is JsonArray list && !IsInline(list))
                Block(text, list, 2);
            else
                Inline(text, value);
        }
        text.Append(properties.Count == 0 ? "}" : ownLine || properties.Any(p => p.Value is JsonArray a && !IsInline(a)) ? "\n}" : " }");
        text.Append('\n');
        return Utf8.GetBytes(text.ToString());
    }

    private static bool IsPlain(JsonNode? node) => node is null or JsonValue;

    /// <summary>No list in it with items (cards, tasks, rows each take a line): written on one line.</summary>
    private static bool IsInline(JsonNode? node) => node switch
    {
        JsonArray list => list.Count == 0,
        JsonObject entries => entries.All(p => p.Value is not JsonArray list || IsInline(list)),
        _ => true,
    };

    /// <summary>A list with one item per line, closed on a line of its own.</summary>
    private static void Block(StringBuilder text, JsonArray list, int indent)
    {
        text.Append('[');
        for (var i = 0; i < list.Count; i++)
        {
            text.Append(i == 0 ? "\n" : ",\n").Append(' ', indent + 2);
            Item(text, list[i], indent + 2);
        }
        text.Append('\n').Append(' ', indent).Append(']');
    }

    /// <summary>A list item: on one line, or a bunch whose tasks hang under its title and close with it.</summary>
    private static void Item(StringBuilder text, JsonNode? item, int indent)
    {
        if (item is not JsonObject entries || IsInline(entries))
        {
            Inline(text, item);
            return;
        }
        text.Append("{ ");
        var first = true;
        foreach (var (key, value) in entries)
        {
            if (!first)
                text.Append(", ");
            first = false;
            Key(text, key);
            if (value is JsonArray list && !IsInline(list))
                Hanging(text, list, indent + 2);
            else
                Inline(text, value);
        }
        text.Append(" }");
    }

    private static void Hanging(StringBuilder text, JsonArray list, int indent)
    {
        text.Append('[');
        for (var i = 0; i < list.Count; i++)
        {
            text.Append(i == 0 ? "\n" : ",\n").Append(' ', indent);
            Inline(text, list[i]);
        }
        text.Append(" ]");
    }

    private static void Inline(StringBuilder text, JsonNode? node)
    {
        switch (node)
        {
            case JsonObject entries:
                if (entries.Count == 0)
                {
                    text.Append("{}");
                    return;
                }
                text.Append("{ ");
                var first = true;
                foreach (var (key, value) in entries)
                {
                    if (!first)
                        text.Append(", ");
                    first = false;
                    Key(text, key);
                    Inline(text, value);
                }
                text.Append(" }");
                return;
            case JsonArray list:
                text.Append('[');
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0)
                        text.Append(", ");
                    Inline(text, list[i]);
                }
                text.Append(']');
                return;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                Text(text, value.GetValue<string>());
                return;
            case null:
                text.Append("null");
                return;
            default:
                text.Append(node.ToJsonString());
                return;
        }
    }

    private static void Key(StringBuilder text, string key)
    {
        Text(text, key);
        text.Append(": ");
    }

    /// <summary>A JSON string with only quotes, backslashes and control characters escaped; letters and quotes of every language stay readable.</summary>
    private static void Text(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case < ' ': text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: text.Append(c); break;
            }
        }
        text.Append('"');
    }
}
