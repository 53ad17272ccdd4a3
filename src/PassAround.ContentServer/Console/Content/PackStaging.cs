namespace PassAround.ContentServer.Console.Content;

/// <summary>
/// A throwaway copy of the pack with one file changed, so the import's own reader and check can judge a change
/// before the real pack is touched.
/// </summary>
internal sealed class PackStaging : IDisposable
{
    private PackStaging(string folder) => Folder = folder;

    public string Folder { get; }

    /// <param name="contentFolder">The real pack.</param>
    /// <param name="file">The changed file, relative to the pack (from the pack's own listing).</param>
    /// <param name="bytes">Its new content.</param>
    public static PackStaging With(string contentFolder, string file, byte[] bytes)
    {
        var root = Path.Combine(Path.GetTempPath(), "passaround-console", Guid.NewGuid().ToString("N"));
        var staging = new PackStaging(root);
        try
        {
            foreach (var source in Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(root, Path.GetRelativePath(contentFolder, source));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(source, copy);
            }
            var changed = Path.Combine(root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(changed)!);
            File.WriteAllBytes(changed, bytes);
            return staging;
        }
        catch
        {
            staging.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover copy in the temp folder harms nothing.
        }
    }
}
