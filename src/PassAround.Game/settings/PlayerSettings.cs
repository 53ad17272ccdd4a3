using PassAround.Engine.Storage;

namespace PassAround.Game.Settings;

/// <summary>
/// What the players set in the settings panel, kept in the preferences: every read goes to the store and every
/// write is stored at once. A value the game does not know (a hand-edited file) reads as the default.
/// </summary>
public sealed class PlayerSettings(Preferences prefs)
{
    public const string SoundKey = "sound_on";
    public const string VolumeKey = "volume";
    public const string TextSizeKey = "text_size";
    public const string ReducedMotionKey = "reduced_motion";
    public const string FullscreenKey = "fullscreen";
    public const string FairTurnsKey = "fair_turns";
    public const string AlcoholFreeKey = "alcohol_free";

    /// <summary>The text sizes offered, in percent of the size the screens were laid out for.</summary>
    public static readonly IReadOnlyList<int> TextSizes = [100, 115, 130];

    public const int DefaultVolume = 80;

    /// <summary>How far one press of the volume buttons moves it, in percent.</summary>
    public const int VolumeStep = 10;

    public bool SoundOn
    {
        get => prefs.GetInt(SoundKey, 1) != 0;
        set => prefs.SetInt(SoundKey, value ? 1 : 0);
    }

    /// <summary>0 to 100 percent.</summary>
    public int Volume
    {
        get => prefs.GetInt(VolumeKey, DefaultVolume) is var v and >= 0 and <= 100 ? v : DefaultVolume;
        set => prefs.SetInt(VolumeKey, Math.Clamp(value, 0, 100));
    }

    /// <summary>One of <see cref="TextSizes"/>.</summary>
    public int TextSize
    {
        get => prefs.GetInt(TextSizeKey, TextSizes[0]) is var v && TextSizes.Contains(v) ? v : TextSizes[0];
        set
        {
            if (!TextSizes.Contains(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Text size must be one of " + string.Join(", ", TextSizes));
            prefs.SetInt(TextSizeKey, value);
        }
    }

    public bool ReducedMotion
    {
        get => prefs.GetInt(ReducedMotionKey, 0) != 0;
        set => prefs.SetInt(ReducedMotionKey, value ? 1 : 0);
    }

    public bool Fullscreen
    {
        get => prefs.GetInt(FullscreenKey, 0) != 0;
        set => prefs.SetInt(FullscreenKey, value ? 1 : 0);
    }

    /// <summary>Each player leads a normal card once before anyone leads again; off, the leader is drawn at random.</summary>
    public bool FairTurns
    {
        get => prefs.GetInt(FairTurnsKey, 0) != 0;
        set => prefs.SetInt(FairTurnsKey, value ? 1 : 0);
    }

    /// <summary>Only alcohol-free themes are offered, and no screen speaks of drinking.</summary>
    public bool AlcoholFree
    {
        get => prefs.GetInt(AlcoholFreeKey, 0) != 0;
        set => prefs.SetInt(AlcoholFreeKey, value ? 1 : 0);
    }

    /// <summary>How loud the clips play, 0 to 1: nothing while the sound is off.</summary>
    public float EffectiveVolume => SoundOn ? Volume / 100f : 0;
}
