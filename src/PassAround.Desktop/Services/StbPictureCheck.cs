using PassAround.Engine.Platform;
using StbImageSharp;

namespace PassAround.Desktop.Services;

/// <summary>Downloaded bytes count as a picture when the decoder reads a sane header from them.</summary>
public sealed class StbPictureCheck : IPictureDecoder
{
    public bool CanDecode(byte[] data)
    {
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            return ImageInfo.FromStream(stream) is { Width: > 0 and <= 8192, Height: > 0 and <= 8192 };
        }
        catch (Exception)
        {
            // StbImageSharp reports an unknown or broken file with a plain Exception.
            return false;
        }
    }
}
