namespace PassAround.Desktop.Hosting;

/// <summary>
/// When the scene comes to rest after moving, nothing is due until the next tap: the moment .NET's aggressive
/// collection is made for. Without it the runtime keeps a whole allocation budget committed, and the garbage of
/// the screens before (decoded pictures, answers read) with it, for as long as the game runs. At most once per
/// <see cref="MinSpacing"/> seconds of game time, so a screen that rests for a blink between tweens is not
/// collected again and again; a rest that comes too soon is collected once the spacing has passed.
/// </summary>
public sealed class RestCollection(Action collect)
{
    public const double MinSpacing = 2.0;

    public static void CollectAll()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Right after the collection, when the most native memory is free too.
        MallocTrim.Run();
    }

    // The start is movement too: the first rest collects what start-up left.
    private bool movedSince = true;
    private double? last;

    /// <summary>Once a frame, with whether the frame is drawn and the game time; true when it collected.</summary>
    public bool Frame(bool drawn, double time)
    {
        if (drawn)
        {
            movedSince = true;
            return false;
        }
        if (!movedSince || (last is { } at && time - at < MinSpacing)) return false;
        movedSince = false;
        last = time;
        collect();
        return true;
    }
}
