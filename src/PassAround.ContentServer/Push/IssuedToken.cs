namespace PassAround.ContentServer.Push;

/// <summary>A token just handed out, and the one it replaced for the same device (null for a device's first).</summary>
internal sealed record IssuedToken(string Token, string? Replaced);
