using PassAround.Game;
using PassAround.Game.Roster;
using PassAround.Game.Service;

namespace PassAround.Desktop.Hosting;

/// <summary>Brings a bench run into a team turn the way the players would, with the teams and tasks given here.</summary>
public static class BenchTeamTurn
{
    /// <summary>Two teams of two on the team list of a one-bunch theme, continued to the ready screen.</summary>
    public static void OpenReadyScreen(GameSession session)
    {
        var gui = session.Gui;
        foreach (var (team, players) in new[] { ("Red", new[] { "Ann", "Bob" }), ("Blue", new[] { "Cleo", "Dan" }) })
            gui._mydata._TeamData.Add(new TeamData
            {
                TeamName = team,
                _TeamPlayers = [.. players.Select(p => new TeamPlayer { PlayerName = p, isOtherPlayer = true })],
            });
        session.Api.Mytask = new Mytask
        {
            status = 200,
            winning_points = "30",
            data = [new YourTask { title = "bench", tasks = [.. Enumerable.Range(1, 5).Select(i => new Tasks { task = $"[player] does task {i}", point = i })] }],
        };
        gui.StartScreen.Active = false;
        gui.selectedMode = 2;
        gui.selecttheme();
        gui.OnClickEditButton();
    }

    /// <summary>The ready screen's continue: the task screen, its countdown draining.</summary>
    public static void StartTurn(GameSession session) => session.Gui.OnClickEditButton();
}
