namespace PassAround.ContentServer.Api.Wire;

/// <summary>"0" lets the app run, "1" asks for an update.</summary>
internal sealed record VersionVerdict(string IsForceUpdate);
