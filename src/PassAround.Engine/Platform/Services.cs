namespace PassAround.Engine.Platform;

/// <summary>Plays the game's sounds by name (one of <see cref="SoundClips.All"/>); silent where there is no audio device.</summary>
public interface ISound
{
    /// <summary>Plays a clip once, to its end.</summary>
    void Play(string clip);

    /// <summary>Starts a clip, looping it until the handle is stopped when <paramref name="loop"/>.</summary>
    SoundHandle Start(string clip, bool loop);

    /// <summary>How loud every clip plays, from 0 (silent) to 1; a change reaches the clips playing now too.</summary>
    float Volume { get; set; }
}

/// <summary>Whether the game fills the screen or sits in a window.</summary>
public interface IDisplayMode
{
    bool Fullscreen { get; set; }
}

/// <summary>One short vibration (on the desktop: a shake of the canvas).</summary>
public interface IVibration
{
    void Vibrate();
}

/// <summary>Opens an address with the system's handler.</summary>
public interface IUrlOpener
{
    /// <returns>False when the address was refused or could not be opened.</returns>
    bool Open(string url);
}

/// <summary>Facts about the device the game runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>A stable id for this game on this device (never the raw machine id).</summary>
    string DeviceId { get; }

    /// <summary>
    /// Draws an id of this game's own, kept from now on, when another game on the same machine turned out to use
    /// the same one (two users or data folders, a cloned system); returns it, and <see cref="DeviceId"/> gives it too.
    /// </summary>
    string RenewDeviceId();

    /// <summary>The system language as an English name ("German"), or "Unknown".</summary>
    string SystemLanguageName { get; }

    string AppVersion { get; }

    string PlatformName { get; }

    /// <summary>Keeps the screen awake for the whole run when true.</summary>
    bool KeepScreenAwake { get; set; }
}

/// <summary>The translated texts of the screens. Terms are the English texts.</summary>
public interface ILocalization
{
    string CurrentLanguageCode { get; }
    void SetLanguageByCode(string code);
    void SetLanguageByName(string name);
    bool HasLanguage(string name);
    string Translate(string term);

    /// <summary>
    /// A count in words: the form of <paramref name="term"/> that the current language uses for
    /// <paramref name="count"/> (by its plural rules), with "{n}" written as the number.
    /// </summary>
    string TranslateCount(string term, int count);
}
