using System.Buffers.Text;
using System.Security.Cryptography;

namespace PassAround.ContentServer.Push;

/// <summary>The tokens that address a device's message stream: random, unguessable, safe in a header.</summary>
internal static class PushTokens
{
    /// <summary>256 random bits.</summary>
    public const int RandomBytes = 32;

    /// <summary>Longer than any token we hand out; anything longer is not ours.</summary>
    public const int MaxLength = 128;

    public static string New() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(RandomBytes));

    /// <summary>Checked before a token goes near the database.</summary>
    public static bool IsWellFormed(string? token) =>
        token is { Length: > 0 and <= MaxLength } && token.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');
}
