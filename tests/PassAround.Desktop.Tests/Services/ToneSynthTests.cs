using PassAround.Desktop.Services;

namespace PassAround.Desktop.Tests.Services;

public sealed class ToneSynthTests
{
    [Theory]
    [InlineData("click", 0.02, 0.1)]
    [InlineData("tick", 0.01, 0.06)]
    [InlineData("spin", 0.03, 0.15)]
    [InlineData("timeup", 0.3, 0.8)]
    [InlineData("win", 0.3, 0.9)]
    [InlineData("notice", 0.1, 0.4)]
    public void Every_clip_is_a_short_audible_blip_that_starts_and_ends_quietly(string name, double shortest, double longest)
    {
        var pcm = ToneSynth.Clip(name);
        var samples = Enumerable.Range(0, pcm.Length / 2).Select(i => (short)(pcm[2 * i] | (pcm[2 * i + 1] << 8))).ToArray();

        Assert.Equal(0, pcm.Length % 2);
        Assert.InRange(samples.Length / (double)ToneSynth.SampleRate, shortest, longest);
        Assert.True(samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 8);
        Assert.True(Math.Abs((int)samples[0]) < 2000);
        Assert.True(Math.Abs((int)samples[^1]) < 2000);
    }

    [Fact]
    public void The_clips_differ_and_an_unknown_name_is_the_click()
    {
        var all = ToneSynth.ClipNames.Select(ToneSynth.Clip).ToList();
        Assert.Equal(all.Count, all.Select(Convert.ToBase64String).Distinct().Count());
        Assert.Equal(ToneSynth.Clip("click"), ToneSynth.Clip("kazoo"));
    }
}
