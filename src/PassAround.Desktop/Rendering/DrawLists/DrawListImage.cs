namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>
/// An image as a frame used it: its size and one PNG per mipmap level (names relative to the list's file). Pixels
/// are stored as the texture held them, premultiplied.
/// </summary>
public sealed record DrawListImage(int Width, int Height, IReadOnlyList<string> Levels);
