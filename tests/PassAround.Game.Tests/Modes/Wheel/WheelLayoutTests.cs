/*
 * Checks the geometry that ties a wheel rotation to a sector: the table of stopping angles, the
 * sector bounds, the sector under the pointer and the count of edges passing it. The functions are
 * called directly, without a running game. Several tests feed one function's result to another, so
 * a change of sign or zero point in one of them shows up as a disagreement.
 */
using PassAround.Game.Modes.Wheel;

namespace PassAround.Game.Tests.Modes.Wheel;

public class WheelLayoutTests
{
    public static TheoryData<int> PlayerCounts => [2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(PlayerCounts))]
    public void Every_entry_stops_its_own_sector_under_the_pointer_near_its_centre(int players)
    {
        var table = WheelLayout.Table(players);

        Assert.Equal(players, table.Length);
        for (int i = 0; i < players; i++)
        {
            Assert.Equal(i, table[i].ResultItemIndex);
            // 5400 is 15 full turns, so the wheel comes to rest as if turned by -Angle alone.
            var stop = -(table[i].Angle + 5400f);
            Assert.Equal(i, WheelLayout.SectorAtPointer(players, stop));
            // Whole-degree angles put the pointer within half a degree of the sector's centre.
            var pointerOnWheel = WheelLayout.PointerDirection - stop;
            // IEEERemainder gives the signed distance to the nearest full turn, so 359.8 degrees
            // counts as -0.2 and not as far off centre.
            var offCentre = Math.IEEERemainder(pointerOnWheel - WheelLayout.SectorCentre(players, i), 360);
            Assert.InRange(Math.Abs(offCentre), 0, 0.5);
        }
    }

    [Theory]
    [MemberData(nameof(PlayerCounts))]
    public void The_sectors_are_equal_and_cover_the_wheel_once(int players)
    {
        var sweep = WheelLayout.SectorSweep(players);
        Assert.Equal(360.0, sweep * players, 3);
        for (int i = 0; i < players; i++)
        {
            // The modulo makes the last sector end where sector 0 starts, which closes the circle.
            var next = WheelLayout.SectorStart(players, (i + 1) % players);
            var end = WheelLayout.SectorStart(players, i) + sweep;
            Assert.Equal(0, Math.IEEERemainder(next - end, 360), 3);
        }
    }

    /// <summary>
    /// With 8 sectors an edge lies at -22.5, so -22.4 crosses nothing and -22.6 crosses one. With 4
    /// sectors the edges come every 90 degrees from -45, giving 61 down to -5490. Direction does
    /// not change the count.
    /// </summary>
    [Theory]
    [InlineData(8, 0, -22.4f, 0)]
    [InlineData(8, 0, -22.6f, 1)]
    [InlineData(8, -22.6f, 0, 1)]
    [InlineData(8, 0, -360, 8)]
    [InlineData(4, 0, -5490, 61)]
    [InlineData(2, -90, 90, 1)]
    [InlineData(2, 100, 100, 0)]
    [InlineData(3, 0, 1080, 9)]
    public void Boundaries_crossed_count_the_sector_edges_passing_the_pointer(int sectors, float from, float to, int crossed)
    {
        Assert.Equal(crossed, WheelLayout.BoundariesCrossed(sectors, from, to));
    }

    [Fact]
    public void A_boundary_met_exactly_at_a_frame_end_ticks_once()
    {
        // 8 sectors: boundaries at rotations 22.5 plus whole sectors; frames end exactly on some of them.
        float[] frames = [0, -10, -22.5f, -30, -67.5f, -67.5f, -112.5f, -200, -202.5f];
        // Five edges lie from -22.5 to -202.5, but the last is only reached, not passed, so the
        // total is 4. Frame by frame the counts are 0, 1, 0, 0, 1, 2, 0 and 0.
        var total = 0;
        for (int i = 1; i < frames.Length; i++) total += WheelLayout.BoundariesCrossed(8, frames[i - 1], frames[i]);
        Assert.Equal(WheelLayout.BoundariesCrossed(8, frames[0], frames[^1]), total);
        Assert.Equal(4, total);
    }

    [Fact]
    public void The_pointer_reads_the_sector_it_points_into()
    {
        Assert.Equal(0, WheelLayout.SectorAtPointer(4, 0));
        Assert.Equal(0, WheelLayout.SectorAtPointer(4, 44.9f));
        Assert.Equal(3, WheelLayout.SectorAtPointer(4, 45.1f));
        Assert.Equal(1, WheelLayout.SectorAtPointer(4, -45.1f));
        Assert.Equal(0, WheelLayout.SectorAtPointer(4, -360 * 15));
        // In float, adding 360 to this tiny negative angle rounds to exactly 360, which must still
        // read as sector 0 and not as a fifth sector.
        Assert.Equal(0, WheelLayout.SectorAtPointer(4, -1e-6f));
    }
}
