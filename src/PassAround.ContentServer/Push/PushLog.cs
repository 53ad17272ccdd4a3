namespace PassAround.ContentServer.Push;

/// <summary>
/// The last operator messages this server sent, from the console or from admin/push, newest first: what the
/// console's push page lists. Kept in memory, as a record of the day's work rather than an archive.
/// </summary>
internal sealed class PushLog(TimeProvider time)
{
    public const int Size = 20;

    private readonly LinkedList<SentPush> _sent = new();
    private readonly Lock _lock = new();

    public void Add(PushTarget target, PushNotice? notice, int reached, int connected)
    {
        var entry = new SentPush(time.GetUtcNow(), target, notice?.Title ?? "", notice?.Body ?? "", reached, connected);
        lock (_lock)
        {
            _sent.AddFirst(entry);
            while (_sent.Count > Size)
                _sent.RemoveLast();
        }
    }

    public IReadOnlyList<SentPush> Newest()
    {
        lock (_lock)
            return [.. _sent];
    }
}

/// <summary>One message as it went out, with how many devices it was kept for and how many were connected.</summary>
internal sealed record SentPush(DateTimeOffset At, PushTarget Target, string Title, string Body, int Reached, int Connected);
