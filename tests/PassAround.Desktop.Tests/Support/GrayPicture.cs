using StbImageSharp;

namespace PassAround.Desktop.Tests.Support;

/// <summary>A picture of text as coverage, 0 (none) to 255 (full), row by row from the top.</summary>
public sealed class GrayPicture(int width, int height, byte[] coverage)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Coverage { get; } = coverage;

    public byte At(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height ? (byte)0 : Coverage[y * Width + x];

    public static GrayPicture FromPng(byte[] png)
    {
        var image = ImageResult.FromMemory(png, ColorComponents.Grey);
        return new GrayPicture(image.Width, image.Height, image.Data);
    }

    /// <summary>The box of the pixels at least half covered, or null when there are none.</summary>
    public (int Left, int Top, int Right, int Bottom)? InkBox()
    {
        int l = int.MaxValue, t = int.MaxValue, r = -1, b = -1;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (Coverage[y * Width + x] < 128) continue;
                l = Math.Min(l, x);
                t = Math.Min(t, y);
                r = Math.Max(r, x);
                b = Math.Max(b, y);
            }
        return r < 0 ? null : (l, t, r, b);
    }

    public int Ink => Coverage.Count(c => c >= 128);

    /// <summary>Pictures side by side, each at its left edge from the one before and with its baseline on a common one.</summary>
    public static GrayPicture Row(IReadOnlyList<(GrayPicture Picture, int Baseline)> pieces)
    {
        var above = pieces.Max(p => p.Baseline);
        var below = pieces.Max(p => p.Picture.Height - p.Baseline);
        var width = pieces.Sum(p => p.Picture.Width);
        var coverage = new byte[width * (above + below)];
        var left = 0;
        foreach (var (picture, baseline) in pieces)
        {
            var top = above - baseline;
            for (int y = 0; y < picture.Height; y++)
                for (int x = 0; x < picture.Width; x++)
                    coverage[(top + y) * width + left + x] = picture.Coverage[y * picture.Width + x];
            left += picture.Width;
        }
        return new GrayPicture(width, above + below, coverage);
    }

    /// <summary>As a PNG, to look at when a comparison fails.</summary>
    public byte[] ToPng() => TinyPng.Encode(Width, Height, [.. Coverage.SelectMany(c => new[] { c, c, c, (byte)255 })]);
}
