/*
 * Checks the timing of the small sequences that hide, reveal and fade panels. Each test starts one
 * on a fresh harness, directly or through the notice, and samples the nodes just before and just
 * after the moment a change is due. A sequence runs up to its first wait inside StartCoroutine, so
 * some results are checked before a frame has passed.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

public class ScreenUtilitiesTests
{
    [Fact]
    public void HidePanel_hides_a_screen_even_when_it_was_shown_again_meanwhile()
    {
        var game = new GameHarness();
        var panel = game.Gui.GameModeScreen;
        panel.Active = true;
        game.Gui.StartCoroutine(game.Gui.HidePanel(panel, 0.3f));
        game.Seconds(0.1);
        // Showing the panel again neither cancels nor restarts the wait: at 0.25 s it is still up,
        // at 0.35 s it is hidden.
        panel.Active = true;

        game.Seconds(0.15);
        Assert.True(panel.Active);
        game.Seconds(0.1);
        Assert.False(panel.Active);
    }

    [Fact]
    public void WaitForClose_on_an_empty_list_changes_nothing_and_ends_after_a_tenth_of_a_second()
    {
        var game = new GameHarness();
        game.Gui.OtherPlayerList = new Node("EmptyPanel");
        var sequence = game.Gui.StartCoroutine(game.Gui.WaitForClose());
        // The harness runs 60 frames a second, so a tenth of a second is six frames: still running
        // after five, ended after the sixth.
        game.Frames(5);
        Assert.True(sequence.IsRunning);
        game.Frames(1);
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void Staggered_reveal_shows_rows_in_order_and_hiding_goes_last_row_first()
    {
        var game = new GameHarness();
        var panel = new Node("Panel");
        var rows = Enumerable.Range(0, 3).Select(i => panel.Add(new Node("Row" + i) { Active = false })).ToList();
        game.Gui.OtherPlayerList = panel;

        // The first row appears with the start itself and the others 0.05 s apart, so three rows
        // are all up after 0.1 s.
        game.Gui.StartCoroutine(game.Gui.WaitForOpen());
        Assert.Equal([true, false, false], rows.Select(r => r.Active));
        game.Seconds(0.05);
        Assert.Equal([true, true, false], rows.Select(r => r.Active));
        game.Seconds(0.05);
        Assert.All(rows, r => Assert.True(r.Active));

        // Closing keeps the same rhythm from the other end, with the last row gone at once.
        game.Gui.StartCoroutine(game.Gui.WaitForClose());
        Assert.Equal([true, true, false], rows.Select(r => r.Active));
        game.Seconds(0.05);
        Assert.Equal([true, false, false], rows.Select(r => r.Active));
    }

    [Theory]
    [InlineData(1f, true, 0)]
    [InlineData(0f, false, 0)]
    public void Fades_that_have_nothing_to_do_end_at_once(float opacity, bool fadeIn, int framesToEnd)
    {
        var game = new GameHarness();
        var panel = game.Gui.RateUsScreen;
        panel.Active = true;
        panel.Opacity = opacity;
        var anim = game.Session.Animator;

        var sequence = game.Gui.StartCoroutine(fadeIn ? anim.WaitAndPrintU(panel, 8) : anim.WaitAndPrintD(panel, panel, 8));
        // Both cases pass zero frames, so the fade must already end within StartCoroutine. A panel
        // at opacity 1 stays shown after fading in; one at 0 is switched off by fading out.
        game.Frames(framesToEnd);

        Assert.False(sequence.IsRunning);
        Assert.Equal(opacity, panel.Opacity);
        Assert.Equal(fadeIn, panel.Active);
    }

    [Fact]
    public void Notice_fade_in_at_speed_seven_takes_about_a_seventh_of_a_second()
    {
        var game = new GameHarness();
        game.Gui.DisplayWarningScreen();
        // At speed 7 the opacity is near 7 × 0.12 = 0.84 here and would pass 1 after about 0.143
        // s; the exact 1 at 0.17 s shows that it is capped.
        game.Seconds(0.12);
        Assert.InRange(game.Gui.TeamOptionNoticeScreen.Opacity, 0.7f, 0.99f);
        game.Seconds(0.05);
        Assert.Equal(1, game.Gui.TeamOptionNoticeScreen.Opacity);
    }

    [Fact]
    public void Vibratee_asks_the_device_for_one_vibration()
    {
        var game = new GameHarness();
        game.Gui.vibratee();
        Assert.Equal(1, game.Vibration.Count);
    }
}
