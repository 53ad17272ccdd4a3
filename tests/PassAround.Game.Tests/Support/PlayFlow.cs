using PassAround.Engine.Storage;
using PassAround.Game.Roster;

namespace PassAround.Game.Tests.Support;

/// <summary>Walks a game through its screens the way players do: players in, mode, theme.</summary>
internal static class PlayFlow
{
    public static GameHarness Started(Uri service, Preferences? prefs = null, int seed = 7, params string[] players) =>
        WithPlayers(new GameHarness(prefs, service: service, seed: seed), players);

    /// <summary>A started game, settled, with these players (Ann, Bob and Cleo unless named) in the roster.</summary>
    public static GameHarness WithPlayers(GameHarness game, params string[] players)
    {
        game.Settle();
        foreach (var p in players.Length > 0 ? players : ["Ann", "Bob", "Cleo"])
            game.Gui._mydata._otherplayerName.Add(new Player { PlayerName = p });
        return game;
    }

    /// <summary>From the start screen through the entry and the mode choice to the mode's catalogue.</summary>
    public static void ToCatalogue(GameHarness game, int mode)
    {
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);
        game.Gui.CheckEnteringScreenTotalPlayer();
        game.Frames(1);
        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.5);
        game.Press($"OnSelectModeButtonClick({mode})");
        game.Settle();
        game.Seconds(0.5);
    }

    /// <summary>
    /// Taps a theme tile, reading the first-time screen if it comes (<paramref name="onFirstTime"/> looks at it once it
    /// is in), until the game has started.
    /// </summary>
    public static void StartTheme(GameHarness game, int tile, Action<GameHarness>? onFirstTime = null)
    {
        game.Press($"AddTheme.onclick({tile})");
        if (game.Screen == "GameRuleFirsttime")
        {
            game.Seconds(0.5);
            onFirstTime?.Invoke(game);
            game.Press("PlayFromeRules");
        }
        game.Settle();
        game.Seconds(0.6);
    }

    public static int ThemeIndex(GameHarness game, string uniqueId) =>
        game.Api.allThemeData!.data.FindIndex(t => t.unique_id == uniqueId);
}
