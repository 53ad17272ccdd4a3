using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Console.Content;

/// <summary>
/// Opens a theme's language file for the console and saves changes to it: checked by the import's reader and
/// check on a copy of the pack, written into the pack (content/ stays the source) and imported as --import does.
/// A change made against a version of the file that is no longer there is refused, never written over it.
/// </summary>
internal sealed class ThemeEditor(ContentSource source, ContentMaintenance maintenance)
{
    // One save at a time: the version check, the write and the import belong together.
    private readonly SemaphoreSlim _saving = new(1, 1);

    public PackOverview Overview() => PackOverview.Read(source.Folder);

    /// <returns>Null when there is no such theme or language, or the pack does not read (see <see cref="Overview"/>).</returns>
    public ThemeFileView? Open(string uniqueId, string language) => Open(Overview(), uniqueId, language);

    public Task<SaveOutcome> CheckAsync(string uniqueId, string language, string stamp, ThemeEdit edit) =>
        RunAsync(overview => Open(overview, uniqueId, language)?.File, stamp, edit, save: false);

    public Task<SaveOutcome> SaveAsync(string uniqueId, string language, string stamp, ThemeEdit edit) =>
        RunAsync(overview => Open(overview, uniqueId, language)?.File, stamp, edit, save: true);

    /// <summary>The how-to-play ("information") or rules rows of one language beside English; null when there is no such kind or language.</summary>
    public TextsFileView? OpenTexts(PackOverview overview, string kind, string language)
    {
        if (TextsFile(overview, kind, language) is not { } file)
            return null;
        var files = kind == TextsFileView.Information ? overview.Pack!.Information : overview.Pack!.Rules;
        var english = files.Single(f => f.Language == ContentLanguages.Fallback).Rows;
        var own = files.FirstOrDefault(f => f.Language == language)?.Rows;
        var stamp = FileStamp.Of(FileStamp.Read(Path.Combine(source.Folder, file)));
        return new TextsFileView(kind, language, file, english, own, stamp, overview.ProblemsOf(file));
    }

    public Task<SaveOutcome> CheckTextsAsync(string kind, string language, string stamp, ThemeEdit edit) =>
        RunAsync(overview => TextsFile(overview, kind, language), stamp, edit, save: false);

    public Task<SaveOutcome> SaveTextsAsync(string kind, string language, string stamp, ThemeEdit edit) =>
        RunAsync(overview => TextsFile(overview, kind, language), stamp, edit, save: true);

    /// <summary>The texts file's name, made from the two kinds and a known language code only.</summary>
    private static string? TextsFile(PackOverview overview, string kind, string language) =>
        overview.Pack is not null && TextsFileView.Kinds.Contains(kind, StringComparer.Ordinal) && ContentLanguages.IsKnown(language)
            ? $"texts/{kind}.{language}.json"
            : null;

    /// <summary>The file of <paramref name="uniqueId"/> in <paramref name="language"/> within a pack already read.</summary>
    public ThemeFileView? Open(PackOverview overview, string uniqueId, string language)
    {
        if (!ContentLanguages.IsKnown(language) || overview.Theme(uniqueId) is not { } theme)
            return null;
        var file = FileOf(theme, language);
        var stamp = FileStamp.Of(FileStamp.Read(Path.Combine(source.Folder, file)));
        var english = theme.Languages.Single(l => l.Language == ContentLanguages.Fallback);
        var translation = theme.Languages.FirstOrDefault(l => l.Language == language);
        return new ThemeFileView(theme, language, file, english, translation, stamp, overview.ProblemsOf(file));
    }

    /// <summary>The file's name in the pack, made from the pack's own folder and a known language code only.</summary>
    private static string FileOf(PackTheme theme, string language) => $"{theme.Folder}/{language}.json";

    private async Task<SaveOutcome> RunAsync(Func<PackOverview, string?> locate, string stamp, ThemeEdit edit, bool save)
    {
        await _saving.WaitAsync();
        try
        {
            return await Task.Run(() => Run(locate, stamp, edit, save));
        }
        finally
        {
            _saving.Release();
        }
    }

    /// <param name="locate">The file to change, found in the pack as read now; null when there is none.</param>
    /// <param name="stamp">The version of the file the operator changed.</param>
    /// <param name="edit">The change.</param>
    /// <param name="save">False: only check it.</param>
    private SaveOutcome Run(Func<PackOverview, string?> locate, string stamp, ThemeEdit edit, bool save)
    {
        var overview = Overview();
        if (overview.Pack is null)
            return new SaveOutcome(SaveStatus.Refused, "The content pack does not read as it is; fix it first.", overview.Errors, []);
        if (locate(overview) is not { } file)
            return SaveOutcome.Of(SaveStatus.NotFound, "There is no such theme, text or language.");
        var path = Path.Combine(source.Folder, file);
        var before = FileStamp.Read(path);
        if (FileStamp.Of(before) != stamp)
            return SaveOutcome.Of(SaveStatus.Stale, "This file was changed since you opened it (someone else saved it). Your change was not saved: reload the page to see theirs, then make yours again.");
        var tree = before is null ? new System.Text.Json.Nodes.JsonObject() : PackFileFormat.Parse(before);
        if (tree is null || !edit.ApplyTo(tree))
            return SaveOutcome.Of(SaveStatus.NotFound, "That card or task is not in the file any more; reload the page.");
        var after = PackFileFormat.Write(tree);

        var (problems, elsewhere) = Judge(overview, file, after);
        if (problems.Count > 0)
            return new SaveOutcome(SaveStatus.Refused, "Not saved: fix what is listed first.", problems, elsewhere);
        if (!save)
            return new SaveOutcome(SaveStatus.Checked, "The change passes the checks.", [], elsewhere, stamp);

        if (Write(path, after) is { } refusal)
            return refusal;
        try
        {
            maintenance.Import();
        }
        catch (Exception e)
        {
            // The files go back to what the content now serving was imported from.
            Restore(path, before);
            if (e is ContentPackException refused)
                return new SaveOutcome(SaveStatus.Refused, "Not saved: the pack did not import.", refused.Problems, []);
            throw;
        }
        return new SaveOutcome(SaveStatus.Saved, "Saved and imported: players get it with their next request.", [], elsewhere, FileStamp.Of(after));
    }

    /// <summary>
    /// The import's reader and check on a copy of the pack with the change in it, held against what they find in
    /// the pack now: a change may leave a half-done translation as half-done as it was, never worse.
    /// </summary>
    /// <returns>
    /// What stops the change (any error, or a shortfall of the changed file it did not have), and the shortfalls it
    /// brings to other files (the languages an English card added leaves one short), which do not stop it.
    /// </returns>
    private (IReadOnlyList<ContentProblem> Problems, IReadOnlyList<ContentProblem> Elsewhere) Judge(PackOverview now, string file, byte[] after)
    {
        using var staging = PackStaging.With(source.Folder, file, after);
        var changed = PackOverview.Read(staging.Folder);
        if (changed.Pack is null)
            return (changed.Errors, []);
        var before = now.Coverage!.Cells.SelectMany(c => c.Problems).ToHashSet();
        var brought = changed.Coverage!.Cells.SelectMany(c => c.Problems).Where(p => !before.Contains(p)).ToList();
        return ([.. brought.Where(p => p.File == file)], [.. brought.Where(p => p.File != file)]);
    }

    /// <summary>Written beside the file and moved over it, so a reader never finds half a file.</summary>
    private SaveOutcome? Write(string path, byte[] bytes)
    {
        try
        {
            Replace(path, bytes);
            return null;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return SaveOutcome.Of(SaveStatus.NotWritable,
                $"The server may not write its content folder ({source.Folder}), so the console cannot save here. Edit the pack where it can be written (the standalone server's content folder, or the repository's content/).");
        }
    }

    private static void Replace(string path, byte[] bytes)
    {
        var temp = Path.Combine(Path.GetDirectoryName(path)!, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
        }
    }

    private static void Restore(string path, byte[]? before)
    {
        if (before is null)
            File.Delete(path);
        else
            Replace(path, before);
    }
}
