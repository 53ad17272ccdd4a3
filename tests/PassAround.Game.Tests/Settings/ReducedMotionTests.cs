/*
 * Plays the game with the reduced motion preference stored as 0 or 1 and checks what moves on
 * screen. The theories take the flag from Both and compare it with what they see, so one assertion
 * demands the calm behaviour in one run and rules it out in the other. The preference is written
 * before the game is started, so it holds from the first frame. The last test does without a game
 * and compares two wheel managers built on equal seeds.
 */
using PassAround.Engine;
using PassAround.Engine.Storage;
using PassAround.Engine.Tweens;
using PassAround.Game.Modes.Wheel;
using PassAround.Game.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Modes.Wheel;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Settings;

/// <summary>
/// Reduced motion on the real game: screens change with short fades instead of slides, the start screen's hint
/// holds still, no confetti falls, and the wheel settles sooner.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class ReducedMotionTests(ContentServerFixture server)
{
    private GameHarness Started(bool reduced)
    {
        var prefs = new Preferences();
        prefs.SetInt(PlayerSettings.ReducedMotionKey, reduced ? 1 : 0);
        var game = PlayFlow.Started(server.BaseAddress, prefs);
        game.Seconds(0.6);
        return game;
    }

    public static TheoryData<bool> Both => [false, true];

    [Theory]
    [MemberData(nameof(Both))]
    public void The_entry_comes_in_with_a_short_fade_instead_of_a_slide(bool reduced)
    {
        var game = Started(reduced);
        var top = game.Gui.Screens.Entry.Parts.TopButtons;

        game.Press(nameof(GuiManager.OnClickTapToAddNewPlayerButton));
        game.Seconds(TweenManager.ShortFade / 2);
        // Halfway through a fade the bar is faint; a slide keeps it whole.
        Assert.Equal(reduced, top.MotionFade < 0.5f);
        // The extra step carries time just past the end of the fade. A sliding bar is whole by now
        // but still short of its resting place, so its Y tells the two apart.
        game.Seconds(TweenManager.ShortFade / 2 + GameHarness.Step);

        Assert.Equal(reduced, top.Y == EntryModule.Places.TopBarIn);
        Assert.Equal(1, top.MotionFade);
        game.Seconds(0.5);
        Assert.Equal(EntryModule.Places.TopBarIn, top.Y);
    }

    [Theory]
    [MemberData(nameof(Both))]
    public void The_start_screen_s_hint_bobs_only_with_full_motion(bool reduced)
    {
        var game = Started(reduced);
        var hint = game.Gui.Screens.Start.Parts.Hint;
        var heights = new HashSet<float>();

        // Reading the height after each single frame gives a set with one value for a still hint
        // and several for a bobbing one.
        for (int i = 0; i < 60; i++)
        {
            game.Frames(1);
            heights.Add(hint.Y);
        }

        Assert.Equal(reduced, heights.Count == 1);
        if (reduced) Assert.Equal(StartModule.Places.HintIn, hint.Y);
    }

    [Theory]
    [MemberData(nameof(Both))]
    public void Confetti_falls_only_with_full_motion(bool reduced)
    {
        var game = Started(reduced);
        var confetti = game.Gui.Screens.Leaderboard.Parts.Confetti;

        confetti.Start();

        Assert.Equal(!reduced, confetti.IsFalling);
    }

    [Theory]
    [MemberData(nameof(Both))]
    public void In_a_wheel_game_the_spin_is_shorter_and_the_hub_coin_holds_still_with_motion_reduced(bool reduced)
    {
        var prefs = new Preferences();
        prefs.SetInt(PlayerSettings.ReducedMotionKey, reduced ? 1 : 0);
        var game = WheelGameFlow.Playing(server.BaseAddress, "wheel-four", prefs, players: ["Ann", "Bob", "Cleo", "Dan", "Eve"]);
        var round = game.Gui.CurrentWheelRound!;
        var coin = game.Gui.Screens.Wheel.Parts.HubCoin;
        var turned = coin.Rotation;
        game.Seconds(0.5);
        Assert.Equal(reduced, coin.Rotation == turned);

        game.Press("OnclickPlayWheelButton");
        // The share scales both ends of the range of spin times, so the reduced run must also stop
        // within a proportionally shorter wait. The extra 0.1 s leaves room for the frame in which
        // the wheel stops.
        var longest = FortuneWheelManager.MaxSpinTime * (reduced ? FortuneWheelManager.ReducedSpinShare : 1);
        WheelGameFlow.Until(game, () => !round.Wheel._isStarted, longest + 0.1, "the wheel to stop");

        var shortest = FortuneWheelManager.MinSpinTime * (reduced ? FortuneWheelManager.ReducedSpinShare : 1);
        Assert.InRange(round.Wheel.maxLerpRotationTime, shortest, longest);
        Assert.Equal(round.Wheel._finalAngle, game.Gui.Screens.Wheel.Parts.Spinner.Rotation.Z);
    }

    [Fact]
    public void With_motion_reduced_the_wheel_still_spins_to_the_same_player_but_settles_sooner()
    {
        // Equal seeds give both managers the same random draws, so a difference between them comes
        // from ReducedMotion alone.
        var full = new FortuneWheelManager(new GameRandom(11), 5);
        var calm = new FortuneWheelManager(new GameRandom(11), 5) { ReducedMotion = () => true };

        Assert.True(full.TurnWheelWithAngle());
        Assert.True(calm.TurnWheelWithAngle());

        Assert.Equal(full.selectedIndex, calm.selectedIndex);
        Assert.Equal(full.maxLerpRotationTime * FortuneWheelManager.ReducedSpinShare, calm.maxLerpRotationTime, 4);
        // Even the longest calm spin allowed here is no longer than the shortest full one.
        Assert.InRange(calm.maxLerpRotationTime, 1, FortuneWheelManager.MinSpinTime);
    }
}
