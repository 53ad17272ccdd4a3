namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// Geometry of the wheels: N equal sectors, angles in degrees counter-clockwise from +x with y up (the canvas's
/// and the sector shape's convention), the pointer straight above the hub. Sector 0 is centred under the pointer
/// at rotation 0 and the others follow counter-clockwise.
/// </summary>
public static class WheelLayout
{
    public const int MinPlayers = 2;
    public const int MaxPlayers = 8;

    /// <summary>Where the pointer stands, seen from the hub.</summary>
    public const float PointerDirection = 90;

    public static float SectorSweep(int sectors) => 360f / Checked(sectors);

    /// <summary>Start of sector <paramref name="index"/> in the wheel's own frame (unrotated).</summary>
    public static float SectorStart(int sectors, int index) => SectorCentre(sectors, index) - SectorSweep(sectors) / 2;

    public static float SectorCentre(int sectors, int index) => PointerDirection + index * SectorSweep(sectors);

    /// <summary>
    /// The sector table for <paramref name="sectors"/> players. A rotation of -Angle turns the sector's centre onto
    /// the pointer; angles are whole degrees, so for 7 sectors the wheel stops up to half a degree off the centre.
    /// </summary>
    public static WheelDataClass[] Table(int sectors)
    {
        var sweep = SectorSweep(sectors);
        return [.. Enumerable.Range(0, sectors).Select(i => new WheelDataClass((int)MathF.Round(i * sweep), i))];
    }

    /// <summary>The sector under the pointer when the wheel stands at <paramref name="rotation"/>.</summary>
    public static int SectorAtPointer(int sectors, float rotation)
    {
        var sweep = SectorSweep(sectors);
        // The pointer sees the wheel's own direction PointerDirection - rotation.
        var fromSectorZero = PositiveModulo(-rotation + sweep / 2, 360);
        var index = (int)(fromSectorZero / sweep);
        // A remainder that rounds up to a whole turn is sector 0.
        return index >= sectors ? 0 : index;
    }

    /// <summary>
    /// How many sector boundaries passed the pointer while the wheel turned from <paramref name="from"/> to
    /// <paramref name="to"/>. Boundaries stand at rotations of half a sector plus whole sectors; counting them
    /// half-open means that a boundary met exactly at the end of one frame is not counted again in the next.
    /// </summary>
    public static int BoundariesCrossed(int sectors, float from, float to)
    {
        var sweep = (double)SectorSweep(sectors);
        double Slot(float rotation) => Math.Floor((rotation - sweep / 2) / sweep);
        return (int)Math.Abs(Slot(to) - Slot(from));
    }

    private static float PositiveModulo(float value, float m) => ((value % m) + m) % m;

    private static int Checked(int sectors) =>
        sectors > 0 ? sectors : throw new ArgumentOutOfRangeException(nameof(sectors), sectors, "A wheel has at least one sector");
}
