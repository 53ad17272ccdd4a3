using PassAround.Engine.Storage;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Modes.Wheel;

/// <summary>Plays a wheel game the way players do: players in, the wheel mode, a theme, spins and dones.</summary>
internal static class WheelGameFlow
{
    /// <summary>A wheel game of the test theme, on the wheel screen with the indicator swinging.</summary>
    public static GameHarness Playing(Uri service, string themeId, Preferences? prefs = null, int rateReview = 1, int seed = 7, params string[] players)
    {
        var game = PlayFlow.Started(service, prefs, seed, players);
        game.Gui.IsInfoSpin = true;
        PlayFlow.ToCatalogue(game, 1);
        game.Gui.rate_review = rateReview;
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, themeId));
        Assert.Equal("spineWheelScreen", game.Screen);
        return game;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, failing after <paramref name="seconds"/> of game time.</summary>
    public static void Until(GameHarness game, Func<bool> done, double seconds, string what)
    {
        var frames = (int)Math.Ceiling(seconds / GameHarness.Step);
        for (int i = 0; i < frames && !done(); i++) game.Frames(1);
        Assert.True(done(), $"still waiting for {what} after {seconds} s (screen {game.Screen})");
    }

    /// <summary>Spins and waits until the drawn question is open and its done button takes taps again.</summary>
    public static void SpinToQuestion(GameHarness game)
    {
        game.Press("OnclickPlayWheelButton");
        Until(game, () => game.Screen == "WheelQuestionScreen", 8, "the question");
        game.Seconds(1.1);
    }

    /// <summary>Done on the open question; reports the screen it leads to and whether the rating prompt is up.</summary>
    public static (string Screen, bool Prompt) Done(GameHarness game)
    {
        game.Press("OnClickDoneWheelQuestion");
        game.Seconds(0.6);
        return (game.Screen, game.Gui.WheelRateorDrinkScreen.Active);
    }
}
