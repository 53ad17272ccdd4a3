/*
 * Checks when PlacementKeeper writes a window placement to the preferences. The tests feed it
 * placements with made-up times in seconds, sometimes call Flush, and read the result back through
 * StoredPlacement, where null means nothing was stored. No test has to wait, as the times are
 * plain arguments.
 */
using PassAround.Desktop.Hosting;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Storage;

namespace PassAround.Desktop.Tests.Hosting;

public sealed class PlacementKeeperTests : IDisposable
{
    private static readonly WindowPlacement Opened = new(400, 40, 1707, 960);
    private static readonly WindowPlacement Dragging = new(300, 40, 1707, 960);
    private static readonly WindowPlacement Dropped = new(200, 60, 1707, 960);

    private readonly Log log = new(toStderr: false);
    private readonly Preferences prefs = new();

    public void Dispose() => log.Dispose();

    private PlacementKeeper Keeper(params (WindowPlacement Placement, double At)[] seen)
    {
        var keeper = new PlacementKeeper(prefs, log);
        foreach (var (placement, at) in seen) keeper.Observe(placement, at);
        return keeper;
    }

    [Fact]
    public void A_moved_window_is_stored_once_it_has_held_still_and_not_on_the_way()
    {
        // The last placement is held from 1.3 to 1.7, and 0.4 seconds is too short to store it.
        // The preferences are thus still empty for the second keeper, which shares them.
        Keeper((Opened, 0), (Dragging, 1.0), (Dragging, 1.2), (Dropped, 1.3), (Dropped, 1.7));
        Assert.Null(StoredPlacement.Read(prefs));

        Keeper((Opened, 0), (Dragging, 1.0), (Dropped, 1.3), (Dropped, 1.3 + PlacementKeeper.SettleSeconds));
        Assert.Equal(Dropped, StoredPlacement.Read(prefs));
    }

    [Fact]
    public void Where_the_window_opened_is_not_a_change_to_store()
    {
        // The first placement seen is the starting point, so neither ten seconds of rest nor the
        // flush stores it.
        var keeper = Keeper((Opened, 0), (Opened, 5), (Opened, 10));
        keeper.Flush();

        Assert.Null(StoredPlacement.Read(prefs));
    }

    [Fact]
    public void A_change_not_yet_stored_is_stored_at_exit()
    {
        // The new placement is seen just once, so it has had no time to settle and only Flush can
        // store it.
        var keeper = Keeper((Opened, 0), (Dropped, 0.1));

        keeper.Flush();

        Assert.Equal(Dropped, StoredPlacement.Read(prefs));
    }

    [Fact]
    public void Each_new_placement_is_stored_in_its_turn()
    {
        var keeper = Keeper((Opened, 0), (Dropped, 1), (Dropped, 2));
        Assert.Equal(Dropped, StoredPlacement.Read(prefs));

        keeper.Observe(Dragging, 3);
        keeper.Observe(Dragging, 4);

        Assert.Equal(Dragging, StoredPlacement.Read(prefs));
    }
}
