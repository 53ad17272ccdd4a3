namespace PassAround.ContentServer.Tests.Support;

/// <summary>A folder of one test's own, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "passaround-content-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Database => System.IO.Path.Combine(Path, "content.db");

    private string? _postgres;

    /// <summary>Puts this folder's PostgreSQL data into a database of a cluster of the test's own.</summary>
    public void UsePostgresDatabase(string connectionString) => _postgres = connectionString;

    /// <summary>
    /// The data of this test on <paramref name="store"/>: the file here, or a database of its own in the shared
    /// cluster, made on first use, so servers started again on this folder find what the last one left.
    /// </summary>
    public async Task<StoreLocation> StoreAsync(ContentStoreKind store)
    {
        if (store == ContentStoreKind.Sqlite)
            return new StoreLocation(store, Database, null);
        _postgres ??= await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync();
        return new StoreLocation(store, null, _postgres);
    }

    /// <summary>A copy of the fixture pack that a test may change.</summary>
    public string CopyOfFixturePack()
    {
        var target = System.IO.Path.Combine(Path, "content");
        foreach (var file in Directory.GetFiles(FixturePack.Folder, "*", SearchOption.AllDirectories))
        {
            var copy = System.IO.Path.Combine(target, System.IO.Path.GetRelativePath(FixturePack.Folder, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return target;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is not worth failing a test over.
        }
    }
}
