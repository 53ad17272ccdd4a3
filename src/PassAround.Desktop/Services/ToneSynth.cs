using PassAround.Engine.Platform;

namespace PassAround.Desktop.Services;

/// <summary>Makes the game's sounds as 16-bit mono PCM, so no sound files have to ship.</summary>
public static class ToneSynth
{
    public const int SampleRate = 22050;

    /// <summary>The clip of one of <see cref="SoundClips.All"/>.</summary>
    public static byte[] Clip(string name) => name switch
    {
        SoundClips.Click => Tone(0.035, 1200, 900, Wave.Sine, 0.5),
        SoundClips.Chime => Join(Tone(0.08, 880, 880, Wave.Sine, 0.45), Tone(0.12, 660, 660, Wave.Sine, 0.45)),
        // Ten ticks a second while it loops: a ratchet turning.
        SoundClips.WheelTick => Padded(Tone(0.02, 2200, 2200, Wave.Sine, 0.35), 0.1),
        SoundClips.WheelStop => Tone(0.14, 190, 80, Wave.Sine, 0.8),
        // Soft and low, five times a second for as long as the group waits: it must not tire the ear.
        SoundClips.IdentifierSound => Tone(0.05, 520, 440, Wave.Triangle, 0.3),
        SoundClips.TaskTick => Tone(0.04, 1500, 1900, Wave.Sine, 0.4),
        // One tick a second while it loops, like a clock.
        SoundClips.Countdown => Padded(Tone(0.03, 1000, 1000, Wave.Sine, 0.4), 1.0),
        SoundClips.TimeUp => Join(Tone(0.18, 440, 440, Wave.Square, 0.22), Tone(0.28, 330, 300, Wave.Square, 0.22)),
        SoundClips.Win => Join(Tone(0.09, 523, 523, Wave.Triangle, 0.45), Tone(0.09, 659, 659, Wave.Triangle, 0.45),
            Tone(0.09, 784, 784, Wave.Triangle, 0.45), Tone(0.25, 1047, 1047, Wave.Triangle, 0.45)),
        _ => throw new ArgumentException($"No sound clip is named '{name}'", nameof(name)),
    };

    private enum Wave { Sine, Triangle, Square }

    /// <summary>One tone gliding from one pitch to another, with a quick fade in and a decaying tail so it never clicks.</summary>
    private static byte[] Tone(double seconds, double fromHz, double toHz, Wave wave, double volume)
    {
        var count = (int)(seconds * SampleRate);
        var data = new byte[count * 2];
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            var t = i / (double)count;
            phase += (fromHz + (toHz - fromHz) * t) / SampleRate;
            var p = phase - Math.Floor(phase);
            var v = wave switch
            {
                Wave.Sine => Math.Sin(2 * Math.PI * p),
                Wave.Triangle => 1 - 4 * Math.Abs(p - 0.5),
                _ => p < 0.5 ? 0.6 : -0.6,
            };
            var attack = Math.Min(1, i / (SampleRate * 0.004));
            var envelope = attack * Math.Pow(1 - t, 1.6);
            var sample = (short)Math.Clamp(v * envelope * volume * short.MaxValue, short.MinValue, short.MaxValue);
            data[2 * i] = (byte)(sample & 0xFF);
            data[2 * i + 1] = (byte)((sample >> 8) & 0xFF);
        }
        return data;
    }

    /// <summary>The sound followed by silence up to <paramref name="seconds"/>, so that looped it repeats at that period.</summary>
    private static byte[] Padded(byte[] sound, double seconds)
    {
        var all = new byte[Math.Max(sound.Length, (int)(seconds * SampleRate) * 2)];
        sound.CopyTo(all, 0);
        return all;
    }

    private static byte[] Join(params byte[][] parts)
    {
        var all = new byte[parts.Sum(p => p.Length)];
        var at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(all, at);
            at += p.Length;
        }
        return all;
    }
}
