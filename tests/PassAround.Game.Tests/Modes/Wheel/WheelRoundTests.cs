/*
 * Plays whole wheel games through the harness and checks how a wheel round ends, restarts and
 * sounds. Most tests start a game with Playing, take the current WheelRound, and drive it with
 * button presses and simulated seconds. They keep their reference to the round after the game lets
 * go of it, so they can still inspect its wheel, indicator and scope. Time moves only when a test
 * asks for it, so the point at which a press lands within a spin is set by the test.
 */
using PassAround.Engine.Input;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Wheel.WheelGameFlow;

namespace PassAround.Game.Tests.Modes.Wheel;

/// <summary>
/// Classes in one xUnit collection share the fixture and do not run in parallel with each other, so
/// the content server is started once for them.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class WheelRoundTests(ContentServerFixture server)
{
    /// <summary>
    /// The preferences are filled before the game starts, because RATE decides whether a question
    /// can lead to the halfway prompt. Tests that need that prompt pass 0 together with the
    /// wheel-spin theme; a rating given in the game sets the value to 1.
    /// </summary>
    private GameHarness Playing(string theme = "wheel-four", int rated = 1)
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", rated);
        return WheelGameFlow.Playing(server.BaseAddress, theme, prefs);
    }

    /// <summary>
    /// Each row names a moment to leave at and the screen the game must rest on afterwards. Leaving
    /// before a question is on the screen leads to the categories, leaving later leads to the mode
    /// choice, and finishing the last question leads to game over.
    /// </summary>
    [Theory]
    [InlineData("back on the wheel", "CategoriesScreen")]
    [InlineData("back mid-spin", "CategoriesScreen")]
    [InlineData("back while the question opens", "CategoriesScreen")]
    [InlineData("back on a question", "GameModeScreen")]
    [InlineData("back on the prompt", "GameModeScreen")]
    [InlineData("last done", "GameOverScreen")]
    public void Leaving_the_game_from_any_wheel_screen_stops_the_spin_the_swing_the_sounds_and_the_delayed_calls(string way, string endsOn)
    {
        // The theme follows the way out: wheel-one is over after a single question, and
        // wheel-spin, unrated, brings up the prompt after its first question.
        var game = Playing(way == "last done" ? "wheel-one" : way == "back on the prompt" ? "wheel-spin" : "wheel-four", way == "back on the prompt" ? 0 : 1);
        var round = game.Gui.CurrentWheelRound!;
        // The running round accounts for one frame hook. Subtracting it gives the count that must
        // be left once the round has stopped, which catches both a leaked hook and one removed too
        // many.
        var hooksOutsideTheRound = game.Session.Loop.FrameHookCount - 1;
        switch (way)
        {
            case "back on the wheel":
                game.Seconds(0.5);
                break;
            case "back mid-spin":
                game.Press("OnclickPlayWheelButton");
                game.Seconds(1.5);
                Assert.True(round.Wheel._isStarted);
                break;
            case "back while the question opens":
                game.Press("OnclickPlayWheelButton");
                Until(game, () => !round.Wheel._isStarted, 7, "the wheel to stop");
                // The wheel has stopped but the question is not on the screen yet. openwheel being
                // set shows that Back lands in this gap, where a delayed opening could still fire.
                Assert.NotNull(round.openwheel);
                break;
            case "back on a question":
                SpinToQuestion(game);
                break;
            case "back on the prompt":
                SpinToQuestion(game);
                Assert.True(Done(game).Prompt);
                break;
            case "last done":
                SpinToQuestion(game);
                break;
        }
        var spinner = game.Gui.Screens.Wheel.Parts.Spinner;

        if (way == "last done") game.Press("OnClickDoneWheelQuestion");
        else game.Back();
        // Both positions are read right after leaving. The 8 seconds that follow give a leftover
        // spin, swing or delayed call time to move something, so unchanged values mean that it
        // really ended.
        var angle = spinner.Rotation.Z;
        var indicatorX = game.Gui.WheelScreenQuestionMonitor.X;
        game.Seconds(8);

        Assert.Equal(endsOn, game.Screen);
        Assert.Null(game.Gui.CurrentWheelRound);
        Assert.True(round.IsStopped);
        Assert.True(round.Scope.IsIdle);
        Assert.False(round.Wheel._isStarted);
        Assert.False(round.Indicator.IsSwinging);
        Assert.Equal(hooksOutsideTheRound, game.Session.Loop.FrameHookCount);
        Assert.Empty(game.Sound.Playing);
        // A call still pending would act on the screens of whatever is played next, even if it has
        // done no harm so far.
        Assert.DoesNotContain(game.Session.Loop.Pending, c => c.Name == "delayBtnManage");
        Assert.Equal(angle, spinner.Rotation.Z);
        Assert.Equal(indicatorX, game.Gui.WheelScreenQuestionMonitor.X);
        Assert.All(game.Gui.WheelQuestionScreens, s => Assert.False(s.Active));
        Assert.False(game.Gui.WheelRateorDrinkScreen.Active);
    }

    [Fact]
    public void After_the_game_the_rating_prompt_leads_back_to_the_game_over_screen_where_the_trophy_turns()
    {
        var game = Playing("wheel-one");
        SpinToQuestion(game);
        Assert.Equal("GameOverScreen", Done(game).Screen);

        game.Press("RateUsButton");
        game.Seconds(0.5);
        // The screen name stays GameOverScreen while the prompt is up, so only the Active flags
        // tell the two states apart.
        Assert.Equal("GameOverScreen", game.Screen);
        Assert.True(game.Gui.WheelRateorDrinkScreen.Active);
        Assert.False(game.Gui.GameOverScreen.Active);

        game.Press("onclickRateShipButton");
        game.Seconds(0.5);
        Assert.Equal("GameOverScreen", game.Screen);
        Assert.False(game.Gui.WheelRateorDrinkScreen.Active);
        Assert.True(game.Gui.GameOverScreen.Active);

        var coin = game.Gui.Screens.GameOver.Parts.Coin;
        var before = coin.Rotation;
        game.Frames(30);
        // 30 frames turn the trophy by 50 degrees, about 1.67 a frame. The remainder handles a
        // full turn: from 340 it ends at 30.
        Assert.Equal((before.Y + 50) % 360, coin.Rotation.Y, 2);
        Assert.Equal((before.X, before.Z), (coin.Rotation.X, coin.Rotation.Z));

        game.Press("OnClickPlayAgainButton");
        game.Seconds(0.6);
        Assert.Equal("GameModeScreen", game.Screen);
    }

    /// <summary>
    /// Back over the prompt after the game closes it as its skip control does; going on to the entry, the prompt
    /// must not stay over it (nor be taken for the halfway prompt of the next wheel game).
    /// </summary>
    [Theory]
    [InlineData("skip control")]
    [InlineData("back")]
    public void The_rating_prompt_after_the_game_closes_by_back_too_and_never_stays_over_the_entry(string close)
    {
        var game = Playing("wheel-one");
        SpinToQuestion(game);
        Assert.Equal("GameOverScreen", Done(game).Screen);
        game.Press("RateUsButton");
        game.Seconds(0.5);
        Assert.True(game.Gui.WheelRateorDrinkScreen.Active);

        if (close == "back") game.Back();
        else game.Press("onclickRateShipButton");
        game.Seconds(0.5);

        Assert.Equal("GameOverScreen", game.Screen);
        Assert.False(game.Gui.WheelRateorDrinkScreen.Active);
        Assert.True(game.Gui.GameOverScreen.Active);
        game.Back();
        game.Seconds(0.6);
        Assert.Equal("GOEnteringPlayersScreen", game.Screen);
        Assert.False(game.Gui.WheelRateorDrinkScreen.Active);
        // Several buttons can carry this name, so the last one in the tree is taken.
        var play = TapRouter.ButtonsNamed(game.Root, "OnClickAddPlayerScreenPlayButton")[^1];
        // A tap at the button's centre must reach the button itself; anything still lying over it
        // would be found instead.
        Assert.Same(play, TapRouter.Target(game.Root, Transform2D.WorldCentre(play)));
    }

    [Fact]
    public void Rating_from_the_halfway_prompt_opens_the_store_and_the_wheel_comes_back_swinging()
    {
        var game = Playing("wheel-spin", rated: 0);
        var round = game.Gui.CurrentWheelRound!;
        SpinToQuestion(game);
        Assert.True(Done(game).Prompt);

        game.Press("OnClickRateButton");
        game.Seconds(0.5);

        // One press on rate must open the store once, not once for each screen or handler that
        // hears it.
        Assert.Single(game.Opener.Opened);
        Assert.Equal(1, game.Gui.RATE);
        Assert.Equal("spineWheelScreen", game.Screen);
        Assert.False(game.Gui.WheelRateorDrinkScreen.Active);
        Assert.True(round.Indicator.IsSwinging);
    }

    [Fact]
    public void A_new_wheel_game_starts_with_a_fresh_round_a_straight_wheel_and_nothing_counted()
    {
        // A complete earlier game comes first, so that a turned wheel, a chosen name and a played
        // question exist that could be carried over.
        var game = Playing("wheel-one");
        SpinToQuestion(game);
        Done(game);
        game.Press("OnClickPlayAgainButton");
        game.Seconds(0.6);
        game.Press("OnSelectModeButtonClick(1)");
        game.Settle();
        game.Seconds(0.5);

        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "wheel-four"));

        Assert.Equal("spineWheelScreen", game.Screen);
        // The round is fetched anew here, since the one from the first game has ended and its deck
        // still holds that game's counts.
        var round = game.Gui.CurrentWheelRound!;
        Assert.Equal((0, 0), (round.Deck.QuestionCount, round.Deck.Played.Count));
        Assert.Equal(0, game.Gui.Screens.Wheel.Parts.Spinner.Rotation.Z);
        Assert.True(game.Gui.WheelButton.Button!.Interactable);
        Assert.False(game.Gui.Screens.Wheel.Parts.Chosen.Active);
        Assert.Equal(0, game.Gui.spineWheelScreen.X);
        Assert.Equal(0, game.Session.Animator.SpinScreenWheel.X, 2);
    }

    [Fact]
    public void A_spin_that_ends_once_the_mode_is_no_longer_the_wheel_stops_its_round_without_a_fault()
    {
        var game = Playing();
        var round = game.Gui.CurrentWheelRound!;
        game.Press("OnclickPlayWheelButton");
        // The mode changes under the spinning wheel: its draw opens a normal game, which ends the wheel's.
        game.Gui.selectedMode = 0;
        // Long enough for the spin to run out and its draw to happen under the changed mode.
        game.Seconds(8);
        Assert.True(round.IsStopped);
        Assert.Null(game.Gui.CurrentWheelRound);
        Assert.NotEqual("WheelQuestionScreen", game.Screen);
    }

    /// <summary>The indicator knocks once a step while it swings, and is quiet while it rests: the editor open, the question drawn.</summary>
    [Fact]
    public void The_swinging_indicator_knocks_once_a_step_and_rests_in_silence()
    {
        var game = Playing();
        var round = game.Gui.CurrentWheelRound!;
        var steps = 0;
        // Steps and knocks are counted from the same moment: the sound list is cleared right after
        // subscribing, with no simulated time in between.
        round.Indicator.Stepped += _ => steps++;
        int Knocks() => game.Sound.Played.Count(c => c == SoundClips.IdentifierSound);
        game.Sound.Played.Clear();

        game.Seconds(2);
        // Two seconds hold about ten steps, so one step takes roughly 0.2 seconds. The range
        // allows for one more or less at the edges.
        Assert.InRange(steps, 9, 11);
        Assert.Equal(steps, Knocks());

        game.Press("WheelEditButton");
        // Taken after the editor opens, so a knock made before the press does not count against
        // the silence.
        var whileEditing = Knocks();
        game.Seconds(1);
        Assert.Equal(whileEditing, Knocks());
        game.Press("WheelPlayButton");
        game.Seconds(1);
        Assert.True(Knocks() > whileEditing, "the swing comes back with its sound");

        SpinToQuestion(game);
        var onTheQuestion = Knocks();
        game.Seconds(1);
        Assert.Equal(onTheQuestion, Knocks());
        // The totals must still agree after swinging, editing, spinning and the question, so no
        // knock came without a step and no step was silent.
        Assert.Equal(steps, Knocks());
    }
}
