using System.Numerics;

namespace PassAround.Desktop.Hosting;

/// <summary>Everything that decides what a drawn frame looks like; a frame equal to the last drawn one need not be drawn again.</summary>
public readonly record struct FrameKey(long SceneVersion, long OverlayVersion, long SidesVersion, long Pictures, Vector2 Shake, int Width, int Height);
