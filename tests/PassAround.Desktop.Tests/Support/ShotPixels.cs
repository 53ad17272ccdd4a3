using StbImageSharp;

namespace PassAround.Desktop.Tests.Support;

/// <summary>Reading colours out of a kept shot, at points given in canvas units.</summary>
internal static class ShotPixels
{
    public static ImageResult Load(string png) => ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);

    /// <summary>The colour at a point of the canvas (1080 x 2340 units, y up) in a shot of any size.</summary>
    public static (int R, int G, int B) At(ImageResult image, float x, float y)
    {
        var px = (int)(image.Width / 2f + x * image.Width / 1080f);
        var py = (int)(image.Height / 2f - y * image.Height / 2340f);
        var i = (py * image.Width + px) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>Whether a colour is within 24 of "#rrggbb" in each channel.</summary>
    public static bool Near((int R, int G, int B) seen, string hex)
    {
        var want = (Convert.ToInt32(hex[1..3], 16), Convert.ToInt32(hex[3..5], 16), Convert.ToInt32(hex[5..7], 16));
        return Math.Abs(seen.R - want.Item1) < 24 && Math.Abs(seen.G - want.Item2) < 24 && Math.Abs(seen.B - want.Item3) < 24;
    }
}
