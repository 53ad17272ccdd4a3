/*
 * Brings a new game to the player entry and adds names by pressing and typing as a player would,
 * then reads back the rows on screen and the names in the roster.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Roster;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Roster;

/// <summary>A game standing on the player entry, with helpers to add players through the screen.</summary>
internal static class EntryFixture
{
    public static GameHarness OnEntryScreen(params string[] players)
    {
        var game = new GameHarness();
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);
        foreach (var p in players) Add(game, p);
        return game;
    }

    public static void Add(GameHarness game, string name)
    {
        game.Press("OnClickEnterigPlayerAddButton");
        game.TypeAndConfirm(name);
        game.Frames(1);
    }

    /// <summary>
    /// Keeps the order of the children and skips destroyed nodes and those that are not player
    /// rows.
    /// </summary>
    public static List<AddPlayer> Rows(Node list) =>
        list.Children.Where(c => !c.IsDestroyed && c.Behaviour is AddPlayer).Select(c => (AddPlayer)c.Behaviour!).ToList();

    public static List<string> Names(GameHarness game) => game.Gui._mydata._otherplayerName.Select(p => p.PlayerName).ToList();
}
