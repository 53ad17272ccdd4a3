using Microsoft.Xna.Framework.Audio;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;

namespace PassAround.Desktop.Services;

/// <summary>
/// Plays the synthesised clips. Audio is opened on first need; a machine without an audio device (or with a
/// broken one) is noted once in the log and the game goes on silent.
/// </summary>
public sealed class DesktopSound(Log log) : ISound, IDisposable
{
    private Dictionary<string, SoundEffect>? clips;
    private bool silent;

    /// <summary>True once opening audio failed; every later call is a no-op.</summary>
    public bool Silent => silent;

    /// <summary>Opens audio and makes the clips; the host calls it after the first frame so start-up is not held up.</summary>
    public void Prepare()
    {
        if (clips != null || silent) return;
        try
        {
            var made = new Dictionary<string, SoundEffect>();
            foreach (var name in ToneSynth.ClipNames)
                made[name] = new SoundEffect(ToneSynth.Clip(name), ToneSynth.SampleRate, AudioChannels.Mono);
            clips = made;
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
    }

    public void Play(string clip)
    {
        Prepare();
        if (clips == null) return;
        var effect = clips.GetValueOrDefault(clip) ?? clips["click"];
        try
        {
            effect.Play();
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
    }

    private void GoSilent(Exception e)
    {
        silent = true;
        clips = null;
        log.Warning($"No sound: audio could not be opened ({e.GetType().Name}: {e.Message})");
    }

    // OpenAL reports a missing device as NoAudioHardwareException, a missing library as a type or DLL load failure.
    private static bool IsAudioFailure(Exception e) =>
        e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException or TypeInitializationException
            or InvalidOperationException or EntryPointNotFoundException;

    public void Dispose()
    {
        if (clips == null) return;
        foreach (var c in clips.Values) c.Dispose();
        clips = null;
    }
}
