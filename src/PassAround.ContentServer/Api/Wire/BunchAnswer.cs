namespace PassAround.ContentServer.Api.Wire;

/// <summary>The team rounds of a theme with the score that wins, which travels as text.</summary>
internal sealed record BunchAnswer(int Status, string Message, string WinningPoints, IReadOnlyList<BunchItem> Data);
