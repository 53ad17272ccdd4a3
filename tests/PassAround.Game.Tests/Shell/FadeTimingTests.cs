/*
 * Pins down how long a panel's fades last and what happens when one fade meets another. The
 * constructor takes the rate-us panel of a fresh game and leaves it active and opaque, so a
 * fade-out can start at once, while a fade-in test first sets the opacity to 0. A test starts a
 * fade as a coroutine on the game's Gui, steps the session by hand with Frames, and reads the
 * opacity, the active flag and whether the coroutine still runs.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// The fades are tweens on the game clock: a fade at speed k from opacity a lasts exactly (1 - a) / k seconds
/// (a / k out), whatever the frame rate, and ends on the first frame at or past that time.
/// </summary>
public class FadeTimingTests
{
    private readonly GameHarness game = new();
    private readonly Node panel;

    public FadeTimingTests()
    {
        panel = game.Gui.RateUsScreen;
        panel.Active = true;
        panel.Opacity = 1;
    }

    private GuiAnimationManger Anim => game.Session.Animator;

    /// <summary>
    /// Steps the session directly with a chosen frame length, so a test sets the frame rate itself
    /// and can stop one frame short of a fade's end.
    /// </summary>
    private void Frames(int count, double dt)
    {
        for (int i = 0; i < count; i++) game.Session.Step(dt);
    }

    public static TheoryData<float, double, int> Speeds => new()
    {
        { 8, 1.0 / 60, 8 },       // 0.125 s is 7.5 frames: the eighth
        { 8, 1.0 / 120, 15 },     // exactly 0.125 s
        { 10, 1.0 / 120, 12 },    // exactly 0.1 s: twelve steps of a float 1/120 * 10 add up to a hair under 1
        { 10, 1.0 / 50, 5 },      // exactly 0.1 s, likewise
        { 7, 1.0 / 60, 9 },       // 1/7 s is 8.57 frames: the ninth
        { 8, 1.0 / 144, 18 },     // exactly 0.125 s
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_fade_in_ends_on_the_first_frame_at_or_past_one_over_its_speed(float speed, double dt, int frames)
    {
        panel.Opacity = 0;
        var fade = game.Gui.StartCoroutine(Anim.WaitAndPrintU(panel, speed));

        Frames(frames - 1, dt);
        Assert.True(fade.IsRunning);
        // One frame early the opacity must be on the straight line and still short of 1. At speed
        // 8 and 60 frames a second, seven frames give 8 * 7 / 60 = 0.933.
        Assert.InRange(panel.Opacity, speed * (frames - 1) * dt - 1e-5, 1 - 1e-5);

        Frames(1, dt);
        Assert.False(fade.IsRunning);
        Assert.Equal(1, panel.Opacity);
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_fade_out_hides_on_the_first_frame_at_or_past_one_over_its_speed(float speed, double dt, int frames)
    {
        var fade = game.Gui.StartCoroutine(Anim.WaitAndPrintD(panel, panel, speed));

        Frames(frames - 1, dt);
        Assert.True(panel.Active);
        Assert.True(panel.Opacity > 0);

        Frames(1, dt);
        Assert.False(fade.IsRunning);
        Assert.False(panel.Active);
        Assert.Equal(0, panel.Opacity);
    }

    [Fact]
    public void A_fade_is_linear_and_one_from_half_way_takes_half_the_time()
    {
        panel.Opacity = 0;
        game.Gui.StartCoroutine(Anim.WaitAndPrintU(panel, 8));
        Frames(6, 1.0 / 120);
        Assert.Equal(0.4f, panel.Opacity, 5);

        // The fade-in at 0.4 has not been stopped. The exact opacity checked below holds because
        // the new fade-out takes the panel over from it.
        panel.Opacity = 0.5f;
        var fade = game.Gui.StartCoroutine(Anim.WaitAndPrintD(panel, panel, 8));
        Frames(14, 1.0 / 240);
        Assert.Equal(0.5f - 8 * 14 / 240f, panel.Opacity, 5);
        Frames(1, 1.0 / 240);                // 0.0625 s
        Assert.False(fade.IsRunning);
        Assert.False(panel.Active);
    }

    [Fact]
    public void A_fade_in_during_a_fade_out_takes_over_from_where_it_stands_and_the_panel_stays_shown()
    {
        var fadeOut = game.Gui.StartCoroutine(Anim.WaitAndPrintD(panel, panel, 8));
        Frames(6, 1.0 / 120);
        Assert.Equal(0.6f, panel.Opacity, 5);

        var fadeIn = game.Gui.StartCoroutine(Anim.WaitAndPrintU(panel, 8));
        Frames(5, 1.0 / 120);
        Assert.True(fadeIn.IsRunning);
        Assert.InRange(panel.Opacity, 0.6f, 0.99f);
        Frames(1, 1.0 / 120);                // (1 - 0.6) / 8 = 0.05 s
        Assert.False(fadeIn.IsRunning);
        Assert.Equal(1, panel.Opacity);

        // A full second is far more than the 0.0625 s the first fade-out had left, so if it were
        // still alive it would have hidden the panel by now.
        Frames(120, 1.0 / 120);
        Assert.False(fadeOut.IsRunning);
        Assert.True(panel.Active);
        Assert.Equal(1, panel.Opacity);
    }

    [Fact]
    public void A_fade_out_during_a_delayed_fade_in_keeps_it_from_ever_starting()
    {
        panel.Opacity = 1;
        game.Gui.StartCoroutine(Anim.FadeInAfter(panel, 8, 0.2f));
        Assert.Equal(0, panel.Opacity);
        // Six frames are 0.1 s, half of the 0.2 s delay, so the fade-in is still waiting when the
        // fade-out starts. That fade-out would end at 0.225 s, after the delay runs out, and the
        // 60 frames below cover both moments.
        Frames(6, 1.0 / 60);
        panel.Opacity = 1;
        game.Gui.StartCoroutine(Anim.WaitAndPrintD(panel, panel, 8));

        Frames(60, 1.0 / 60);

        Assert.False(panel.Active);
        Assert.Equal(0, panel.Opacity);
    }

    [Fact]
    public void A_fade_stopped_with_its_sequence_stays_where_it_stood()
    {
        panel.Opacity = 0;
        var fade = game.Gui.StartCoroutine(Anim.WaitAndPrintU(panel, 8));
        Frames(3, 1.0 / 60);
        var stood = panel.Opacity;

        fade.Stop();
        Frames(30, 1.0 / 60);

        Assert.Equal(8 * 3 / 60f, stood, 5);
        Assert.Equal(stood, panel.Opacity);
        Assert.True(panel.Active);
    }
}
