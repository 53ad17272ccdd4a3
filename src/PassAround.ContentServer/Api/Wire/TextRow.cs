namespace PassAround.ContentServer.Api.Wire;

/// <summary>One row of the rules or information screen.</summary>
internal sealed record TextRow(string Description);
