namespace PassAround.Desktop.Hosting;

/// <summary>What the benchmark asks a run to do; the run reports on stdout, the bench does the timing.</summary>
public enum BenchMode
{
    None,

    /// <summary>Print "first-frame" once the first frame is on screen, then quit.</summary>
    FirstFrame,

    /// <summary>Settle on the screen reached (after the script, if any), print "idle-ready" once still and idle until killed.</summary>
    Idle,

    /// <summary>Settle on the start screen (or play the script), print "frames-start", draw the asked number of frames at full speed, print "frames-end", quit.</summary>
    Frames,
}
