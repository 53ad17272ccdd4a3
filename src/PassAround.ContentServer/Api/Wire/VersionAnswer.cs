namespace PassAround.ContentServer.Api.Wire;

/// <summary>The version verdict; "0" lets the app run, "1" asks for an update.</summary>
internal sealed record VersionAnswer(int Status, string Message, VersionVerdict Data);
