using PassAround.Engine.Timing;

namespace PassAround.Game.Modes.Team;

/// <summary>Comparisons of loop times against the moments the team game waits for, in the clock's whole ticks.</summary>
public static class DueTime
{
    // Seconds summed or subtracted in doubles land a hair off whole moments; in whole ticks of the clock they do not.
    public static bool Reached(double now, double due) => GameClock.FromSeconds(now) >= GameClock.FromSeconds(due);

    /// <summary>Whole seconds left, any part of a second counting as one: 59.5 s shows as 60, exactly 59 s as 59.</summary>
    public static int SecondsLeft(double seconds)
    {
        var ticks = GameClock.FromSeconds(seconds);
        return (int)((ticks + GameClock.FlicksPerSecond - 1) / GameClock.FlicksPerSecond);
    }
}
