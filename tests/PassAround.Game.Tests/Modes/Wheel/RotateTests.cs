/*
 * Checks an object that turns about its y axis at 100 degrees per second. Update adds frame time,
 * angle gives the present rotation, and AngleAfter gives the rotation a number of seconds after
 * the start. Together the tests require that tilt is kept, whole turns are dropped, and the frame
 * rate leaves no trace in the result.
 */
using System.Numerics;
using PassAround.Game.Modes.Wheel;

namespace PassAround.Game.Tests.Modes.Wheel;

public class RotateTests
{
    [Fact]
    public void A_half_second_frame_turns_fifty_degrees_about_y()
    {
        var rotate = new Rotate(new Vector3(0, 30, 0));
        rotate.Update(0.5);
        Assert.Equal(new Vector3(0, 80, 0), rotate.angle);
    }

    [Fact]
    public void A_tilted_object_keeps_its_tilt_while_it_turns()
    {
        var rotate = new Rotate(new Vector3(20, 10, -30));
        // Three frames make 1.5 s, or 150 degrees, so y goes from 10 to 160.
        for (int i = 0; i < 3; i++) rotate.Update(0.5);
        Assert.Equal(new Vector3(20, 160, -30), rotate.angle);
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 144)]
    [InlineData(0.25)]
    public void The_speed_does_not_depend_on_the_frame_rate(double frame)
    {
        var rotate = new Rotate(new Vector3(0, 10, 0));
        // Rounding matters because the cast truncates, and a quotient just under a whole number
        // would lose a frame.
        var frames = (int)Math.Round(36.0 / frame);
        for (int i = 0; i < frames; i++) rotate.Update(frame);

        // 36 s at 100 degrees per second is ten whole turns.
        Assert.Equal(10, rotate.angle.Y, 2);
        Assert.Equal(10 + 100 * 2.5f, rotate.AngleAfter(2.5).Y, 3);
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 144)]
    [InlineData(1.0 / 90)]
    public void The_angle_is_the_angle_after_the_time_since_the_turning_began(double frame)
    {
        var rotate = new Rotate(new Vector3(0, 10, 0));
        var frames = (int)Math.Round(7.5 / frame);
        for (int i = 0; i < frames; i++) rotate.Update(frame);

        // The comparison is exact, so small errors from adding up an angle per frame would show
        // here.
        Assert.Equal(rotate.AngleAfter(7.5), rotate.angle);
    }
}
