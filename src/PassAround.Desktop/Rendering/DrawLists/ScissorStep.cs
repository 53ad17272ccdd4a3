/*
 * Holds a scissor rectangle, by corner and size, as one frame step.
 */
namespace PassAround.Desktop.Rendering.DrawLists;

public sealed record ScissorStep(int X, int Y, int Width, int Height) : DrawStep;
