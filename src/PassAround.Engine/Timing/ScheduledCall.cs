namespace PassAround.Engine.Timing;

/// <summary>A named operation due at a game time; tests can see what is pending.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(string name, double dueTime, long madeInFrame, Action action)
    {
        Name = name;
        DueTime = dueTime;
        MadeInFrame = madeInFrame;
        Action = action;
    }

    public string Name { get; }
    public double DueTime { get; }
    internal long MadeInFrame { get; }
    internal Action Action { get; }
    public bool Cancelled { get; private set; }

    public void Cancel() => Cancelled = true;
}
