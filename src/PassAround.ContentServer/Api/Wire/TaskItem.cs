namespace PassAround.ContentServer.Api.Wire;

/// <summary>One task of a round and the points it is worth.</summary>
internal sealed record TaskItem(string Task, int Point);
