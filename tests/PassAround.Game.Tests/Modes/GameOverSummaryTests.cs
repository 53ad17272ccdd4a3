/*
 * Plays whole games against the content server in loop time and compares the game-over screen with
 * what was played. PlayedThrough opens a theme, waits a set time before each card and returns once
 * the game is over, together with the shortest and longest duration the summary may report. One
 * test checks the summary and the captions made from it; the other plays a second game in the same
 * session and follows the entry motion frame by frame. Both depend on the test themes having the
 * number of cards their rows expect.
 */
using PassAround.Engine.Storage;
using PassAround.Game.Language;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Wheel.WheelGameFlow;

namespace PassAround.Game.Tests.Modes;

/// <summary>The game-over screen tells the game just played: cards, the wildest level, and how long it lasted.</summary>
[Collection(ContentServerCollection.Name)]
public class GameOverSummaryTests(ContentServerFixture server)
{
    /// <summary>A game of the theme in the mode (0 normal, 1 wheel) with no rating prompt, played to its end with that long between cards.</summary>
    private GameHarness PlayedThrough(string themeId, int mode, double secondsPerCard, out double shortest, out double longest)
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", 1);
        var game = PlayFlow.Started(server.BaseAddress, prefs);
        game.Gui.IsInfoNormal = true;
        game.Gui.IsInfoSpin = true;
        PlayFlow.ToCatalogue(game, mode);
        var beforeTheTheme = game.Session.Loop.Time;
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, themeId));
        var afterTheTheme = game.Session.Loop.Time;
        // The out values are written anew for each card, so the caller gets those measured at the
        // card that ended the game.
        while (game.Screen != "GameOverScreen")
        {
            game.Seconds(secondsPerCard);
            if (mode == 0) game.Press("OnClickOpenNormalRateorDrinkButton");
            else
            {
                SpinToQuestion(game);
                game.Press("OnClickDoneWheelQuestion");
            }
            // Taken right after the closing tap and before the pause below, so the wait on the
            // game-over screen is not counted as play.
            var end = game.Session.Loop.Time;
            // The game began somewhere while its theme was opening.
            shortest = end - afterTheTheme;
            longest = end - beforeTheTheme;
            // When the game goes on, this pause belongs to the playing time. Two cards at 40
            // seconds give at least 40 + 0.6 + 40 = 80.6 seconds.
            game.Seconds(0.6);
            if (game.Screen == "GameOverScreen") return game;
        }
        throw new InvalidOperationException("never reached the game over");
    }

    /// <summary>
    /// The pace decides the unit: "normal-five" at 3 seconds a card takes about 5 × 3 + 4 × 0.6 =
    /// 17.4 seconds and is shown in seconds, while "normal-two" at 40 takes over 80 and is shown in
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData("normal-one", 0, 5.0, 1, "Fire", false)]
    [InlineData("normal-two", 0, 40.0, 2, "Tovla", true)]
    [InlineData("normal-five", 0, 3.0, 5, "Extrime", false)]
    [InlineData("wheel-spin", 1, 2.0, 2, "Fire", false)]
    [InlineData("wheel-four", 1, 20.0, 4, "Extrime", true)]
    public void The_screen_shows_the_cards_the_wildest_level_and_the_loop_time_played(
        string themeId, int mode, double secondsPerCard, int cards, string boldest, bool inMinutes)
    {
        var game = PlayedThrough(themeId, mode, secondsPerCard, out var shortest, out var longest);
        var summary = game.Gui.LastGame!;
        var stats = game.Gui.Screens.GameOver.Parts.Stats;
        var words = game.Platform.Localization;

        Assert.Equal(cards, summary.Cards);
        Assert.Equal(words.TranslateCount(GameTerms.CardsPlayed, cards), stats.Cards.Text);
        Assert.Equal(words.Translate(boldest), stats.Level.Text);
        Assert.InRange(summary.Seconds, shortest, longest);
        var (amount, minutes) = summary.Duration;
        Assert.Equal(inMinutes, minutes);
        var shown = minutes ? stats.Minutes : stats.Seconds;
        // The caption in use must be visible through all its parents, whereas the other unit has
        // to be switched off on its own node.
        Assert.True(shown.Owner!.ActiveInHierarchy);
        Assert.False((minutes ? stats.Seconds : stats.Minutes).Owner!.Active);
        Assert.Equal(words.TranslateCount(minutes ? GameTerms.MinutesPlayed : GameTerms.SecondsPlayed, amount), shown.Text);
        // Minutes are rounded to the nearest and seconds are cut off: 80.6 seconds reads as 1
        // minute, 17.4 as 17 seconds. An exact half goes to the even number, so 150 seconds would
        // give 2 minutes.
        Assert.Equal(minutes ? (int)Math.Round(summary.Seconds / 60) : (int)summary.Seconds, amount);
    }

    [Fact]
    public void Each_game_over_arrives_with_the_trophy_growing_and_the_card_rising_in()
    {
        var game = PlayedThrough("normal-one", 0, 1.0, out _, out _);
        var parts = game.Gui.Screens.GameOver.Parts;
        // A second game over starts its motion again from the start, not from where the first one rested.
        game.Press("OnClickPlayAgainButton");
        game.Seconds(0.6);
        Assert.Equal("GameModeScreen", game.Screen);
        game.Press("OnSelectModeButtonClick(0)");
        game.Settle();
        game.Seconds(0.5);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "normal-one"));
        // The only card of the theme, so this tap ends the second game. No waiting follows,
        // because the motion has to be watched from its first frame.
        game.Press("OnClickOpenNormalRateorDrinkButton");

        // On its way up the card never passes over the rate-us button below it.
        var rateUs = parts.PlayAgainBar.Find("RateUsButton")!;
        // The button's Y is relative to its bar, and Y is a node's centre with up as positive, so
        // the top edge is both offsets plus half the height.
        var rateUsTop = parts.PlayAgainBar.Y + rateUs.Y + rateUs.Height / 2;
        for (int frame = 0; frame < 15; frame++)
        {
            game.Frames(1);
            Assert.True(parts.Stats.Card.Y - parts.Stats.Card.Height / 2 > rateUsTop, $"frame {frame}: the card (y {parts.Stats.Card.Y}) reaches over the rate-us button (top {rateUsTop}, bar {parts.PlayAgainBar.Y})");
        }
        Assert.Equal("GameOverScreen", game.Screen);
        // The margins keep out both end values. After these 15 frames a motion that never
        // restarted would still sit at its end value, and one that had not begun would sit at its
        // start.
        Assert.InRange(parts.ContainsButtons.UniformScale, GameOverModule.Places.ButtonsShrunk + 0.01f, GameOverModule.Places.ButtonsFull - 0.01f);
        Assert.InRange(parts.Stats.Card.Y, GameOverModule.Places.StatsLowered + 1, GameOverModule.Places.StatsIn - 1);
        Assert.InRange(parts.Stats.Card.Opacity, 0.01f, 0.99f);

        // A second more is enough for the motion to end, and the scale and height must then match
        // their resting places exactly, with no tolerance.
        game.Seconds(1);
        Assert.Equal(GameOverModule.Places.ButtonsFull, parts.ContainsButtons.UniformScale);
        Assert.Equal(GameOverModule.Places.StatsIn, parts.Stats.Card.Y);
        Assert.Equal(1, parts.Stats.Card.Opacity);
    }
}
