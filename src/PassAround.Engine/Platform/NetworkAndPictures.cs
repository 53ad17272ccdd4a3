namespace PassAround.Engine.Platform;

/// <summary>Whether the machine has any network besides loopback.</summary>
public interface INetworkInfo
{
    bool HasExternalNetwork { get; }
}

/// <summary>Tells whether downloaded bytes are a picture the host can show.</summary>
public interface IPictureDecoder
{
    bool CanDecode(byte[] data);
}

public sealed class FixedNetworkInfo(bool hasExternalNetwork = true) : INetworkInfo
{
    public bool HasExternalNetwork { get; set; } = hasExternalNetwork;
}

/// <summary>Recognises PNG, JPEG, GIF and BMP files by their first bytes.</summary>
public sealed class SignaturePictureDecoder : IPictureDecoder
{
    public bool CanDecode(byte[] data) =>
        data.Length > 8 && (
            data.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }) ||
            (data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF) ||
            (data[0] == (byte)'G' && data[1] == (byte)'I' && data[2] == (byte)'F') ||
            (data[0] == (byte)'B' && data[1] == (byte)'M'));
}
