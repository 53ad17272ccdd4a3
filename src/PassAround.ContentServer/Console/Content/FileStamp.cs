using System.Security.Cryptography;

namespace PassAround.ContentServer.Console.Content;

/// <summary>The version of a pack file as an operator read it: a hash of its bytes, or a mark for a file not there yet.</summary>
internal static class FileStamp
{
    public const string Missing = "none";

    public static string Of(byte[]? bytes) => bytes is null ? Missing : Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;
}
