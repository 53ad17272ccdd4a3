/*
 * Plays one shipped alcohol-free theme of each mode in every content language and searches each
 * screen on the way for drinking words. Started builds the game with the language, the shipped
 * translations and a wide window; the flow helpers then press through it. The normal and wheel
 * tests run up to the halfway prompt, the team test up to the leaderboard. The rules are read
 * through a callback given to the helper that starts the theme, because the test gets control back
 * only after they are gone.
 */
using PassAround.Engine.Localization;
using PassAround.Engine.Storage;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Modes.Team;
using PassAround.Game.Tests.Modes.Wheel;
using PassAround.Game.Tests.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>
/// The shipped alcohol-free themes played through in every content language, in a wide window so the side panels
/// are read too: no screen on the way speaks of drinking.
/// </summary>
public class ShippedAlcoholFreeThemesTests(ShippedContentServerFixture server) : IClassFixture<ShippedContentServerFixture>
{
    /// <summary>
    /// The language goes into the preferences before the game is built from them. The window is
    /// widened before any screen is opened, so the side panels' texts are there for each later
    /// search.
    /// </summary>
    private GameHarness Started(string language)
    {
        var prefs = new Preferences();
        prefs.SetString("LanguageCode", language);
        var localization = FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations"));
        var game = new GameHarness(prefs, service: server.BaseAddress, localization: localization, turnSeconds: 20);
        SidePanelsTests.Wide(game);
        return game;
    }

    /// <summary>
    /// The cases come from the word lists themselves, so a language added there is played through
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Languages() => [.. DrinkWords.ByLanguage.Keys];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_normal_theme_s_rules_cards_and_halfway_prompt(string language)
    {
        var game = PlayFlow.WithPlayers(Started(language));
        PlayFlow.ToCatalogue(game, 0);
        game.Gui.rate_review = 1;
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "normal-truth-or-forfeit"), g => DrinkWords.AssertNoneShown(g, language, "the rules"));
        for (int cards = 0; game.Screen == "NormalQuestionScreen"; cards++)
        {
            // Stops a game that never reaches the prompt from looping forever.
            Assert.True(cards < 40, "no halfway prompt");
            DrinkWords.AssertNoneShown(game, language, $"card {cards + 1}");
            game.Press("OnClickOpenNormalRateorDrinkButton");
            game.Seconds(0.6);
        }
        // The loop ends on any screen that is not a question card, so this makes sure it was the
        // prompt that ended it.
        Assert.Equal("NormalRateorDrinkScreen", game.Screen);
        DrinkWords.AssertNoneShown(game, language, "the halfway prompt");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_wheel_theme_s_rules_wheel_questions_and_halfway_prompt(string language)
    {
        var game = PlayFlow.WithPlayers(Started(language));
        PlayFlow.ToCatalogue(game, 1);
        game.Gui.rate_review = 1;
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "wheel-spin-and-grin"), g => DrinkWords.AssertNoneShown(g, language, "the rules"));
        Assert.Equal("spineWheelScreen", game.Screen);
        // The loop has no condition of its own: it ends when finishing a question brings up the
        // prompt, or fails after 40 spins.
        for (int spin = 0; ; spin++)
        {
            Assert.True(spin < 40, "no halfway prompt");
            DrinkWords.AssertNoneShown(game, language, "the wheel");
            WheelGameFlow.SpinToQuestion(game);
            DrinkWords.AssertNoneShown(game, language, $"question {spin + 1}");
            if (WheelGameFlow.Done(game).Prompt) break;
            // Gives the game time to leave the question, since the next round begins by reading
            // the wheel.
            game.Seconds(1.2);
        }
        game.Seconds(0.6);
        DrinkWords.AssertNoneShown(game, language, "the halfway prompt");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_team_theme_s_rules_turns_scores_and_leaderboard(string language)
    {
        var game = TeamGameFlow.OnTeamList(Started(language), "team-game-night", g => DrinkWords.AssertNoneShown(g, language, "the rules"), 2, 2);
        TeamGameFlow.StartGame(game);
        // Every turn ticks all five tasks, until a team has the winning points.
        for (int turn = 1; game.Screen != "LeaderboardScreen"; turn++)
        {
            // Teams tick everything on each turn, so the winning points must come within eight
            // turns; otherwise the game is stuck.
            Assert.True(turn <= 8, "no team won");
            Assert.Equal("AreYouReadyScreen", game.Screen);
            DrinkWords.AssertNoneShown(game, language, $"the ready screen of turn {turn}");
            TeamGameFlow.Next(game);
            Assert.Equal("TaskScreen", game.Screen);
            Assert.True(game.Gui.Screens.Task.ShowsHourglass);
            DrinkWords.AssertNoneShown(game, language, $"the task screen of turn {turn}");
            for (int id = 0; id < 5; id++) TeamGameFlow.Tick(game, id);
            // Nothing is pressed to end the turn: once all five tasks are ticked the game moves to
            // the interim score by itself, well before the 20 seconds of the turn run out.
            game.Seconds(1.5);
            Assert.Equal("InteremScoreScreen", game.Screen);
            DrinkWords.AssertNoneShown(game, language, $"the interim score of turn {turn}");
            TeamGameFlow.Next(game);
            // The loop condition reads the screen right after this wait, so the change to the next
            // ready screen or the leaderboard has to be over.
            game.Seconds(1);
        }
        DrinkWords.AssertNoneShown(game, language, "the leaderboard");
    }
}
