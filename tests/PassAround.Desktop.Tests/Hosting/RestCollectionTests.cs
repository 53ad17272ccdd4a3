using PassAround.Desktop.Hosting;

namespace PassAround.Desktop.Tests.Hosting;

public sealed class RestCollectionTests
{
    /// <summary>
    /// Frames as "D" (drawn) or "r" (resting), one every half second of game time, and the frames that collect
    /// (their index), as the window's loop and a script's frames report them.
    /// </summary>
    [Theory]
    [InlineData("DDDrrrrrr", new[] { 3 })] // once when the start-up entrance ends, not on every frame of the rest
    [InlineData("rrrr", new[] { 0 })] // a start that never moves still gives back what start-up left
    [InlineData("DDrrrrDDDDDrrr", new[] { 2, 11 })] // each rest after movement, spaced apart
    [InlineData("DrDrDrDrDrrr", new[] { 1, 5, 9 })] // blinks between tweens: once per two seconds, not per blink
    [InlineData("DrDDDDDDDDDD", new[] { 1 })] // moving all the time after one rest: nothing more
    public void A_scene_that_comes_to_rest_collects_once_at_most_every_two_seconds(string frames, int[] collecting)
    {
        var collected = new List<int>();
        var frame = 0;
        var rest = new RestCollection(() => collected.Add(frame));

        for (; frame < frames.Length; frame++) rest.Frame(drawn: frames[frame] == 'D', time: frame * 0.5);

        Assert.Equal(collecting, collected);
    }
}
