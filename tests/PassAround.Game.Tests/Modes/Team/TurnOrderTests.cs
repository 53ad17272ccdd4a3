/*
 * Checks who is on turn and which round is shown as teams pass the turn around, when a new game
 * begins and when a game is left and picked up again. Tests of a whole game build it with Playing
 * and Teams and drive it turn by turn. Two tests use TeamTurnOrder directly, where the caller
 * picks the player, marks the turn as played and moves to the next team, in that order. Expected
 * players are written "team.player" counting from 1, while the indexes of TeamTurnOrder count from
 * 0.
 */
using PassAround.Game.Modes.Team;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Team.RoundDriver;

namespace PassAround.Game.Tests.Modes.Team;

public class TurnOrderTests
{
    /// <summary>Who is on turn ("team.player") and the round label, turn by turn.</summary>
    public static TheoryData<int[], string[]> Orders => new()
    {
        {
            [2, 2],
            ["1.1 Round 1", "2.1 Round 1", "1.2 Round 2", "2.2 Round 2", "1.1 Round 3", "2.1 Round 4", "1.2 Round 5", "2.2 Round 6", "1.1 Round 7"]
        },
        {
            [2, 3, 2],
            ["1.1 Round 1", "2.1 Round 1", "3.1 Round 1", "1.2 Round 2", "2.2 Round 2", "3.2 Round 2", "2.3 Round 3",
             "1.1 Round 4", "2.1 Round 5", "3.1 Round 6", "1.2 Round 7"]
        },
        {
            // The larger team's last player is followed by its first: the smaller team is through and a new cycle begins.
            [3, 2],
            ["1.1 Round 1", "2.1 Round 1", "1.2 Round 2", "2.2 Round 2", "1.3 Round 3", "1.1 Round 4", "2.1 Round 5"]
        },
    };

    /// <summary>
    /// In the first cycle the label rises once per pass over the teams; from the second cycle on it
    /// rises with each turn. Sizes [2, 2] therefore read 1, 1, 2, 2 for the first four turns and 3,
    /// 4, 5, 6 for the next four.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Teams_alternate_sending_their_players_in_order_and_the_round_follows_the_rule(int[] sizes, string[] expected)
    {
        var game = Playing(Teams(sizes));

        var seen = new List<string>();
        foreach (var _ in expected)
        {
            // Player and label are read before the turn is played, because ending it moves both
            // on.
            seen.Add(game.OnTurn + " " + game.Round.RoundLabel);
            Assert.Null(game.ScorelessTurn());
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_ready_text_names_the_player_and_the_team_with_the_game_names_translated()
    {
        var german = new TableLocalization(new()
        {
            ["from"] = "von",
            ["are you ready?"] = "seid ihr bereit?",
            ["Round"] = "Runde",
            ["Team 1"] = "Team Eins",
        });
        var teams = Teams(2, 2);
        // "Team 1" has an entry in the table, while Blue has none and must come through unchanged.
        teams[0].TeamName = "Team 1";
        var game = Playing(teams, localization: german);

        Assert.Equal("Red1 von Team Eins, seid ihr bereit?", game.Round.ReadyText);
        Assert.Equal("Runde 1", game.Round.RoundLabel);
        Assert.Equal("Team Eins", game.Round.TeamName);

        game.ScorelessTurn();

        Assert.Equal("Blue1 von Blue, seid ihr bereit?", game.Round.ReadyText);
        Assert.Equal("2", game.Round.TeamNumber);
    }

    [Fact]
    public void A_new_game_after_a_win_begins_with_the_first_teams_first_player_in_round_1()
    {
        var game = Playing(Teams(2, 2), Answer(10, winningPoints: "5"));
        game.ScorelessTurn();
        game.ScorelessTurn();
        game.ScorelessTurn();
        Assert.Equal("2.2", game.OnTurn);
        // Five indexes are enough for the winning points of 5, so the check below reports a
        // finished game.
        game.Turn(0, 1, 2, 3, 4);
        Assert.NotNull(game.Round.checkForGameComplete());

        Assert.True(game.Round.Start());

        Assert.Equal("1.1", game.OnTurn);
        Assert.Equal("Round 1", game.Round.RoundLabel);
        Assert.Equal("Red1", game.Round.Turn.P_name);
        Assert.All(game.Round.Teams.SelectMany(t => t._TeamPlayers), p => Assert.False(p.isPlayedby));
    }

    [Fact]
    public void A_game_picked_up_after_teams_were_deleted_starts_again_at_the_first_team()
    {
        var teams = Teams(2, 2, 2, 2);
        var game = Playing(teams);
        for (int t = 0; t < 3; t++) game.ScorelessTurn();
        Assert.Equal("4.1", game.OnTurn);
        game.Round.Leave();

        // The test shortens the list it gave to the game, so the fourth team, on turn when the
        // game was left, is gone. The order falls back to the first team, whose first player has
        // already played, hence 1.2 and not 1.1.
        teams.RemoveRange(2, 2);

        Assert.True(game.Round.Start());
        Assert.Equal("1.2", game.OnTurn);
    }

    [Fact]
    public void A_turn_left_after_its_tasks_were_dealt_gets_the_same_bunch_when_picked_up_and_the_next_turn_the_next()
    {
        var game = Playing(Teams(2, 2), Answer(3));
        Assert.Equal("b1 task 0", game.BeginTurn()[0].Text);
        game.Round.Leave();

        Assert.True(game.Round.Start());
        Assert.Equal("b1 task 0", game.BeginTurn()[0].Text);
        // The bunch is used up by a finished turn: the countdown runs out, then the checking
        // screen opens and is finished, and after that b2 is dealt.
        game.Run(game.Round.Countdown.Timer);
        Assert.True(game.Round.OpenCheckingScreen());
        Assert.NotNull(game.Round.FinishChecking());
        Assert.Null(game.Round.checkForGameComplete());

        Assert.Equal("b2 task 0", game.BeginTurn()[0].Text);
        Assert.Equal(2, game.Round.Bunches.TaskNo);
    }

    [Fact]
    public void Teams_without_players_give_no_player_on_turn_instead_of_searching_for_ever()
    {
        var order = new TeamTurnOrder(Teams(0, 0));

        Assert.False(order.returnCurrentTeamPlayerName());
        Assert.Null(order.PlayerOnTurn);
    }

    [Fact]
    public void The_end_of_a_cycle_clears_every_played_flag_and_starts_at_the_first_team_but_keeps_counting_rounds()
    {
        var teams = Teams(2, 2);
        var order = new TeamTurnOrder(teams);
        for (int turn = 0; turn < 4; turn++)
        {
            Assert.True(order.returnCurrentTeamPlayerName());
            order.MarkPlayed();
            order.NextTeam();
        }
        Assert.All(teams.SelectMany(t => t._TeamPlayers), p => Assert.True(p.isPlayedby));

        // The flags outlive the fourth turn. It is this fifth search that finds nobody left to
        // play, clears them and starts over.
        Assert.True(order.returnCurrentTeamPlayerName());

        // RoundNo counts from 0, so 2 matches the "Round 3" that Orders lists for the fifth turn
        // of two teams of two.
        Assert.Equal((0, 0, 2), (order.CurrentTeamPlayIndex, order.CurrentPlayIndex, order.RoundNo));
        Assert.All(teams.SelectMany(t => t._TeamPlayers), p => Assert.False(p.isPlayedby));
    }
}
