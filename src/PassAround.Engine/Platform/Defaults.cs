using PassAround.Engine.Localization;

namespace PassAround.Engine.Platform;

/// <summary>
/// Plays nothing and keeps what was asked: every clip played or started, and the started ones still playing. A
/// clip plays for no time, so only a looping one is still playing until it is stopped. An unknown clip name fails
/// at once, so a misspelt sound is caught where it is asked for.
/// </summary>
public sealed class SilentSound : ISound
{
    private readonly List<SoundHandle> started = [];

    public List<string> Played { get; } = [];

    public float Volume { get; set; } = 1;

    public IReadOnlyList<SoundHandle> Playing
    {
        get
        {
            started.RemoveAll(h => !h.IsPlaying);
            return [.. started];
        }
    }

    public void Play(string clip)
    {
        Check(clip);
        Played.Add(clip);
    }

    public SoundHandle Start(string clip, bool loop)
    {
        Check(clip);
        Played.Add(clip);
        var handle = new SoundHandle(clip, () => loop, () => { });
        if (loop) started.Add(handle);
        return handle;
    }

    private static void Check(string clip)
    {
        if (!SoundClips.IsKnown(clip))
            throw new ArgumentException($"No sound clip is named '{clip}' (known: {string.Join(", ", SoundClips.All)})", nameof(clip));
    }
}

/// <summary>Keeps the mode asked for (tests, runs without a window).</summary>
public sealed class RecordingDisplayMode : IDisplayMode
{
    public bool Fullscreen { get; set; }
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
    private readonly string firstId = deviceId;
    private int renewals;

    public string DeviceId { get; private set; } = deviceId;
    public string SystemLanguageName { get; set; } = languageName;
    public string AppVersion { get; } = appVersion;
    public string PlatformName { get; } = platformName;
    public bool KeepScreenAwake { get; set; }

    /// <summary>The first id with a count of renewals behind it.</summary>
    public string RenewDeviceId() => DeviceId = $"{firstId}-{++renewals}";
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
