/*
 * Runs fade routines on a FrameLoop and counts the frames they take. Start runs a routine up to
 * its first wait, so the first opacity step is worked out there and reaches the panel on the next
 * frame. The routines read DeltaTime, so each test steps the loop once before starting a fade.
 */
using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Timing;

/// <summary>Fades written as timed sequences, one opacity step per frame, as the screens do them.</summary>
public class FadeTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly Node panel;

    public FadeTests() => panel = loop.Root.Add(new Node("Panel", 400, 400));

    private IEnumerator FadeIn(float speed)
    {
        var a = panel.Opacity;
        // An opaque panel skips the loop, so the routine ends inside Start.
        while (a < 1)
        {
            a += loop.DeltaTime * speed;
            yield return Wait.Seconds(loop.DeltaTime);
            // The running value can pass 1, so only the panel gets the limited one: at speed 7 and
            // 60 frames a second, nine steps of 0.1167 make 1.05.
            panel.Opacity = Math.Min(a, 1);
        }
    }

    private IEnumerator FadeOut(float speed)
    {
        var a = panel.Opacity;
        while (a > 0)
        {
            a -= loop.DeltaTime * speed;
            yield return Wait.Seconds(loop.DeltaTime);
            panel.Opacity = Math.Max(a, 0);
        }
        // Reached in the same frame as the last opacity step, or inside Start when the panel is
        // already transparent.
        panel.Active = false;
    }

    [Theory]
    [InlineData(7f, 1.0 / 60, 0f, 9)]
    [InlineData(7f, 1.0 / 60, 0.5f, 5)]
    [InlineData(3f, 0.1, 0f, 4)]
    public void A_fade_in_takes_one_step_per_frame_until_it_is_opaque(float speed, double dt, float from, int frames)
    {
        loop.Step(dt);                       // the game is running: DeltaTime is the frame time
        panel.Opacity = from;
        var fade = loop.Start(FadeIn(speed));
        var seen = new List<float>();
        // One frame short of the end: the opacity must have risen without falling back and still
        // be below 1.
        for (int i = 0; i < frames - 1; i++)
        {
            loop.Step(dt);
            seen.Add(panel.Opacity);
        }
        Assert.True(fade.IsRunning);
        Assert.True(seen[0] > from && seen.SequenceEqual(seen.Order()) && seen[^1] < 1, string.Join(", ", seen));

        loop.Step(dt);
        Assert.Equal(1f, panel.Opacity);
        Assert.False(fade.IsRunning);
    }

    [Fact]
    public void A_fade_out_ends_hidden()
    {
        loop.Step(1.0 / 60);
        var fade = loop.Start(FadeOut(7));
        // Eight steps leave about 0.067 of the opacity, so the panel is still active; the ninth
        // takes it to zero and hides it.
        loop.Steps(8, 1.0 / 60);
        Assert.True(panel.Active);
        loop.Step(1.0 / 60);
        Assert.False(fade.IsRunning);
        Assert.Equal(0f, panel.Opacity);
        Assert.False(panel.Active);
    }

    [Fact]
    public void A_fade_in_of_an_opaque_panel_ends_at_once()
    {
        loop.Step(1.0 / 60);
        var fade = loop.Start(FadeIn(7));
        Assert.False(fade.IsRunning);
        Assert.Equal(1f, panel.Opacity);
    }

    [Fact]
    public void A_fade_out_of_a_transparent_panel_hides_it_at_once()
    {
        loop.Step(1.0 / 60);
        panel.Opacity = 0;
        var fade = loop.Start(FadeOut(7));
        Assert.False(fade.IsRunning);
        Assert.False(panel.Active);
    }
}
