namespace PassAround.ContentServer.Hosting;

/// <summary>The content folder this server imports from.</summary>
internal sealed record ContentSource(string Folder);
