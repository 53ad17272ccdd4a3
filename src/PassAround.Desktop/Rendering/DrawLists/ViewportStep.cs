/*
 * Holds a viewport's rectangle and depth range as one frame step.
 */
namespace PassAround.Desktop.Rendering.DrawLists;

public sealed record ViewportStep(int X, int Y, int Width, int Height, float MinDepth, float MaxDepth) : DrawStep;
