using PassAround.Engine.Diagnostics;
using PassAround.Engine.Storage;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// Stores the window's placement once the player has moved or resized it and let go: a drag changes it every few
/// frames, and each store is a write to disk. What was not stored yet is stored at exit.
/// </summary>
public sealed class PlacementKeeper(Preferences prefs, Log log)
{
    /// <summary>Game seconds a new placement must hold before it is stored.</summary>
    public const double SettleSeconds = 0.5;

    private WindowPlacement? kept;
    private WindowPlacement seen;
    private double seenAt;

    /// <summary>The window's windowed placement at game time <paramref name="now"/>; the first one seen is where it opened, not a change.</summary>
    public void Observe(WindowPlacement current, double now)
    {
        if (kept == null)
        {
            kept = seen = current;
            return;
        }
        if (current != seen)
        {
            (seen, seenAt) = (current, now);
            return;
        }
        if (seen != kept && now - seenAt >= SettleSeconds) Store();
    }

    /// <summary>At exit: a change not yet stored is stored now.</summary>
    public void Flush()
    {
        if (kept != null && seen != kept) Store();
    }

    private void Store()
    {
        StoredPlacement.Write(prefs, seen);
        kept = seen;
        log.Info($"Window placement stored: {seen}");
    }
}
