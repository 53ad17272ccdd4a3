using PassAround.Engine.Localization;

namespace PassAround.Engine.Platform;

public sealed class SilentSound : ISound
{
    public List<string> Played { get; } = [];
    public void Play(string clip) => Played.Add(clip);
}

public sealed class RecordingVibration : IVibration
{
    public int Count { get; private set; }
    public void Vibrate() => Count++;
}

/// <summary>Keeps the addresses asked for instead of opening them (tests, runs without a desktop).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}

public sealed class FixedDeviceInfo(string deviceId = "test-device", string languageName = "English",
    string appVersion = "1.0.0", string platformName = "Desktop") : IDeviceInfo
{
    public string DeviceId { get; } = deviceId;
    public string SystemLanguageName { get; set; } = languageName;
    public string AppVersion { get; } = appVersion;
    public string PlatformName { get; } = platformName;
    public bool KeepScreenAwake { get; set; }
}

/// <summary>Shows every term as it is (English) until real translations are loaded.</summary>
public sealed class PassThroughLocalization : ILocalization
{
    public string CurrentLanguageCode { get; private set; } = "en";
    public void SetLanguageByCode(string code) => CurrentLanguageCode = code;
    public void SetLanguageByName(string name) { }
    public bool HasLanguage(string name) => name.StartsWith("English", StringComparison.Ordinal);
    public string Translate(string term) => term;
    public string TranslateCount(string term, int count) => CountText.Fill(term, count);
}
