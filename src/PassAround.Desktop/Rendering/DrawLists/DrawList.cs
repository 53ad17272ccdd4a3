namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>
/// What some consecutive frames drew, step by step: the back buffer's size, the images the sprites came from (as
/// PNG files beside the list), the render targets drawn into, and each frame's steps.
/// </summary>
public sealed record DrawList(int BackBufferWidth, int BackBufferHeight, IReadOnlyList<DrawListImage> Images,
    IReadOnlyList<DrawListTarget> Targets, IReadOnlyList<DrawListFrame> Frames);
