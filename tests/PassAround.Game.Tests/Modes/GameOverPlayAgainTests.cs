/*
 * Plays normal and wheel themes from the content server through to the game-over screen, then
 * presses its buttons and checks where the game goes. NormalGameOver starts a theme by name and
 * hands over to TapToGameOver, while the wheel test goes through WheelGameFlow. Presses are
 * followed by simulated seconds so that screens have settled before their state and positions are
 * read.
 */
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Modes.Wheel;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Modes;

/// <summary>
/// The game-over screen's play again: its primary button, above rate us, starts the theme just played once more;
/// beside it the mode choice stays on offer.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class GameOverPlayAgainTests(ContentServerFixture server)
{
    private static Preferences Rated()
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", 1);
        return prefs;
    }

    /// <summary>A normal game of <paramref name="theme"/> played to its game over.</summary>
    private GameHarness NormalGameOver(string theme)
    {
        var game = PlayFlow.Started(server.BaseAddress, Rated());
        game.Gui.IsInfoNormal = true;
        PlayFlow.ToCatalogue(game, 0);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, theme));
        TapToGameOver(game);
        return game;
    }

    /// <summary>
    /// Twenty taps are the limit, so a game that does not end fails on the assert below instead of
    /// looping forever.
    /// </summary>
    private static void TapToGameOver(GameHarness game)
    {
        for (int i = 0; i < 20 && game.Screen != "GameOverScreen"; i++)
        {
            game.Press("OnClickOpenNormalRateorDrinkButton");
            game.Seconds(0.6);
        }
        Assert.Equal("GameOverScreen", game.Screen);
    }

    /// <summary>
    /// World Y grows upwards, so the top is the centre plus half the height. The node's own height
    /// is used unscaled, which gives the real edge only at a world scale of 1.
    /// </summary>
    private static float Top(Node n) => Transform2D.WorldCentre(n).Y + n.Height / 2;
    private static float Bottom(Node n) => Transform2D.WorldCentre(n).Y - n.Height / 2;

    [Fact]
    public void Play_again_is_the_primary_button_above_rate_us_with_the_mode_choice_beside_it()
    {
        var game = NormalGameOver("normal-one");
        var bar = game.Gui.Screens.GameOver.Parts.PlayAgainBar;
        var again = bar.Find("PlayAgainButton")!;
        var choose = bar.Find("ChooseGameButton")!;
        var rateUs = bar.Find("RateUsButton")!;

        // Focus must already be on this button, since the Enter key queued further down acts on
        // whatever is focused.
        Assert.Equal("PlayAgainButton", game.Gui.Focus.Focused?.Name);
        Assert.True(Bottom(again) > Top(rateUs), "play again is not above rate us");
        Assert.Equal(Transform2D.WorldCentre(again).Y, Transform2D.WorldCentre(choose).Y, 1);
        Assert.True(Transform2D.WorldCentre(again).X + again.Width / 2 < Transform2D.WorldCentre(choose).X - choose.Width / 2, "the two play buttons overlap");
        // Stacked from the top down, the order is the stats card, the two play buttons, then rate
        // us.
        Assert.True(Bottom(game.Gui.Screens.GameOver.Parts.Stats.Card) > Top(again), "the game's card covers the play buttons");

        // Enter on the screen as it opens plays the same theme again.
        game.Session.Loop.Input.QueueKey(GameKey.Enter);
        // The key is only queued, so frames must run before the game can react to it.
        game.Frames(2);
        game.Seconds(0.6);
        Assert.Equal("NormalQuestionScreen", game.Screen);
    }

    [Fact]
    public void Play_again_deals_the_same_theme_afresh_and_the_old_game_over_is_gone_until_the_next_one()
    {
        var game = NormalGameOver("normal-five");
        // The node is taken before the press so that the same one can be checked when it is hidden
        // and when it comes back.
        var over = game.Gui.Screens.GameOver.Parts.Screen;

        game.Press("OnClickPlayThemeAgainButton");
        game.Seconds(0.6);

        Assert.Equal("NormalQuestionScreen", game.Screen);
        // The count is already 1 because starting the theme deals its first card.
        Assert.Equal(1, game.Gui.QuestionCount);
        Assert.Equal(5, game.Gui.TotalQuestion);
        Assert.False(over.Active);
        // Being inactive is not enough: the screen must also be parked off to the right, from
        // where it can arrive again.
        Assert.Equal(GameOverModule.Places.OffRight, over.X);
        Assert.True(game.Gui.CurrenctNormalQuestion!.ActiveInHierarchy);
        Assert.Equal(QuestionCardModule.Places.In, game.Gui.CurrenctNormalQuestion.X, 1);

        TapToGameOver(game);
        game.Seconds(0.6);
        Assert.True(over.Active);
        Assert.Equal(GameOverModule.Places.In, over.X, 1);
        // Five and not ten: the statistics cover the replay alone, not both games added together.
        Assert.Equal(5, game.Gui.LastGame!.Cards);
    }

    [Fact]
    public void Play_again_after_a_wheel_game_spins_the_same_theme_with_the_game_over_gone()
    {
        var game = WheelGameFlow.Playing(server.BaseAddress, "wheel-one", Rated());
        WheelGameFlow.SpinToQuestion(game);
        Assert.Equal("GameOverScreen", WheelGameFlow.Done(game).Screen);

        game.Press("OnClickPlayThemeAgainButton");
        game.Seconds(1);

        Assert.Equal("spineWheelScreen", game.Screen);
        Assert.False(game.Gui.GameOverScreen.Active);
        Assert.NotNull(game.Gui.CurrentWheelRound);
        // One spin and one Done finish this theme both times, so the replay must start with its
        // question unused.
        WheelGameFlow.SpinToQuestion(game);
        Assert.Equal("GameOverScreen", WheelGameFlow.Done(game).Screen);
    }

    [Fact]
    public void Choose_a_game_still_opens_the_mode_choice()
    {
        var game = NormalGameOver("normal-one");

        // Despite the similar name, this handler leads to the mode choice;
        // OnClickPlayThemeAgainButton is the one that restarts the theme.
        game.Press("OnClickPlayAgainButton");
        game.Seconds(0.6);

        Assert.Equal("GameModeScreen", game.Screen);
        Assert.False(game.Gui.GameOverScreen.Active);
    }
}
