namespace PassAround.Game.Modes.Team;

/// <summary>Comparisons of loop times against the moments the team game waits for.</summary>
public static class DueTime
{
    // Frame times summed in doubles land a hair short of whole moments; without this a due moment could slip a frame.
    public const double Tolerance = 1e-6;

    public static bool Reached(double now, double due) => now + Tolerance >= due;
}
