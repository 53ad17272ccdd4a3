using System.Security.Cryptography;
using System.Text;

namespace PassAround.ContentServer.Push;

/// <summary>
/// The operator's secret. Only its hash is held, the check takes the same time whatever is sent, and the key
/// never shows up in a log or a settings dump.
/// </summary>
internal sealed class OperatorKey
{
    /// <summary>Shorter keys can be guessed; the server refuses to start with one.</summary>
    public const int MinimumLength = 16;

    private readonly byte[]? _hash;

    private OperatorKey(byte[]? hash) => _hash = hash;

    public static OperatorKey Off { get; } = new(null);

    /// <exception cref="InvalidOperationException">The key is set but too short.</exception>
    public static OperatorKey From(string? key)
    {
        if (string.IsNullOrWhiteSpace(key))
            return Off;
        if (key.Length < MinimumLength)
            throw new InvalidOperationException($"the operator key must have at least {MinimumLength} characters");
        return new OperatorKey(Hash(key));
    }

    public bool IsSet => _hash is not null;

    /// <summary>
    /// Hashing both sides first gives equal lengths, so the comparison never stops early and says nothing
    /// about how much of a guess was right.
    /// </summary>
    public bool Matches(string? given) =>
        _hash is not null && !string.IsNullOrEmpty(given) && CryptographicOperations.FixedTimeEquals(_hash, Hash(given));

    public override string ToString() => IsSet ? "(set)" : "(off)";

    private static byte[] Hash(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));
}
