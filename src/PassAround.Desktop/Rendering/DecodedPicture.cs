namespace PassAround.Desktop.Rendering;

/// <summary>A decoded picture: premultiplied RGBA, full size first, then each half-size level down to 1×1.</summary>
public sealed record DecodedPicture(int Width, int Height, IReadOnlyList<byte[]> Levels);
