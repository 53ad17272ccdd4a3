/*
 * Keeps one frame's steps in drawing order, which the replay follows.
 */
namespace PassAround.Desktop.Rendering.DrawLists;

public sealed record DrawListFrame(IReadOnlyList<DrawStep> Steps);
