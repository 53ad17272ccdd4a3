namespace PassAround.Engine.Scene;

/// <summary>Which points of a node's box a sector covers, in the node's own units (origin at the centre, y up).</summary>
public static class SectorGeometry
{
    /// <summary>Whether a local point lies in the slice: inside the ellipse and within the sweep from the start.</summary>
    public static bool Contains(float x, float y, float width, float height, float startDegrees, float sweepDegrees)
    {
        float a = width / 2, b = height / 2;
        if (a <= 0 || b <= 0 || !(sweepDegrees > 0)) return false;
        float nx = x / a, ny = y / b;
        if (nx * nx + ny * ny > 1) return false;
        if (sweepDegrees >= 360 || (x == 0 && y == 0)) return true;
        return Within(MathF.Atan2(y, x) * 180 / MathF.PI, startDegrees, sweepDegrees);
    }

    /// <summary>Whether a direction lies within the sweep counter-clockwise from the start (all in degrees, any turn).</summary>
    public static bool Within(float degrees, float startDegrees, float sweepDegrees)
    {
        var past = (degrees - startDegrees) % 360;
        if (past < 0) past += 360;
        return past <= sweepDegrees;
    }
}
