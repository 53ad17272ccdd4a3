using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Wheel.WheelGameFlow;

namespace PassAround.Game.Tests.Modes.Wheel;

/// <summary>A game over left by back stays out of sight through the next game, whichever screen moves it.</summary>
[Collection(ContentServerCollection.Name)]
public class AfterGameOverTests(ContentServerFixture server)
{
    /// <summary>
    /// A one-question wheel game played to its game over and left by back; then the next game of the mode (0 normal,
    /// 1 wheel) is played until <paramref name="until"/> is its screen. The old game over shows on none of the way.
    /// </summary>
    [Theory]
    [InlineData(1, "wheel-one", "spineWheelScreen")]
    [InlineData(0, "normal-two", "NormalRateorDrinkScreen")]
    public void The_old_game_over_is_not_drawn_over_the_next_game(int mode, string theme, string until)
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", 0);
        var game = Playing(server.BaseAddress, "wheel-one", prefs);
        game.Gui.IsInfoNormal = true;
        SpinToQuestion(game);
        Assert.Equal("GameOverScreen", Done(game).Screen);
        game.Seconds(0.5);

        game.Back();
        game.Seconds(0.6);
        Assert.Equal(ScreenNames.GameOverEnteringPlayersScreen, game.Screen);
        AssertUnseen(game);

        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.6);
        game.Press($"OnSelectModeButtonClick({mode})");
        game.Settle();
        game.Seconds(0.6);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, theme));
        if (mode == 0)
        {
            game.Press("OnClickOpenNormalRateorDrinkButton");
            game.Seconds(0.6);
        }
        Assert.Equal(until, game.Screen);
        AssertUnseen(game);

        // Nor over the entry, once this game is left as well.
        game.Back();
        game.Seconds(0.6);
        AssertUnseen(game);
    }

    private static void AssertUnseen(GameHarness game) =>
        Assert.False(Sight.IsSeen(game.Gui.GameOverScreen), $"the game over shows on {game.Screen}");
}
