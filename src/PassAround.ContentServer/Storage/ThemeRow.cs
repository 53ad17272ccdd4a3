namespace PassAround.ContentServer.Storage;

/// <summary>One theme tile as stored; the picture address is added by the caller, who knows the host.</summary>
internal sealed record ThemeRow(long Id, string UniqueId, int ModeId, string Title, string Description, int QuestionCount, int BunchCount);
