using System.Text.Json;
using System.Text.Json.Nodes;
using PassAround.Engine.Diagnostics;

namespace PassAround.Engine.Storage;

/// <summary>
/// Key-value preferences with integer and text values. Every write is stored at once, atomically: a temporary
/// file, flushed to disk, renamed over the old one, and the folder flushed, so a kill or a power cut at any moment
/// leaves the last complete state or the one before it. A missing, cut-off or corrupt file reads as defaults; a
/// bad file is moved aside so it can be looked at. A file that cannot be read at all may well be intact, so it is
/// left alone: the run keeps its values in memory only. A write that cannot be stored (a full disk, a read-only
/// folder) leaves the file as it was and keeps the value for the run; the log says so once, not at every write.
/// </summary>
public sealed class Preferences
{
    private readonly string? path;
    private readonly Log? log;
    private readonly Dictionary<string, JsonNode?> values = [];
    private bool inMemoryOnly;
    private bool storeFailing;
    private bool folderFlushFailed;

    /// <summary>Preferences kept in memory only (tests, runs without a data folder).</summary>
    public Preferences() { }

    public Preferences(string path, Log? log = null)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    public string? FilePath => path;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue<int>(out var i)) return i;
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue<string>(out var s)) return s;
        return defaultValue;
    }

    public void SetInt(string key, int value)
    {
        values[key] = JsonValue.Create(value);
        Save();
    }

    /// <summary>Several values that belong together, stored in one write: a cut between them cannot leave half of them.</summary>
    public void SetInts(params ReadOnlySpan<(string Key, int Value)> entries)
    {
        foreach (var (key, value) in entries) values[key] = JsonValue.Create(value);
        Save();
    }

    public void SetString(string key, string value)
    {
        values[key] = JsonValue.Create(value);
        Save();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    private void Load()
    {
        if (path == null || !File.Exists(path)) return;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing now would replace what the file holds (the rating flag, the push token) with defaults.
            inMemoryOnly = true;
            log?.Warning($"Preferences file could not be read ({e.Message}); running on defaults for this run and leaving {path} as it is");
            return;
        }
        try
        {
            if (JsonNode.Parse(text) is not JsonObject obj) throw new JsonException("not a JSON object");
            foreach (var (k, v) in obj) values[k] = v?.DeepClone();
        }
        // A key written twice in the file surfaces as an ArgumentException.
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            values.Clear();
            var aside = path + ".bad-" + Guid.NewGuid().ToString("N")[..8];
            try { File.Move(path, aside); } catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { }
            log?.Warning($"Preferences file was damaged ({e.Message}); starting from defaults, kept it as {aside}");
        }
    }

    private void Save()
    {
        if (path == null || inMemoryOnly) return;
        var obj = new JsonObject();
        foreach (var (k, v) in values) obj[k] = v?.DeepClone();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(dir);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                obj.WriteTo(writer);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file keeps the last state stored; the value is still held for this run, and every later write
            // stores the whole state again, so nothing is lost once the disk has room.
            Discard(tmp);
            if (!storeFailing)
                log?.Warning($"Could not store preferences ({e.Message}); keeping them for this run, {path} stays as it was");
            storeFailing = true;
            return;
        }
        if (!FolderSync.Flush(dir) && !folderFlushFailed)
        {
            folderFlushFailed = true;
            log?.Warning($"Preferences stored, but {dir} could not be flushed to disk; a power cut may undo the last write");
        }
        if (storeFailing)
            log?.Info("Preferences are stored again");
        storeFailing = false;
    }

    /// <summary>A half-written temporary file only takes room, and room is what a full disk lacks.</summary>
    private static void Discard(string tmp)
    {
        try
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Overwritten by the next write.
        }
    }
}
