using System.Security.Cryptography;
using System.Text;

namespace PassAround.ContentServer.Import;

/// <summary>A hash over every file of a content pack, names and bytes, so a changed pack can be told from the one imported.</summary>
internal static class PackFingerprint
{
    /// <summary>
    /// Changed whenever the import stores more of a pack, so a database filled by an older import is filled again
    /// from the same files.
    /// </summary>
    private const string ImportFormat = "2 penalty levels";

    public static string Of(string contentFolder)
    {
        var root = Path.GetFullPath(contentFolder);
        // The reader says what is wrong with a missing folder; here it only has to differ from any real pack.
        if (!Directory.Exists(root)) return "";
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(ImportFormat));
        var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        foreach (var name in files)
        {
            var bytes = File.ReadAllBytes(Path.Combine(root, name));
            // Name, length and bytes, so moving bytes from one file to the next changes the hash.
            hash.AppendData(Encoding.UTF8.GetBytes(name));
            hash.AppendData(BitConverter.GetBytes((long)bytes.Length));
            hash.AppendData(bytes);
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
