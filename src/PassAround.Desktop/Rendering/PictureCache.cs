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
/// texture of its own that nothing ever lets go. A picture not drawn for <see cref="UnusedFor"/> seconds of game
/// time gives its texture back when the scene rests (the start screen's figure for the rest of the game, a
/// catalogue's tiles once a game is under way); if it is shown again it is decoded again, as the first time.
/// A texture starts at the smallest level that still covers the size the picture is drawn at: a catalogue tile
/// drawn at a fifth of its picture's size would otherwise hold sixteen times the pixels it shows. Drawn bigger
/// later, the picture is decoded again at full size, its small texture shown until then.
/// </summary>
public sealed class PictureCache(GraphicsDevice device, Log log, bool inBackground) : IDisposable
{
    public const double UnusedFor = 3.0;

    private sealed class Entry
    {
        public Texture2D? Texture;
        public bool Ready;
        public bool Released;
        public double LastDrawn;
        public string? Path;
        public string? Content;
        public float WideEnough;
        public float HighEnough;
        public bool Full;
        public bool Enlarging;
    }

    private readonly Dictionary<string, Entry> files = [];
    private readonly ConditionalWeakTable<byte[], Entry> downloads = [];
    private readonly Dictionary<string, Entry> downloadsByContent = [];
    private readonly ConcurrentQueue<(Entry Entry, string Name, DecodedPicture? Picture, string? Problem)> decoded = new();
    private readonly List<(Entry Entry, Texture2D Texture)> made = [];
    private double now;

    /// <summary>Textures held now.</summary>
    public int Textures => made.Count;

    /// <summary>The game time of the frame being drawn, stamped on each picture it asks for.</summary>
    public void BeginFrame(double time) => now = time;

    /// <summary>Moves whenever a picture becomes ready.</summary>
    public long Version { get; private set; }

    /// <summary>
    /// The picture's texture, once decoded; <paramref name="pixelsWide"/> by <paramref name="pixelsHigh"/> is the
    /// size it is drawn at (full size when not given).
    /// </summary>
    public Texture2D? Get(Picture picture, float pixelsWide = float.MaxValue, float pixelsHigh = float.MaxValue)
    {
        var entry = Find(picture, pixelsWide, pixelsHigh);
        if (entry == null) return null;
        entry.WideEnough = MathF.Max(entry.WideEnough, pixelsWide);
        entry.HighEnough = MathF.Max(entry.HighEnough, pixelsHigh);
        if (entry.Texture is { } small && !entry.Full && !entry.Enlarging
            && (entry.WideEnough > small.Width + 1 || entry.HighEnough > small.Height + 1))
        {
            // Straight to full size: a picture growing in a tween would otherwise be decoded at each step.
            entry.Enlarging = true;
            entry.WideEnough = entry.HighEnough = float.MaxValue;
            Decode(entry, picture.Name, picture.Data is { } bytes ? () => bytes : () => File.ReadAllBytes(picture.Path!));
        }
        return Drawn(entry);
    }

    // A new entry knows the size it is drawn at before it is decoded (scripts decode at once).
    private Entry? Find(Picture picture, float pixelsWide, float pixelsHigh)
    {
        Entry entry;
        if (picture.Data is { } bytes)
        {
            if (downloads.TryGetValue(bytes, out var known) && !known.Released) return known;
            var content = Convert.ToHexString(SHA256.HashData(bytes));
            if (downloadsByContent.TryGetValue(content, out var same))
            {
                entry = same;
            }
            else
            {
                entry = downloadsByContent[content] = new Entry { Content = content, WideEnough = pixelsWide, HighEnough = pixelsHigh };
                Decode(entry, picture.Name, () => bytes);
            }
            downloads.AddOrUpdate(bytes, entry);
        }
        else if (picture.Path is { } path)
        {
            if (files.TryGetValue(path, out var known)) return known;
            entry = files[path] = new Entry { Path = path, WideEnough = pixelsWide, HighEnough = pixelsHigh };
            Decode(entry, picture.Name, () => File.ReadAllBytes(path));
        }
        else
        {
            return null;
        }
        return entry;
    }

    private Texture2D? Drawn(Entry entry)
    {
        entry.LastDrawn = now;
        return entry.Texture;
    }

    /// <summary>
    /// Lets go of the textures of pictures not drawn since <see cref="UnusedFor"/> seconds before
    /// <paramref name="time"/>; returns how many.
    /// </summary>
    public int Release(double time)
    {
        var released = 0;
        for (int i = made.Count - 1; i >= 0; i--)
        {
            var (entry, texture) = made[i];
            if (time - entry.LastDrawn < UnusedFor) continue;
            texture.Dispose();
            made.RemoveAt(i);
            entry.Texture = null;
            entry.Released = true;
            if (entry.Path is { } path) files.Remove(path);
            if (entry.Content is { } content) downloadsByContent.Remove(content);
            released++;
        }
        return released;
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
            done.Entry.Texture = Upload(done.Entry, done.Picture);
        }
        if (!any) return false;
        Version++;
        // A decode leaves megabytes of large-object garbage (its pixels, the inflated rows), which the runtime
        // collects only once much more has piled up; several pictures of a catalogue land together. A background
        // collection takes them back while the frames go on.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        return true;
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

    private Texture2D Upload(Entry entry, DecodedPicture picture)
    {
        // The smallest level still at least as big as the picture is drawn.
        int first = 0, w = picture.Width, h = picture.Height;
        while (first + 1 < picture.Levels.Count && Math.Max(1, w / 2) >= entry.WideEnough && Math.Max(1, h / 2) >= entry.HighEnough)
        {
            first++;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        var texture = new Texture2D(device, w, h, mipmap: picture.Levels.Count - first > 1, SurfaceFormat.Color);
        var levels = Math.Min(texture.LevelCount, picture.Levels.Count - first);
        for (int level = 0; level < levels; level++)
            texture.SetData(level, null, picture.Levels[first + level], 0, picture.Levels[first + level].Length);
        if (entry.Texture is { } smaller)
        {
            made.RemoveAll(m => ReferenceEquals(m.Texture, smaller));
            smaller.Dispose();
        }
        entry.Full = first == 0;
        entry.Enlarging = false;
        made.Add((entry, texture));
        return texture;
    }

    public void Dispose()
    {
        foreach (var (_, t) in made) t.Dispose();
        made.Clear();
        files.Clear();
        downloadsByContent.Clear();
    }
}
