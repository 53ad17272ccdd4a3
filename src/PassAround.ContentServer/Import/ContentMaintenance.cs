using Microsoft.Extensions.Logging;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Import;

/// <summary>Creates the database on first start and refreshes its content from the pack on demand.</summary>
internal sealed partial class ContentMaintenance(
    ContentDatabase database,
    ContentSource source,
    ContentCache cache,
    TimeProvider time,
    ILogger<ContentMaintenance> log)
{
    private readonly Lock _gate = new();

    /// <summary>
    /// Creates what is missing and imports when the database has never held content. With
    /// <paramref name="followPack"/> it also imports when the pack differs from the one last imported, so a game
    /// whose content was updated serves the new cards; a pack that does not import then leaves the old content.
    /// </summary>
    /// <returns>The import's report, or null when the database was kept as it was.</returns>
    public ImportReport? Prepare(bool followPack = false)
    {
        if (!database.EnsureCreated()) return Import();
        if (followPack && !Directory.Exists(source.Folder))
        {
            LogPackMissing(source.Folder);
        }
        else if (followPack && database.ImportedPackFingerprint() != PackFingerprint.Of(source.Folder))
        {
            try
            {
                return Import();
            }
            catch (ContentPackException e)
            {
                LogPackRefused(e.Message);
                return null;
            }
        }
        LogKept(database.Name);
        return null;
    }

    /// <exception cref="ContentPackException">The pack has errors; the database keeps its old content.</exception>
    public ImportReport Import()
    {
        // Two imports at once would both delete and insert; one after the other is what anyone means.
        lock (_gate)
        {
            database.EnsureCreated();
            var report = ContentImporter.Import(database, source.Folder, time.GetUtcNow());
            cache.Clear();
            LogImported(report.ToString(), database.Name);
            foreach (var warning in report.Warnings)
                LogWarning(warning.ToString());
            return report;
        }
    }

    /// <summary>How every language of the pack covers English; the database is not touched.</summary>
    /// <exception cref="ContentPackException">The pack has errors.</exception>
    public TranslationCoverage Check() => TranslationCheck.Run(ContentPackReader.Read(source.Folder).Pack);

    [LoggerMessage(Level = LogLevel.Information, Message = "Keeping the content already in {Database}")]
    private partial void LogKept(string database);

    [LoggerMessage(Level = LogLevel.Warning, Message = "The content pack changed but does not import; keeping the content already imported: {Problem}")]
    private partial void LogPackRefused(string problem);

    [LoggerMessage(Level = LogLevel.Warning, Message = "The content folder {Folder} is gone; keeping the content already imported")]
    private partial void LogPackMissing(string folder);

    [LoggerMessage(Level = LogLevel.Information, Message = "{Report} into {Database}")]
    private partial void LogImported(string report, string database);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Content: {Warning}")]
    private partial void LogWarning(string warning);
}
