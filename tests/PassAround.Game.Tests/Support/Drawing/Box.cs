/*
 * Provides the rectangle arithmetic for overlap checks, where crossed edges stand for an empty
 * box.
 */
namespace PassAround.Game.Tests.Support.Drawing;

/// <summary>An axis-aligned box in canvas units, y up.</summary>
public readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Boxes that don't meet give crossed edges: spans 0..2 and 5..8 yield Left 5, Right 2 and
    /// Width -3, so IsEmpty holds.
    /// </summary>
    public Box Intersect(Box other) => new(MathF.Max(Left, other.Left), MathF.Max(Bottom, other.Bottom),
        MathF.Min(Right, other.Right), MathF.Min(Top, other.Top));

    /// <summary>
    /// Shared edges count as inside, so a box contains itself.
    /// </summary>
    public bool Contains(Box inner) => Left <= inner.Left && Bottom <= inner.Bottom && Right >= inner.Right && Top >= inner.Top;

    public Box Shrunk(float by) => new(Left + by, Bottom + by, Right - by, Top - by);

    public override string ToString() => $"[{Left:0},{Bottom:0} .. {Right:0},{Top:0}]";
}
