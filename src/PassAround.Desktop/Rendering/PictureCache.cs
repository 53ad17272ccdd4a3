using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Textures of the scene's pictures, each decoded once: files by path, downloaded bytes by the array that holds
/// them. Decoding can run in the background, so a big picture never holds up a frame: the picture is left out
/// until it is ready, then <see cref="Version"/> moves and the next frame shows it. A picture that cannot be read
/// or decoded is remembered as missing (and logged once). Downloads are known by their bytes too: the catalogue
/// fetches its pictures again each time it opens, and each new copy would otherwise be decoded again into a
/// texture of its own that nothing ever lets go.
/// </summary>
public sealed class PictureCache(GraphicsDevice device, Log log, bool inBackground) : IDisposable
{
    private sealed class Entry
    {
        public Texture2D? Texture;
        public bool Ready;
    }

    private readonly Dictionary<string, Entry> files = [];
    private readonly ConditionalWeakTable<byte[], Entry> downloads = [];
    private readonly Dictionary<string, Entry> downloadsByContent = [];
    private readonly ConcurrentQueue<(Entry Entry, string Name, DecodedPicture? Picture, string? Problem)> decoded = new();
    private readonly List<Texture2D> made = [];

    /// <summary>Textures made so far, each held until the cache is disposed.</summary>
    public int Textures => made.Count;

    /// <summary>Moves whenever a picture becomes ready.</summary>
    public long Version { get; private set; }

    public Texture2D? Get(Picture picture)
    {
        Entry entry;
        if (picture.Data is { } bytes)
        {
            if (downloads.TryGetValue(bytes, out var known)) return known.Texture;
            var content = Convert.ToHexString(SHA256.HashData(bytes));
            if (downloadsByContent.TryGetValue(content, out var same))
            {
                entry = same;
            }
            else
            {
                entry = downloadsByContent[content] = new Entry();
                Decode(entry, picture.Name, () => bytes);
            }
            downloads.AddOrUpdate(bytes, entry);
        }
        else if (picture.Path is { } path)
        {
            if (files.TryGetValue(path, out var known)) return known.Texture;
            entry = files[path] = new Entry();
            Decode(entry, picture.Name, () => File.ReadAllBytes(path));
        }
        else
        {
            return null;
        }
        return entry.Texture;
    }

    /// <summary>Turns the pictures decoded since the last call into textures; true when any became ready.</summary>
    public bool Collect()
    {
        if (decoded.IsEmpty) return false;
        var any = false;
        while (decoded.TryDequeue(out var done))
        {
            any = true;
            done.Entry.Ready = true;
            if (done.Picture == null)
            {
                log.Warning($"Picture '{done.Name}' is left out: {done.Problem}");
                continue;
            }
            done.Entry.Texture = Upload(done.Picture);
        }
        if (any) Version++;
        return any;
    }

    private void Decode(Entry entry, string name, Func<byte[]> read)
    {
        void Work()
        {
            try
            {
                var picture = PictureDecoder.Decode(read());
                decoded.Enqueue((entry, name, picture, picture == null ? "it is not a PNG or JPEG that can be decoded" : null));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                decoded.Enqueue((entry, name, null, $"it could not be read ({e.Message})"));
            }
        }

        if (inBackground)
        {
            Task.Run(Work);
        }
        else
        {
            Work();
            Collect();
        }
    }

    private Texture2D Upload(DecodedPicture picture)
    {
        var texture = new Texture2D(device, picture.Width, picture.Height, mipmap: picture.Levels.Count > 1, SurfaceFormat.Color);
        var levels = Math.Min(texture.LevelCount, picture.Levels.Count);
        for (int level = 0; level < levels; level++)
            texture.SetData(level, null, picture.Levels[level], 0, picture.Levels[level].Length);
        made.Add(texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in made) t.Dispose();
        made.Clear();
        files.Clear();
        downloadsByContent.Clear();
    }
}
