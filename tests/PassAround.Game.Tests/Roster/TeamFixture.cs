/*
 * Sets up and drives the team list for tests. OnTeamList puts the game's state there directly
 * instead of walking through the menus, and the other helpers then press buttons or read rows and
 * members on the game it returns.
 */
using PassAround.Game.Roster;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Roster;

/// <summary>A game standing on the team list in team mode, as a team theme would open it.</summary>
internal static class TeamFixture
{
    public static GameHarness OnTeamList(GameHarness? game = null, params string[] rosterPlayers)
    {
        game ??= new GameHarness();
        // Players go in before DisplayTeamData so that the screen is built with them present.
        foreach (var p in rosterPlayers) game.Gui._mydata._otherplayerName.Add(new Player { PlayerName = p });
        var gui = game.Gui;
        gui.selectedMode = 2;
        gui.StartScreen.Active = false;
        gui.ManageTeamScreen.Active = true;
        gui.OpenPanelName = "ManageTeamScreen";
        gui.DisplayTeamData();
        game.Session.Animator.AnimationForword();
        game.Seconds(0.5);
        return game;
    }

    public static void AddTeam(GameHarness game, string name)
    {
        game.Press("AddTeamRow");
        game.TypeAndConfirm(name);
    }

    /// <summary>
    /// Skips rows already destroyed but still among the children, and the add row, which is not an
    /// AddTeam.
    /// </summary>
    public static List<AddTeam> TeamRows(GameHarness game) =>
        game.Gui.addTeamParent.Children.Where(c => !c.IsDestroyed && c.Behaviour is AddTeam).Select(c => (AddTeam)c.Behaviour!).ToList();

    public static void OpenTeam(GameHarness game, int id)
    {
        game.Press($"AddTeam.OnClick({id})");
        // Lets the change to the member screen finish before a test presses anything there.
        game.Seconds(0.6);
    }

    public static List<string> Members(GameHarness game, int team) =>
        game.Gui._mydata._TeamData[team]._TeamPlayers.Select(m => m.PlayerName).ToList();
}
