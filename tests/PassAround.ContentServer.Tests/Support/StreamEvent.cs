/*
 * Turns the lines of one server-sent event into a typed record, so that tests can compare its
 * parts directly.
 */
using System.Globalization;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>One server-sent event as written: its type ("message" unless named), id and data.</summary>
internal sealed record StreamEvent(string Type, long? Id, string Data)
{
    public static StreamEvent From(IReadOnlyList<string> lines)
    {
        // A missing field becomes empty text, while a field given twice makes SingleOrDefault
        // throw.
        string Field(string name) =>
            lines.Where(l => l.StartsWith(name + ": ", StringComparison.Ordinal)).Select(l => l[(name.Length + 2)..]).SingleOrDefault() ?? "";
        var id = Field("id");
        return new StreamEvent(
            Field("event") is { Length: > 0 } type ? type : "message",
            id.Length > 0 ? long.Parse(id, CultureInfo.InvariantCulture) : null,
            Field("data"));
    }
}
