/*
 * Plays the game's clips through DesktopSound and checks the handles, volumes and warnings that
 * result. Each test gets its own sound and in-memory log, with NullAudio chosen before the sound
 * is built. Start returns a handle that can be asked whether it plays and can be stopped, while
 * Play returns nothing to follow. Playback runs in real time, so tests either loop a clip to keep
 * it going or poll for its end.
 */
using System.Diagnostics;
using PassAround.Desktop.Services;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;

namespace PassAround.Desktop.Tests.Services;

public sealed class DesktopSoundTests : IDisposable
{
    private readonly Log log = new(toStderr: false);
    private readonly DesktopSound sound;

    public DesktopSoundTests()
    {
        NullAudio.Use();
        sound = new DesktopSound(log);
    }

    public void Dispose()
    {
        // The sound holds the log, so it is closed first, while the log can still take entries.
        sound.Dispose();
        log.Dispose();
    }

    /// <summary>Waits, in real time since audio plays in real time, until the condition holds or a generous limit passes.</summary>
    private static bool Within(TimeSpan limit, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit) return false;
            Thread.Sleep(10);
        }
        return true;
    }

    [Fact]
    public void Every_clip_of_the_list_can_be_played_and_started()
    {
        sound.Prepare();
        Assert.False(sound.Silent);

        foreach (var clip in SoundClips.All)
        {
            sound.Play(clip);
            // Looped, so a short clip cannot end before the check on a busy machine.
            var handle = sound.Start(clip, loop: true);
            Assert.Equal(clip, handle.Clip);
            Assert.True(handle.IsPlaying, clip);
            handle.Stop();
        }
        // A clip that could not be found would leave a warning here, so an empty log also covers
        // the plain Play calls.
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void A_change_of_volume_reaches_the_clips_playing_now_and_the_ones_started_later()
    {
        var first = sound.Start(SoundClips.Countdown, loop: true);

        sound.Volume = 0.3f;
        var second = sound.Start(SoundClips.WheelTick, loop: true);
        Assert.Equal([0.3f, 0.3f], sound.PlayingVolumes);

        // Volume is clamped to the range 0 to 1, so 2 arrives at the playing clips as 1.
        sound.Volume = 2;
        Assert.Equal([1f, 1f], sound.PlayingVolumes);
        sound.Volume = 0;
        Assert.Equal([0f, 0f], sound.PlayingVolumes);
        first.Stop();
        second.Stop();
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void A_looping_clip_plays_past_its_length_until_it_is_stopped_and_a_one_shot_clip_ends_by_itself()
    {
        var loop = sound.Start(SoundClips.WheelTick, loop: true);     // 0.1 s long
        var once = sound.Start(SoundClips.Chime, loop: false);        // 0.2 s long

        // The one-shot clip is twice as long as the looped one, so by the time it ends the loop
        // has passed its own length.
        Assert.True(Within(TimeSpan.FromSeconds(10), () => !once.IsPlaying), "the one-shot clip never ended");
        Assert.True(loop.IsPlaying);
        Assert.Equal(1, sound.PlayingCount);

        loop.Stop();
        // A second Stop must do nothing, and must not lower the playing count again.
        loop.Stop();
        Assert.False(loop.IsPlaying);
        Assert.Equal(0, sound.PlayingCount);
    }

    [Fact]
    public void An_unknown_clip_stays_silent_and_is_noted_once_per_name()
    {
        sound.Play("kazoo");
        sound.Play("kazoo");
        var handle = sound.Start("kazoo", loop: true);
        sound.Play("tuba");

        Assert.False(handle.IsPlaying);
        handle.Stop();
        // Four uses of two unknown names give two warnings: Play and Start share the record of
        // names already noted.
        Assert.Equal(2, log.Recent.Count(l => l.Level == LogLevel.Warning));
        Assert.Single(log.Recent, l => l.Text.Contains("'kazoo'", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_the_sound_stops_what_still_plays()
    {
        var loop = sound.Start(SoundClips.Countdown, loop: true);
        Assert.True(loop.IsPlaying);

        // The test class disposes the sound again afterwards, so Dispose must bear a second call,
        // just as Stop must bear one on a closed sound.
        sound.Dispose();

        Assert.False(loop.IsPlaying);
        loop.Stop();
    }
}
