namespace PassAround.Desktop.Services;

/// <summary>Makes the game's short sounds as 16-bit mono PCM, so no sound files have to ship.</summary>
public static class ToneSynth
{
    public const int SampleRate = 22050;

    /// <summary>The clips the game asks for by name.</summary>
    public static readonly IReadOnlyList<string> ClipNames = ["click", "tick", "spin", "timeup", "win", "notice"];

    public static byte[] Clip(string name) => name switch
    {
        "tick" => Tone(0.025, 2200, 2200, Wave.Sine, 0.35),
        "spin" => Tone(0.07, 520, 880, Wave.Triangle, 0.4),
        "timeup" => Join(Tone(0.18, 440, 440, Wave.Square, 0.22), Tone(0.28, 330, 300, Wave.Square, 0.22)),
        "win" => Join(Tone(0.09, 523, 523, Wave.Triangle, 0.45), Tone(0.09, 659, 659, Wave.Triangle, 0.45),
            Tone(0.09, 784, 784, Wave.Triangle, 0.45), Tone(0.25, 1047, 1047, Wave.Triangle, 0.45)),
        "notice" => Join(Tone(0.08, 880, 880, Wave.Sine, 0.45), Tone(0.12, 660, 660, Wave.Sine, 0.45)),
        _ => Tone(0.035, 1200, 900, Wave.Sine, 0.5),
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
