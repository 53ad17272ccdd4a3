/*
 * Checks the raw PCM bytes that ToneSynth.Clip returns for each clip name. Samples turns the bytes
 * into signed 16-bit values and Seconds turns a sample count into time, so the tests can measure
 * loudness, length and silence without playing anything. One-shot and looping clips have separate
 * tests because a looping clip's total length must match its period.
 */
using PassAround.Desktop.Services;
using PassAround.Engine.Platform;

namespace PassAround.Desktop.Tests.Services;

public sealed class ToneSynthTests
{
    private static short[] Samples(string clip)
    {
        var pcm = ToneSynth.Clip(clip);
        Assert.Equal(0, pcm.Length % 2);
        // Each sample is low byte first: 0x34, 0x12 gives 0x1234, and 0xFF, 0xFF gives 65535,
        // which the cast turns into -1.
        return Enumerable.Range(0, pcm.Length / 2).Select(i => (short)(pcm[2 * i] | (pcm[2 * i + 1] << 8))).ToArray();
    }

    private static double Seconds(int samples) => samples / (double)ToneSynth.SampleRate;

    [Theory]
    [InlineData(SoundClips.Click, 0.02, 0.1)]
    [InlineData(SoundClips.Chime, 0.1, 0.4)]
    [InlineData(SoundClips.WheelStop, 0.08, 0.3)]
    [InlineData(SoundClips.IdentifierSound, 0.02, 0.08)]
    [InlineData(SoundClips.TaskTick, 0.02, 0.08)]
    [InlineData(SoundClips.TimeUp, 0.3, 0.8)]
    [InlineData(SoundClips.Win, 0.3, 0.9)]
    public void A_one_shot_clip_is_a_short_audible_sound_that_starts_and_ends_quietly(string clip, double shortest, double longest)
    {
        var samples = Samples(clip);

        Assert.InRange(Seconds(samples.Length), shortest, longest);
        // Widening to int matters because Math.Abs on the short -32768 throws. The peak must
        // exceed 32767 / 8, which is 4095.
        Assert.True(samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 8);
        Assert.True(Math.Abs((int)samples[0]) < 2000);
        Assert.True(Math.Abs((int)samples[^1]) < 2000);
    }

    [Theory]
    [InlineData(SoundClips.WheelTick, 0.1)]
    [InlineData(SoundClips.Countdown, 1.0)]
    public void A_clip_meant_for_looping_is_one_short_tick_then_silence_to_the_end_of_its_period(string clip, double period)
    {
        var samples = Samples(clip);
        // Keeps the positions of samples louder than 500, in order, so the first and last entries
        // bound the audible part.
        var heard = samples.Select((s, i) => (Loud: Math.Abs((int)s) > 500, i)).Where(x => x.Loud).Select(x => x.i).ToList();

        Assert.Equal(period, Seconds(samples.Length), 3);
        Assert.True(samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 8);
        Assert.True(Math.Abs((int)samples[0]) < 2000);
        Assert.InRange(Seconds(heard[^1] - heard[0]), 0.005, 0.05);   // one tick at the start, not a buzz
        Assert.True(Seconds(heard[^1]) < period / 2);
    }

    [Fact]
    public void Every_clip_of_the_list_is_made_and_no_two_sound_alike()
    {
        var all = SoundClips.All.Select(ToneSynth.Clip).ToList();
        // Arrays compare by reference, so Distinct on them would find no duplicates; Base64 text
        // makes it compare contents.
        Assert.Equal(all.Count, all.Select(Convert.ToBase64String).Distinct().Count());
    }

    [Fact]
    public void An_unknown_clip_name_is_refused() =>
        Assert.Throws<ArgumentException>(() => ToneSynth.Clip("kazoo"));
}
