namespace PassAround.ContentServer.Api.Wire;

/// <summary>One catalogue tile. The counts travel as text because the client's records read them so.</summary>
internal sealed record ThemeItem(
    long Id,
    string UniqueId,
    string Title,
    string Description,
    string Image,
    string Type,
    string QuestionCount,
    string BunchesCount);
