/*
 * Checks that SilentSound records the clips asked for without needing any audio output to inspect.
 * Played holds each accepted request in order, from Play and Start alike, while Playing holds just
 * the loops not yet stopped.
 */
using PassAround.Engine.Platform;

namespace PassAround.Engine.Tests;

public class SilentSoundTests
{
    private readonly SilentSound sound = new();

    [Fact]
    public void It_keeps_every_clip_asked_for_in_order()
    {
        sound.Play(SoundClips.Click);
        sound.Start(SoundClips.Countdown, loop: true);
        sound.Start(SoundClips.TimeUp, loop: false);

        Assert.Equal([SoundClips.Click, SoundClips.Countdown, SoundClips.TimeUp], sound.Played);
    }

    [Fact]
    public void Only_a_looping_clip_is_still_playing_and_only_until_it_is_stopped()
    {
        var countdown = sound.Start(SoundClips.Countdown, loop: true);
        var spin = sound.Start(SoundClips.WheelTick, loop: true);
        var once = sound.Start(SoundClips.Win, loop: false);

        Assert.False(once.IsPlaying);
        Assert.Equal([countdown, spin], sound.Playing);

        countdown.Stop();
        // The second Stop must do nothing: it may neither throw nor take the other loop out of
        // Playing.
        countdown.Stop();
        Assert.Equal([spin], sound.Playing);
        Assert.False(countdown.IsPlaying);
    }

    [Theory]
    [InlineData("kazoo")]
    [InlineData("Click")]
    [InlineData("")]
    public void An_unknown_clip_name_fails_where_it_is_asked_for(string clip)
    {
        Assert.Throws<ArgumentException>(() => sound.Play(clip));
        Assert.Throws<ArgumentException>(() => sound.Start(clip, loop: true));
        // The name has to be checked before anything is recorded, so a refused request leaves both
        // lists empty.
        Assert.Empty(sound.Played);
        Assert.Empty(sound.Playing);
    }

    /// <summary>
    /// A repeated name would make the distinct count smaller than the full one.
    /// </summary>
    [Fact]
    public void The_list_of_clips_has_each_name_once() =>
        Assert.Equal(SoundClips.All.Count, SoundClips.All.Distinct().Count());
}
