using PassAround.Engine.Diagnostics;
using PassAround.Engine.Storage;
using PassAround.Engine.Text;

namespace PassAround.Engine.Platform;

/// <summary>Everything the game takes from the machine it runs on, handed over once at start.</summary>
public sealed class PlatformServices
{
    public Log Log { get; init; } = new(toStderr: false);
    public Preferences Preferences { get; init; } = new();
    public GameRandom Random { get; init; } = new();
    public ISound Sound { get; init; } = new SilentSound();
    public IDisplayMode Display { get; init; } = new RecordingDisplayMode();
    public IVibration Vibration { get; init; } = new RecordingVibration();
    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();
    public IDeviceInfo Device { get; init; } = new FixedDeviceInfo();
    public ILocalization Localization { get; init; } = new PassThroughLocalization();
    public INetworkInfo Network { get; init; } = new FixedNetworkInfo();
    public IPictureDecoder Pictures { get; init; } = new SignaturePictureDecoder();
    public INotifications Notifications { get; init; } = new RecordingNotifications();

    /// <summary>The characters the fonts can draw; the name entry takes no others.</summary>
    public IGlyphCoverage Glyphs { get; init; } = new AnyGlyph();
}
