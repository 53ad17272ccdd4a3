using PassAround.ContentServer.Api.Wire;

namespace PassAround.ContentServer.Storage;

/// <summary>A team theme's rounds and the score that wins it (0 for no such theme).</summary>
internal sealed record TeamRounds(int WinningPoints, IReadOnlyList<BunchItem> Bunches);
