/*
 * Checks that a normal game keeps its running work in a round object and that the round takes this
 * work with it when the game is left or replaced. Playing opens a game on its first card, and Busy
 * then attaches a sequence, a delayed call and a tween to the round's scope. The tests leave by
 * different routes, or start another theme, and look at both the old round and the game's
 * CurrentRound. The old round is held in a local variable, since the game drops its own reference.
 */
using System.Collections;
using PassAround.Engine.Timing;
using PassAround.Game.Modes;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Modes;

[Collection(ContentServerCollection.Name)]
public class NormalRoundTests(ContentServerFixture server)
{
    /// <summary>
    /// With rate_review at 1, one tap in "normal-two" leads to the rating prompt, which one of the
    /// routes below depends on.
    /// </summary>
    private GameHarness Playing(string themeId)
    {
        var game = PlayFlow.Started(server.BaseAddress);
        game.Gui.IsInfoNormal = true;
        PlayFlow.ToCatalogue(game, 0);
        game.Gui.rate_review = 1;
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, themeId));
        Assert.Equal("NormalQuestionScreen", game.Screen);
        return game;
    }

    /// <summary>
    /// Has no end of its own, so a timer found not running must have been stopped from outside.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return Wait.Seconds(0.1);
    }

    /// <summary>Gives the round a timer, a delayed call and a tween of its own, as a mode with a countdown would.</summary>
    private static (Sequence Timer, ScheduledCall Call) Busy(GameHarness game, NormalRound round)
    {
        var timer = round.Scope.Start(Forever());
        // Due after 5 seconds, within the 6.5 that the leaving test runs, so a call that survived
        // the round would throw and fail that test.
        var call = round.Scope.Schedule("RoundCall", 5, () => throw new InvalidOperationException("a dropped round's call ran"));
        // Tweened puts the node under the scope's care and hands it on to the tween, which is how
        // the round knows what to cancel.
        game.Gui.Tweens.MoveY(round.Scope.Tweened(game.Gui.Screens.Task.Parts.Bottle), 0, 5);
        return (timer, call);
    }

    [Fact]
    public void The_round_holds_the_game_and_its_count()
    {
        var game = Playing("normal-five");
        var round = game.Gui.CurrentRound!;
        Assert.Equal(1, round.Deck.QuestionCount);
        Assert.Equal(5, round.Deck.TotalQuestion);

        game.Press("OnClickOpenNormalRateorDrinkButton");
        game.Seconds(0.6);

        // Dealing a card moves the same round forward; it does not create another one.
        Assert.Same(round, game.Gui.CurrentRound);
        Assert.Equal(2, round.Deck.QuestionCount);
        // Two cards dealt and two distinct entries: the second card is not a repeat of the first.
        Assert.Equal(2, round.Deck.Played.Distinct().Count());
        Assert.Equal(round.Deck.Played, game.Gui.NormalQuestionPlayed);
    }

    /// <summary>
    /// The way is a list of steps. Back on a card ends at the mode choice, but back on the rating
    /// prompt ends at the categories, and both have to stop the round.
    /// </summary>
    [Theory]
    [InlineData("normal-five", "back", "GameModeScreen")]
    [InlineData("normal-one", "tap", "GameOverScreen")]
    [InlineData("normal-two", "prompt, back", "CategoriesScreen")]
    public void Leaving_a_game_stops_everything_its_round_started_and_drops_it(string theme, string way, string endsOn)
    {
        var game = Playing(theme);
        var round = game.Gui.CurrentRound!;
        var (timer, call) = Busy(game, round);
        game.Seconds(0.5);

        foreach (var step in way.Split(", "))
        {
            if (step == "back") game.Back();
            else
            {
                // "tap" and "prompt" press the same button; "prompt" also insists that the rating
                // screen came up, so that the following back really leaves from there.
                game.Press("OnClickOpenNormalRateorDrinkButton");
                if (step == "prompt") Assert.Equal("NormalRateorDrinkScreen", game.Screen);
            }
        }
        game.Seconds(6);

        Assert.Equal(endsOn, game.Screen);
        Assert.Null(game.Gui.CurrentRound);
        Assert.True(round.Scope.IsStopped);
        // Stopped means that the round was ended, idle that nothing it started is still active; a
        // finished round has to be both.
        Assert.True(round.Scope.IsIdle);
        Assert.False(timer.IsRunning);
        Assert.DoesNotContain(call, game.Session.Loop.Pending);
        Assert.False(game.Gui.Tweens.IsTweening(game.Gui.Screens.Task.Parts.Bottle));
    }

    [Fact]
    public void A_new_game_starts_on_a_fresh_round_and_the_old_one_stops()
    {
        var game = Playing("normal-five");
        game.Press("OnClickOpenNormalRateorDrinkButton");
        game.Seconds(0.6);
        var old = game.Gui.CurrentRound!;
        var (timer, _) = Busy(game, old);

        // Starts a game over the one still running, without leaving it first, so replacing the
        // round must stop the old one by itself.
        game.Gui.selecttheme();

        Assert.NotSame(old, game.Gui.CurrentRound);
        Assert.True(old.Scope.IsIdle);
        Assert.False(timer.IsRunning);
        Assert.Equal(1, game.Gui.CurrentRound!.Deck.QuestionCount);
        Assert.Equal(1, game.Gui.QuestionCount);
    }

    [Fact]
    public void A_tap_on_the_card_of_a_game_already_left_deals_nothing()
    {
        var game = Playing("normal-five");
        game.Back();
        Assert.Equal("GameModeScreen", game.Screen);

        // Called directly, as a late tap would arrive: the round is already null at this point,
        // and the handler must neither deal a card nor show the game over.
        game.Gui.OnClickOpenNormalRateorDrinkButton();

        Assert.Equal("GameModeScreen", game.Screen);
        Assert.Null(game.Gui.CurrentRound);
        Assert.False(game.Gui.GameOverScreen.Active);
    }
}
