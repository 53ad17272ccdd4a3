using StbImageSharp;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Decodes PNG and JPEG pictures into premultiplied pixels (what SpriteBatch's default blend expects), with
/// smaller levels so a big picture drawn small stays smooth. Anything that does not decode gives null.
/// </summary>
public static class PictureDecoder
{
    public static DecodedPicture? Decode(byte[] data)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception)
        {
            // StbImageSharp reports a broken or unknown file with a plain Exception.
            return null;
        }
        if (image?.Data == null || image.Width <= 0 || image.Height <= 0 || image.Data.Length < image.Width * image.Height * 4) return null;

        var pixels = image.Data;
        Premultiply(pixels);
        var levels = new List<byte[]> { pixels };
        int w = image.Width, h = image.Height;
        while (w > 1 || h > 1)
        {
            var (next, nw, nh) = Halve(levels[^1], w, h);
            levels.Add(next);
            w = nw;
            h = nh;
        }
        return new DecodedPicture(image.Width, image.Height, levels);
    }

    public static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    /// <summary>The next level: each pixel the average of up to 2×2 pixels of this one.</summary>
    public static (byte[] Pixels, int Width, int Height) Halve(byte[] pixels, int width, int height)
    {
        int nw = Math.Max(1, width / 2), nh = Math.Max(1, height / 2);
        var next = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
                for (int c = 0; c < 4; c++)
                {
                    var sum = pixels[(y0 * width + x0) * 4 + c] + pixels[(y0 * width + x1) * 4 + c]
                        + pixels[(y1 * width + x0) * 4 + c] + pixels[(y1 * width + x1) * 4 + c];
                    next[(y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
            }
        return (next, nw, nh);
    }
}
