namespace PassAround.ContentServer.Api.Wire;

/// <summary>"0" lets the app run, "1" asks for an update; the lowest version that may run goes with it, for the notice.</summary>
internal sealed record VersionVerdict(string IsForceUpdate, string MinimumVersion);
