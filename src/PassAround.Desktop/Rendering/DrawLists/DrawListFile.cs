using System.Text.Json;
using StbImageSharp;

namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>A draw list on disk: the list as JSON, its images as PNG files in a folder beside it.</summary>
public static class DrawListFile
{
    /// <summary>The folder beside <paramref name="listFile"/> that holds its images.</summary>
    public static string ImageFolder(string listFile) => Path.GetFullPath(listFile) + ".images";

    /// <summary>Frame <paramref name="index"/> of the list as the window showed it, saved beside its images.</summary>
    public static string ShownFrame(string listFile, int index) => Path.Combine(ImageFolder(listFile), $"frame-{index}.png");

    public static void WriteList(string listFile, DrawList list)
    {
        var full = Path.GetFullPath(listFile);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        JsonSerializer.Serialize(stream, list, DrawListJson.Default.DrawList);
    }

    /// <summary>The list and each image's pixels, level by level, as the texture held them.</summary>
    public static (DrawList List, IReadOnlyList<byte[][]> Pixels) Read(string listFile)
    {
        var full = Path.GetFullPath(listFile);
        DrawList list;
        using (var stream = File.OpenRead(full))
            list = JsonSerializer.Deserialize(stream, DrawListJson.Default.DrawList) ?? throw new InvalidDataException($"{listFile} holds no draw list");
        var folder = Path.GetDirectoryName(full)!;
        var pixels = list.Images.Select((image, i) => image.Levels.Select((name, level) =>
        {
            var decoded = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(folder, name)), ColorComponents.RedGreenBlueAlpha);
            int w = Math.Max(1, image.Width >> level), h = Math.Max(1, image.Height >> level);
            if (decoded.Width != w || decoded.Height != h)
                throw new InvalidDataException($"image {i} level {level} ({name}) is {decoded.Width}x{decoded.Height}, the list says {w}x{h}");
            return decoded.Data;
        }).ToArray()).ToList();
        return (list, pixels);
    }
}
