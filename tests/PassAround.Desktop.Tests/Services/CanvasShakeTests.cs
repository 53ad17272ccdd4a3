/*
 * Steps a CanvasShake by hand with Update and checks its offset, its Active flag and its end. Time
 * passes only through the frame times handed in, so no test waits on a real clock.
 */
using System.Numerics;
using PassAround.Desktop.Services;

namespace PassAround.Desktop.Tests.Services;

public sealed class CanvasShakeTests
{
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 144f)]
    [InlineData(0.05f)]
    public void A_vibration_shakes_the_canvas_a_few_units_for_a_quarter_second_of_frame_time(float dt)
    {
        var shake = new CanvasShake();
        shake.Vibrate();

        var offsets = new List<Vector2>();
        float time = 0;
        while (time < 0.5f)
        {
            shake.Update(dt);
            time += dt;
            // Frames within 0.0001 s of the end are left unjudged, because the summed float time
            // can land on either side of it.
            if (time < CanvasShake.Duration - 1e-4f) offsets.Add(shake.Offset);
            else if (time > CanvasShake.Duration + 1e-4f) Assert.Equal(Vector2.Zero, shake.Offset);
        }

        Assert.Contains(offsets, o => o.X > 2);
        Assert.Contains(offsets, o => o.X < -2);
        Assert.All(offsets, o => Assert.InRange(o.Length(), 0, CanvasShake.Amplitude * 1.2f));
        Assert.False(shake.Active);
        Assert.Equal(1, shake.Count);
    }

    [Fact]
    public void Without_frames_the_canvas_stays_shaken_where_it_is()
    {
        var shake = new CanvasShake();
        shake.Vibrate();
        shake.Update(0.01f);
        var offset = shake.Offset;

        Assert.True(shake.Active);
        Assert.Equal(offset, shake.Offset);
    }

    [Theory]
    [InlineData(1 / 60f, 15)]
    [InlineData(1 / 200f, 50)]
    [InlineData(1 / 240f, 60)]
    public void The_shake_ends_on_the_frame_a_quarter_second_after_the_vibration(float dt, int frames)
    {
        var shake = new CanvasShake();
        shake.Vibrate();

        // One frame short of the end must still be shaking: at 1/60 s, 14 frames reach about 0.233
        // s and the 15th reaches 0.25 s, despite rounding in the sum.
        for (int i = 0; i < frames - 1; i++) shake.Update(dt);
        Assert.True(shake.Active);
        shake.Update(dt);
        Assert.False(shake.Active);
        Assert.Equal(Vector2.Zero, shake.Offset);
    }
}
