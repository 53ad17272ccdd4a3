using Microsoft.Xna.Framework.Audio;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;

namespace PassAround.Desktop.Services;

/// <summary>
/// Plays the synthesised clips. Audio is opened on first need; a machine without an audio device (or with a
/// broken one) is noted once in the log and the game goes on silent. A clip name the game does not know is
/// noted once per name and stays silent.
/// </summary>
public sealed class DesktopSound(Log log) : ISound, IDisposable
{
    private readonly HashSet<string> unknown = [];
    private readonly List<SoundEffectInstance> started = [];
    private Dictionary<string, SoundEffect>? clips;
    private bool silent;
    private float volume = 1;

    /// <summary>True once opening audio failed; every later call is a no-op.</summary>
    public bool Silent => silent;

    /// <summary>Clips started with <see cref="Start"/> that are still heard.</summary>
    public int PlayingCount => started.Count(i => !i.IsDisposed && i.State == SoundState.Playing);

    /// <summary>How loud each clip started with <see cref="Start"/> that is still heard plays.</summary>
    public IReadOnlyList<float> PlayingVolumes => [.. started.Where(i => !i.IsDisposed && i.State == SoundState.Playing).Select(i => i.Volume)];

    /// <summary>How loud clips play from now on; looping clips that play now follow at once (one-shots are too short to matter).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            foreach (var instance in started)
                if (!instance.IsDisposed) instance.Volume = volume;
        }
    }

    /// <summary>Opens audio and makes the clips; the host calls it after the first frame so start-up is not held up.</summary>
    public void Prepare()
    {
        if (clips != null || silent) return;
        try
        {
            var made = new Dictionary<string, SoundEffect>();
            // The first clip opens the audio device; ALSA's own complaints about a missing one stay off stderr.
            AlsaErrors.QuietWhile(() =>
            {
                foreach (var name in SoundClips.All)
                    made[name] = new SoundEffect(ToneSynth.Clip(name), ToneSynth.SampleRate, AudioChannels.Mono);
            });
            clips = made;
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
    }

    public void Play(string clip)
    {
        if (Effect(clip) is not { } effect) return;
        try
        {
            // A silent clip is not started at all: OpenAL would still take a voice for it.
            if (volume > 0) effect.Play(volume, 0, 0);
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
    }

    public SoundHandle Start(string clip, bool loop)
    {
        if (Effect(clip) is not { } effect) return SoundHandle.Silent(clip);
        ForgetEnded();
        try
        {
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = volume;
            instance.Play();
            started.Add(instance);
            return new SoundHandle(clip, () => !instance.IsDisposed && instance.State == SoundState.Playing, () => End(instance));
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
            return SoundHandle.Silent(clip);
        }
    }

    private SoundEffect? Effect(string clip)
    {
        if (!SoundClips.IsKnown(clip))
        {
            if (unknown.Add(clip)) log.Warning($"No sound clip is named '{clip}'; it stays silent");
            return null;
        }
        Prepare();
        return clips?[clip];
    }

    private void End(SoundEffectInstance instance)
    {
        started.Remove(instance);
        if (instance.IsDisposed) return;
        instance.Stop();
        instance.Dispose();
    }

    /// <summary>Lets go of one-shot clips that have played to their end.</summary>
    private void ForgetEnded()
    {
        foreach (var done in started.Where(i => i.IsDisposed || i.State == SoundState.Stopped).ToList()) End(done);
    }

    private void GoSilent(Exception e)
    {
        silent = true;
        StopAll();
        clips = null;
        // One line: MonoGame's message points at console output that is no longer there.
        log.Warning($"Sound is off: no audio device could be opened ({e.GetType().Name})");
    }

    private void StopAll()
    {
        foreach (var instance in started.ToList()) End(instance);
    }

    // OpenAL reports a missing device as NoAudioHardwareException, a missing library as a type or DLL load failure.
    private static bool IsAudioFailure(Exception e) =>
        e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException or TypeInitializationException
            or InvalidOperationException or EntryPointNotFoundException;

    public void Dispose()
    {
        StopAll();
        if (clips == null) return;
        foreach (var c in clips.Values) c.Dispose();
        clips = null;
    }
}
