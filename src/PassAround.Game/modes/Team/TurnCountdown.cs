namespace PassAround.Game.Modes.Team;

/// <summary>
/// A turn's countdown as a function of loop time: the bar drains from 1 to 0 over <see cref="Timer"/> seconds, the
/// warning is due <see cref="WarningLead"/> seconds before the end, and the time is up at the end.
/// </summary>
public sealed class TurnCountdown
{
    public const int DefaultTimer = 60;
    public const double WarningLead = 4;

    private double stoppedAt;

    /// <param name="timer">The turn length in seconds; above <see cref="WarningLead"/> so that the warning falls inside the turn.</param>
    public TurnCountdown(int timer = DefaultTimer)
    {
        if (timer <= WarningLead)
            throw new ArgumentOutOfRangeException(nameof(timer), timer, $"A turn must last more than {WarningLead} seconds.");
        Timer = timer;
    }

    public int Timer { get; }

    /// <summary>Seconds after the start at which the warning is due.</summary>
    public double WarningAt => Timer - WarningLead;

    /// <summary>Loop time of the start; null before the first start and after a reset.</summary>
    public double? StartedAt { get; private set; }

    public bool IsRunning { get; private set; }

    public bool WarningGiven { get; private set; }

    public void Start(double now)
    {
        StartedAt = now;
        IsRunning = true;
        WarningGiven = false;
    }

    /// <summary>Stops the countdown where it stands: the bar stays, nothing more becomes due.</summary>
    public void Stop(double now)
    {
        if (!IsRunning) return;
        stoppedAt = now;
        IsRunning = false;
    }

    /// <summary>Back to a full bar, not running.</summary>
    public void Reset()
    {
        StartedAt = null;
        IsRunning = false;
        WarningGiven = false;
    }

    /// <summary>Seconds counted so far; a stopped countdown keeps the count it had.</summary>
    public double Elapsed(double now) => StartedAt is { } start ? Math.Max(0, (IsRunning ? now : stoppedAt) - start) : 0;

    public double Remaining(double now) => Math.Max(0, Timer - Elapsed(now));

    /// <summary>The bar's vertical scale.</summary>
    public float BarScale(double now) => ScaleAt(Elapsed(now), Timer);

    public bool IsWarningDue(double now) => IsRunning && WarningDue(Elapsed(now), Timer);

    public bool IsTimeUp(double now) => IsRunning && TimeUpDue(Elapsed(now), Timer);

    /// <summary>True once per start, when the warning is due and the countdown still runs.</summary>
    public bool TakeWarning(double now)
    {
        if (WarningGiven || !IsWarningDue(now)) return false;
        WarningGiven = true;
        return true;
    }

    public static float ScaleAt(double elapsed, int timer) => (float)Math.Clamp(1 - elapsed / timer, 0, 1);

    public static bool WarningDue(double elapsed, int timer) => DueTime.Reached(elapsed, timer - WarningLead);

    public static bool TimeUpDue(double elapsed, int timer) => DueTime.Reached(elapsed, timer);
}
