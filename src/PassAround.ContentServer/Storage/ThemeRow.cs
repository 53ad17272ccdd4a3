namespace PassAround.ContentServer.Storage;

/// <summary>
/// One theme tile as stored, with what a dodged card costs ("sip" or "point") and the theme's own level names in
/// the answer's language (null when it has none); the picture address is added by the caller, who knows the host.
/// </summary>
internal sealed record ThemeRow(
    long Id,
    string UniqueId,
    int ModeId,
    string Title,
    string Description,
    int QuestionCount,
    int BunchCount,
    string Penalty,
    IReadOnlyDictionary<string, string>? Levels);
