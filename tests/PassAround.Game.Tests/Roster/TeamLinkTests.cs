using PassAround.Game.Roster;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Roster.EntryFixture;
using static PassAround.Game.Tests.Roster.TeamFixture;

namespace PassAround.Game.Tests.Roster;

/// <summary>
/// A member stands for the roster player of exactly its name: names that begin alike ("Ann", "Anna") are
/// different players in every team operation.
/// </summary>
public class TeamLinkTests
{
    // Anna comes first in the roster, so a search that stops at the first loose match would find her for Ann.
    private static readonly string[] Roster = ["Anna", "Ann", "Bob"];

    /// <summary>
    /// Teams Red and Blue; <paramref name="placing"/> puts roster players into them, as "Ann:Red". The entry
    /// case stands on the player list of a normal game, the others on Red's member screen.
    /// </summary>
    private static GameHarness Arranged(string placing, bool onEntry)
    {
        var game = onEntry ? OnEntryScreen(Roster) : OnTeamList(null, Roster);
        var data = game.Gui._mydata;
        data._TeamData.AddRange([new TeamData { TeamName = "Red" }, new TeamData { TeamName = "Blue" }]);
        foreach (var pair in placing.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, team) = (pair.Split(':')[0], pair.Split(':')[1]);
            data._TeamData.Single(t => t.TeamName == team)._TeamPlayers.Add(new TeamPlayer { PlayerName = name, isOtherPlayer = true });
            data._otherplayerName.Single(p => p.PlayerName == name).isAddedinTeam = true;
        }
        if (onEntry) return game;
        game.Gui.DisplayTeamData();
        game.Frames(1);
        OpenTeam(game, 0);
        return game;
    }

    /// <summary>The roster (a + after a player in a team), then each team's members.</summary>
    private static string Summary(GameHarness game)
    {
        var data = game.Gui._mydata;
        var roster = string.Join(" ", data._otherplayerName.Select(p => p.PlayerName + (p.isAddedinTeam ? "+" : "")));
        var teams = data._TeamData.Select(t => t.TeamName + ":" + string.Concat(t._TeamPlayers.Select(m => " " + m.PlayerName)));
        return string.Join(" | ", [roster, .. teams]);
    }

    [Theory]
    [InlineData("tick Ann", "", "Anna Ann+ Bob | Red: Ann | Blue:")]
    [InlineData("delete Red", "Ann:Red Anna:Blue", "Anna+ Ann Bob | Blue: Anna")]
    [InlineData("remove member Ann", "Ann:Red Anna:Blue", "Anna+ Ann Bob | Red: | Blue: Anna")]
    [InlineData("rename member Ann to Bea", "Ann:Red Anna:Blue", "Anna+ Bea+ Bob | Red: Bea | Blue: Anna")]
    [InlineData("delete player Ann", "Anna:Blue", "Anna+ Bob | Red: | Blue: Anna")]
    // Renamed on the player list, Ann's member follows her: left as "Ann", a new Ann could be ticked into Red again.
    [InlineData("rename player Ann to Bea", "Ann:Red Anna:Blue", "Anna+ Bea+ Bob | Red: Bea | Blue: Anna")]
    public void Each_team_operation_touches_only_the_player_of_exactly_that_name(string action, string placing, string expected)
    {
        var game = Arranged(placing, onEntry: action is "delete player Ann" or "rename player Ann to Bea");

        switch (action)
        {
            case "tick Ann":
                game.Press("AddPlayer.OnClickCheckBox(1)");
                game.Press("OnClickAddedPlayerPlayButtonClick");
                break;
            case "delete Red":
                game.Press("onDeleteTeam");
                game.Seconds(0.4);
                break;
            case "remove member Ann":
                game.Press("AddPlayer.OnClickDeletButton(0)");
                break;
            case "rename member Ann to Bea":
                game.Press("AddPlayer.EditUserName(0)");
                game.TypeAndConfirm("Bea");
                break;
            case "delete player Ann":
                game.Press("AddPlayer.OnClickDeletButton(1)");
                break;
            case "rename player Ann to Bea":
                game.Press("AddPlayer.EditUserName(1)");
                game.TypeAndConfirm("Bea");
                break;
        }

        Assert.Equal(expected, Summary(game));
    }

    [Fact]
    public void Ticking_Ann_leaves_Anna_on_the_other_players_list_and_she_can_join_another_team()
    {
        var game = Arranged("", onEntry: false);
        game.Press("AddPlayer.OnClickCheckBox(1)");
        game.Press("OnClickAddedPlayerPlayButtonClick");

        Assert.Equal(["Anna", "Bob"], Rows(game.Gui.addOtherplayerParent).Select(r => r.NameLabel.Text));
        Assert.Equal("2 Players", game.Gui.OtherTotalPlayer.Text);

        game.Back();
        game.Seconds(0.5);
        OpenTeam(game, 1);
        Assert.Equal(["Anna", "Bob"], Rows(game.Gui.addOtherplayerParent).Select(r => r.NameLabel.Text));
    }

    [Theory]
    [InlineData("+0 +1 -1", new[] { "Bob", "Cid", "Dan" })]
    [InlineData("+0 +1 +2 -2", new[] { "Cid", "Dan" })]
    [InlineData("+2 +0 -0", new[] { "Ann", "Bob", "Dan" })]
    [InlineData("+1 -1 +2", new[] { "Ann", "Bob", "Dan" })]
    public void After_a_confirm_the_other_players_count_matches_the_rows_left(string taps, string[] left)
    {
        var game = OnTeamList(null, "Ann", "Bob", "Cid", "Dan");
        AddTeam(game, "Red");
        OpenTeam(game, 0);

        // "+1" ticks the box of roster player 1, "-1" taps it again to untick it.
        foreach (var tap in taps.Split(' ')) game.Press($"AddPlayer.OnClickCheckBox({tap[1..]})");
        game.Press("OnClickAddedPlayerPlayButtonClick");

        Assert.Equal(left, Rows(game.Gui.addOtherplayerParent).Select(r => r.NameLabel.Text));
        Assert.Equal($"{left.Length} Players", game.Gui.OtherTotalPlayer.Text);
    }
}
