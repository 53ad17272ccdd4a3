namespace PassAround.Engine.Scene;

/// <summary>
/// A picture an image can show: a file shipped with the game, or bytes that arrived at run time
/// (a download). The host decodes and caches it; the engine only carries it.
/// </summary>
public sealed class Picture
{
    private Picture(string name, string? path, byte[]? data)
    {
        Name = name;
        Path = path;
        Data = data;
    }

    public string Name { get; }
    public string? Path { get; }
    public byte[]? Data { get; }

    public static Picture FromFile(string name, string path) => new(name, path, null);
    public static Picture FromBytes(string name, byte[] data) => new(name, null, data);

    public override string ToString() => Name;
}
