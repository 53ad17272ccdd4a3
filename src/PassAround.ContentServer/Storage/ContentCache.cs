using System.Collections.Concurrent;

namespace PassAround.ContentServer.Storage;

/// <summary>
/// Finished answers (JSON bytes), kept until the next import: content changes only then, and reading and
/// writing a deck costs most of a request. Only answers with content are kept, so made-up theme ids can't
/// crowd out real ones.
/// </summary>
internal sealed class ContentCache
{
    private const int MaxEntries = 4096;

    private Generation _current = new();

    /// <summary>The cached answer for this request, or the one <paramref name="read"/> makes (kept when it is worth keeping).</summary>
    /// <param name="kind">Which endpoint answers.</param>
    /// <param name="key">What the request asks for within it (a mode, a theme).</param>
    /// <param name="language">The language of the answer.</param>
    /// <param name="offset">The page of the answer.</param>
    /// <param name="read">The answer and whether it is worth keeping.</param>
    public async ValueTask<byte[]> GetOrReadAsync(string kind, string key, string language, int offset, Func<Task<(byte[] Json, bool Keep)>> read)
    {
        // Taken before the read: an import that finishes meanwhile swaps in a new generation, and what this
        // read found goes into the old one, which nobody asks any more.
        var generation = Volatile.Read(ref _current);
        var entryKey = new Key(kind, key, language, offset);
        if (generation.Entries.TryGetValue(entryKey, out var hit))
            return hit;
        var (json, keep) = await read();
        if (keep && Interlocked.Increment(ref generation.Count) <= MaxEntries)
            generation.Entries.TryAdd(entryKey, json);
        return json;
    }

    /// <summary>How many answers are kept now.</summary>
    public int Count => Volatile.Read(ref _current).Entries.Count;

    /// <summary>Called after an import has committed, here or on another server on the same database.</summary>
    public void Clear() => Volatile.Write(ref _current, new Generation());

    private readonly record struct Key(string Kind, string Id, string Language, int Offset);

    private sealed class Generation
    {
        public readonly ConcurrentDictionary<Key, byte[]> Entries = new();
        public int Count;
    }
}
