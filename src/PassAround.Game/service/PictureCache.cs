using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace PassAround.Game.Service;

/// <summary>
/// Tile pictures kept on disk between catalogue visits, with their validators, so a visit only asks whether each
/// is still current. One file per theme, named by a hash of the theme's id (nothing from the server becomes a
/// path); written beside and moved in, so a file is whole or absent; checked against its own length and hash when
/// read, so a damaged one counts as missing. Once the files pass the bound, the oldest written go first.
/// </summary>
public sealed class PictureCache
{
    public const long DefaultMaxBytes = 20 * 1024 * 1024;

    private const string Extension = ".picture";
    private const string PartExtension = ".part";
    private const int MaxTagLength = 256;
    private static readonly byte[] Magic = "PassAround picture 1\n"u8.ToArray();

    private readonly Lock gate = new();

    public PictureCache(string folder, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        Folder = Path.GetFullPath(folder);
        MaxBytes = maxBytes;
    }

    public string Folder { get; }

    public long MaxBytes { get; }

    /// <summary>The file of a theme's picture, inside <see cref="Folder"/> whatever the id holds.</summary>
    public string PathOf(string themeId) =>
        Path.Combine(Folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(themeId)).AsSpan(0, 16)) + Extension);

    /// <summary>The kept picture of a theme; null when there is none or it is damaged (and then it is removed).</summary>
    public CachedPicture? Read(string themeId)
    {
        var path = PathOf(themeId);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.Length <= MaxBytes + 1024 && Decode(File.ReadAllBytes(path)) is { } picture) return picture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        Remove(themeId);
        return null;
    }

    /// <summary>Keeps a theme's picture, replacing the one before, then trims the folder to its bound.</summary>
    public void Store(string themeId, CachedPicture picture)
    {
        // One picture above the whole bound would only push out every other and then itself.
        if (picture.Bytes.Length > MaxBytes) return;
        var path = PathOf(themeId);
        var part = path + "." + Guid.NewGuid().ToString("N") + PartExtension;
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Folder);
                File.WriteAllBytes(part, Encode(picture));
                File.Move(part, path, overwrite: true);
                Trim();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TryDelete(part);
            }
        }
    }

    public void Remove(string themeId)
    {
        lock (gate) TryDelete(PathOf(themeId));
    }

    /// <summary>The pictures kept now, newest first, and what they take on disk.</summary>
    public IReadOnlyList<FileInfo> Files()
    {
        if (!Directory.Exists(Folder)) return [];
        return [.. new DirectoryInfo(Folder).EnumerateFiles("*" + Extension).OrderByDescending(f => f.LastWriteTimeUtc)];
    }

    private void Trim()
    {
        long kept = 0;
        foreach (var file in Files())
        {
            kept += file.Length;
            if (kept > MaxBytes) TryDelete(file.FullName);
        }
        // Left by a write that never finished (the game stopped in the middle).
        foreach (var part in Directory.EnumerateFiles(Folder, "*" + PartExtension)) TryDelete(part);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone already, or held by another run: the next trim tries again.
        }
    }

    private static byte[] Encode(CachedPicture picture)
    {
        var head = new StringBuilder()
            .Append("etag:").Append(Tag(picture.ETag)).Append('\n')
            .Append("modified:").Append(picture.LastModified?.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)).Append('\n')
            .Append("length:").Append(picture.Bytes.Length.ToString(CultureInfo.InvariantCulture)).Append('\n')
            .Append("sha256:").Append(Convert.ToHexStringLower(SHA256.HashData(picture.Bytes))).Append("\n\n");
        return [.. Magic, .. Encoding.ASCII.GetBytes(head.ToString()), .. picture.Bytes];
    }

    private static CachedPicture? Decode(byte[] file)
    {
        if (!file.AsSpan().StartsWith(Magic)) return null;
        var end = file.AsSpan(Magic.Length).IndexOf("\n\n"u8);
        if (end < 0) return null;
        var fields = Encoding.ASCII.GetString(file, Magic.Length, end).Split('\n')
            .Select(l => l.Split(':', 2)).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1], StringComparer.Ordinal);
        var body = file.AsSpan(Magic.Length + end + 2);
        if (!fields.TryGetValue("length", out var length) || length != body.Length.ToString(CultureInfo.InvariantCulture)) return null;
        if (!fields.TryGetValue("sha256", out var hash) || hash != Convert.ToHexStringLower(SHA256.HashData(body))) return null;
        var tag = fields.GetValueOrDefault("etag") is { Length: > 0 } t ? t : null;
        DateTimeOffset? modified = long.TryParse(fields.GetValueOrDefault("modified"), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            ? DateTimeOffset.FromUnixTimeSeconds(seconds)
            : null;
        return new CachedPicture(body.ToArray(), tag, modified);
    }

    /// <summary>A tag kept only when it is one line of printable ASCII, as a header value can carry.</summary>
    private static string? Tag(string? tag) =>
        tag is { Length: > 0 and <= MaxTagLength } && tag.All(c => c is >= ' ' and <= '~') ? tag : null;
}
