namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// Which way the names on a wheel's sectors are laid. Wide sectors (up to four players) take the name across the
/// sector, narrow ones along it. Either way a name may be turned half a turn, and it is whenever that keeps it
/// upright with the wheel at a given rotation: across, the names in the lower half have their tops towards the hub;
/// along, the names read from the hub outwards on the right half and inwards on the left.
/// </summary>
public static class WheelNames
{
    /// <summary>Up to this many players a name is set across its sector.</summary>
    public const int MostAcross = 4;

    public static bool Across(int players) => players <= MostAcross;

    /// <summary>The name's rotation in the wheel's frame, unturned: level under the pointer across, outwards along.</summary>
    public static float Laid(int players, int index)
    {
        var centre = WheelLayout.SectorCentre(players, index);
        return Across(players) ? centre - WheelLayout.PointerDirection : centre;
    }

    /// <summary>The name's rotation in the wheel's frame that reads upright with the wheel at <paramref name="wheelRotation"/>.</summary>
    public static float Upright(int players, int index, float wheelRotation)
    {
        var laid = Laid(players, index);
        // The way the letters' tops face on the screen; a name on its side (straight up or down) is left as laid.
        var top = (laid + wheelRotation + 90) * MathF.PI / 180;
        return MathF.Sin(top) >= -1e-3f ? laid : laid + 180;
    }
}
