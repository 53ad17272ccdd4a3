namespace PassAround.Engine.Platform;

/// <summary>A clip started by <see cref="ISound.Start"/>; stop it to silence it (a looping clip plays until then).</summary>
public sealed class SoundHandle
{
    private readonly Func<bool> playing;
    private readonly Action stop;
    private bool stopped;

    /// <param name="clip">The clip's name.</param>
    /// <param name="playing">Whether the host still plays it.</param>
    /// <param name="stop">Silences it; called once, on the first <see cref="Stop"/>.</param>
    public SoundHandle(string clip, Func<bool> playing, Action stop)
    {
        Clip = clip;
        this.playing = playing;
        this.stop = stop;
    }

    public string Clip { get; }

    public bool IsPlaying => !stopped && playing();

    /// <summary>A clip that is not heard at all (no audio, or no such clip).</summary>
    public static SoundHandle Silent(string clip) => new(clip, () => false, () => { });

    /// <summary>Silences the clip; stopping it again, or after it ended, does nothing.</summary>
    public void Stop()
    {
        if (stopped) return;
        stopped = true;
        stop();
    }
}
