using System.Text.Json.Serialization;

namespace PassAround.ContentServer.Api.Wire;

/// <summary>
/// One catalogue tile. The counts travel as text because the client's records read them so. Penalty (what a
/// dodged card costs: "sip", or "point" for an alcohol-free theme) and levels (the theme's own level names by
/// level key, left out when it goes by the game's) came later, beside the first fields, so a client that does
/// not know them reads the tile as before.
/// </summary>
internal sealed record ThemeItem(
    long Id,
    string UniqueId,
    string Title,
    string Description,
    string Image,
    string Type,
    string QuestionCount,
    string BunchesCount,
    string Penalty,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyDictionary<string, string>? Levels);
