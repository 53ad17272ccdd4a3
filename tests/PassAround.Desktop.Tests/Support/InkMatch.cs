namespace PassAround.Desktop.Tests.Support;

/// <summary>
/// How far two pictures of the same text differ once laid on each other: their ink boxes aligned, then moved by
/// up to a few pixels to where they agree best. A fault is a pixel inked in one (at least half covered) with no
/// ink near it in the other (nothing over a quarter within a pixel around), so smoothing that differs at the
/// glyphs' edges counts for nothing, while a missing, extra or misplaced stroke or mark counts in full.
/// </summary>
public static class InkMatch
{
    private const int Search = 3;

    public sealed record Result(int Faults, int Ink, int OffsetX, int OffsetY);

    public static Result Of(GrayPicture ours, GrayPicture theirs)
    {
        var a = ours.InkBox() ?? throw new InvalidOperationException("nothing drawn");
        var b = theirs.InkBox() ?? throw new InvalidOperationException("nothing in the reference");
        // Centre on the centre: two renderers round the edges of a box differently.
        var baseX = (a.Left + a.Right - b.Left - b.Right) / 2;
        var baseY = (a.Top + a.Bottom - b.Top - b.Bottom) / 2;
        Result? best = null;
        for (int dy = -Search; dy <= Search; dy++)
            for (int dx = -Search; dx <= Search; dx++)
            {
                var faults = Faults(ours, theirs, baseX + dx, baseY + dy);
                if (best == null || faults < best.Faults) best = new Result(faults, ours.Ink, baseX + dx, baseY + dy);
            }
        return best!;
    }

    /// <summary>Faults with <paramref name="theirs"/> moved by (dx, dy) onto <paramref name="ours"/>.</summary>
    private static int Faults(GrayPicture ours, GrayPicture theirs, int dx, int dy)
    {
        var faults = 0;
        for (int y = 0; y < ours.Height; y++)
            for (int x = 0; x < ours.Width; x++)
                if (ours.At(x, y) >= 128 && !Near(theirs, x - dx, y - dy)) faults++;
        for (int y = 0; y < theirs.Height; y++)
            for (int x = 0; x < theirs.Width; x++)
                if (theirs.At(x, y) >= 128 && !Near(ours, x + dx, y + dy)) faults++;
        return faults;
    }

    private static bool Near(GrayPicture picture, int x, int y)
    {
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
                if (picture.At(x + i, y + j) > 64) return true;
        return false;
    }
}
