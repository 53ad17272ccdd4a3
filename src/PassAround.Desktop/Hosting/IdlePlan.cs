namespace PassAround.Desktop.Hosting;

/// <summary>
/// How long the window may wait for an event before its next update. A frame to draw or anything that needs
/// every frame means no wait; a delayed call or a timed wait is met on time; and the wait never outlasts
/// <see cref="LongestWait"/>, so per-frame checks (push messages, pictures decoded in the background) still run.
/// </summary>
public static class IdlePlan
{
    public static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(100);

    /// <summary>Milliseconds to wait, or null to run the next update at the frame rate.</summary>
    public static int? WaitMilliseconds(bool drawPending, double? secondsToNextDue)
    {
        if (drawPending) return null;
        var wait = Math.Min(secondsToNextDue ?? double.MaxValue, LongestWait.TotalSeconds);
        // Less than a frame away: the frame-rate loop meets it as well as a wait would.
        if (wait < 1.0 / 60) return null;
        return (int)Math.Floor(wait * 1000);
    }
}
