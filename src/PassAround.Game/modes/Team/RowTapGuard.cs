namespace PassAround.Game.Modes.Team;

/// <summary>
/// Keeps the task rows shut for a moment after a tap so that the rows have slid into their new slots before the
/// next tap reads them. Times are loop times in seconds.
/// </summary>
public sealed class RowTapGuard
{
    public const double LockSeconds = 0.6;

    /// <summary>Loop time from which taps count again.</summary>
    public double OpenAt { get; private set; } = double.NegativeInfinity;

    public bool RowsInteractable(double now) => DueTime.Reached(now, OpenAt);

    /// <summary>True when a tap at <paramref name="now"/> counts; a counted tap shuts the rows for <see cref="LockSeconds"/>.</summary>
    public bool TryTap(double now)
    {
        if (!RowsInteractable(now)) return false;
        OpenAt = now + LockSeconds;
        return true;
    }

    /// <summary>The rows slide from <paramref name="now"/> on: taps wait until they are in their new slots.</summary>
    public void ShutForSlide(double now) => OpenAt = Math.Max(OpenAt, now + LockSeconds);

    public void Open() => OpenAt = double.NegativeInfinity;
}
