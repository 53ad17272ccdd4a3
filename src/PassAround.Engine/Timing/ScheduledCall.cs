namespace PassAround.Engine.Timing;

/// <summary>A named operation due at a game time; tests can see what is pending.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(string name, long dueFlicks, long madeInFrame, Action action)
    {
        Name = name;
        DueFlicks = dueFlicks;
        MadeInFrame = madeInFrame;
        Action = action;
    }

    public string Name { get; }

    /// <summary>Game time (seconds) at which it is due.</summary>
    public double DueTime => GameClock.ToSeconds(DueFlicks);

    /// <summary>The game clock's flicks at which it is due: it runs on the first later frame whose clock has reached them.</summary>
    internal long DueFlicks { get; }

    internal long MadeInFrame { get; }
    internal Action Action { get; }
    public bool Cancelled { get; private set; }

    public void Cancel() => Cancelled = true;
}
