using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Textures of the scene's pictures, each decoded once: files by path, downloaded bytes by the picture that
/// holds them. A picture that cannot be read or decoded is remembered as missing (and logged once).
/// </summary>
public sealed class PictureCache(GraphicsDevice device, Log log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> files = [];
    private readonly ConditionalWeakTable<byte[], Texture2D?> downloads = [];
    private readonly List<Texture2D> made = [];

    public Texture2D? Get(Picture picture)
    {
        if (picture.Data is { } bytes)
        {
            if (downloads.TryGetValue(bytes, out var known)) return known;
            var texture = Load(picture.Name, bytes);
            downloads.AddOrUpdate(bytes, texture);
            return texture;
        }
        if (picture.Path is not { } path) return null;
        if (files.TryGetValue(path, out var cached)) return cached;
        byte[]? data = null;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Warning($"Picture '{picture.Name}' could not be read from {path}: {e.Message}");
        }
        var result = data == null ? null : Load(picture.Name, data);
        files[path] = result;
        return result;
    }

    private Texture2D? Load(string name, byte[] data)
    {
        var decoded = PictureDecoder.Decode(data);
        if (decoded == null)
        {
            log.Warning($"Picture '{name}' is not a PNG or JPEG that can be decoded; it is left out");
            return null;
        }
        var texture = new Texture2D(device, decoded.Width, decoded.Height, mipmap: decoded.Levels.Count > 1, SurfaceFormat.Color);
        var levels = Math.Min(texture.LevelCount, decoded.Levels.Count);
        for (int level = 0; level < levels; level++)
            texture.SetData(level, null, decoded.Levels[level], 0, decoded.Levels[level].Length);
        made.Add(texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in made) t.Dispose();
        made.Clear();
        files.Clear();
    }
}
