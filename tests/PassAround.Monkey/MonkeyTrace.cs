using System.Security.Cryptography;
using System.Text;

namespace PassAround.Monkey;

/// <summary>
/// A run line by line, each with its frame: the actions, the screens the game went to and the plan of every
/// request. Two runs of one seed give the same lines; the digest tells so without keeping them all.
/// </summary>
public sealed class MonkeyTrace : IDisposable
{
    private readonly IncrementalHash digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly StreamWriter? file;
    private readonly List<string>? kept;

    /// <param name="path">A file to write the lines to, or null.</param>
    /// <param name="keep">Whether to keep the lines in memory (short runs, tests).</param>
    public MonkeyTrace(string? path, bool keep)
    {
        if (path != null) file = new StreamWriter(path, append: false, new UTF8Encoding(false));
        if (keep) kept = [];
    }

    public int Lines { get; private set; }

    public IReadOnlyList<string> Kept => kept ?? [];

    /// <summary>The first 16 hex digits of the SHA-256 of every line so far.</summary>
    public string Digest => Convert.ToHexStringLower(digest.GetCurrentHash())[..16];

    public void Add(long frame, string what)
    {
        var line = $"{frame} {what}";
        digest.AppendData(Encoding.UTF8.GetBytes(line + "\n"));
        file?.WriteLine(line);
        kept?.Add(line);
        Lines++;
    }

    public void Dispose()
    {
        file?.Dispose();
        digest.Dispose();
    }
}
