using System.Numerics;

namespace PassAround.Desktop.Input;

/// <summary>The mouse as read once a frame: where it is (window pixels), whether the left button is down, the wheel's running total.</summary>
public readonly record struct PointerSample(Vector2 Position, bool LeftDown, int Wheel, bool InWindow = true);
