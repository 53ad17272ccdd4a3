namespace PassAround.Engine.Timing;

/// <summary>A per-frame callback of the frame loop; removing it stops it from the next call on.</summary>
public sealed class FrameHook
{
    private readonly Action<FrameHook> removed;

    internal FrameHook(Action<double> callback, Action<FrameHook> removed)
    {
        Callback = callback;
        this.removed = removed;
    }

    internal Action<double> Callback { get; }

    public bool IsActive { get; private set; } = true;

    /// <summary>Removes the hook; removing it again does nothing.</summary>
    public void Remove()
    {
        if (!IsActive) return;
        IsActive = false;
        removed(this);
    }
}
