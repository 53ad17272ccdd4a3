using PassAround.Game.Modes.Team;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Team.TeamGameFlow;

namespace PassAround.Game.Tests.Modes.Team;

/// <summary>
/// The screen name and the round's phase are one state: at the end of every frame of a team game the name is the
/// screen of the round's phase, unless a popup or the loading bar covers it.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class ScreenFollowsPhaseTests(ContentServerFixture server)
{
    // They keep the name underneath and give it back when they close.
    private static readonly string[] Covering = ["WarningScreen", "loadingbar", "RateUsScreen"];

    // A round left between turns waits on the team list, its rules panel or a team's members.
    private static readonly string[] WaitingScreens = ["ManageTeamScreen", "GameRuleScreen", "TeamOptionScreen"];

    [Fact]
    public void Through_a_whole_game_and_every_way_out_of_it_the_screen_is_the_one_of_the_rounds_phase()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        game.Gui.rate_review = 1;
        game.Gui.RATE = 0;
        var parted = new List<string>();
        var phases = new HashSet<TeamRoundPhase>();
        game.Session.Loop.OnFrame(_ =>
        {
            if (game.Gui.CurrentTeamRound is not { } round || Covering.Contains(game.Screen)) return;
            phases.Add(round.Phase);
            var agrees = round.Phase == TeamRoundPhase.Idle ? WaitingScreens.Contains(game.Screen) : game.Screen == TeamGame.ScreenOf(round.Phase);
            if (!agrees) parted.Add($"{round.Phase} on {game.Screen}");
        });

        // Left from the ready screen, from the tasks, and the rules panel and a team's members opened in between.
        StartGame(game);
        game.Back();
        game.Seconds(0.5);
        StartGame(game);
        TurnTicking(game, 2);
        game.Back();
        game.Seconds(0.5);
        game.Press(nameof(Game.Shell.GuiManager.OnClickSpinWheelOpenGameRuleScreen));
        game.Seconds(0.5);
        game.Back();
        game.Seconds(0.5);
        game.Press("AddTeam.OnClick(0)");
        game.Seconds(0.5);
        game.Back();
        game.Seconds(0.5);

        // A turn that runs out and is checked off, one that ends early with the win, and back from the leaderboard.
        StartGame(game);
        Turn(game, 1);
        Next(game);
        Turn(game, 0, 1, 2, 3, 4);
        Next(game);
        Assert.Equal("LeaderboardScreen", game.Screen);
        game.Press("PlayAgainTeamsButton");
        game.Seconds(0.5);

        // Won again, then the rating prompt and on to the mode choice.
        StartGame(game);
        Turn(game, 0, 1, 2, 3, 4);
        Next(game);
        Next(game);
        Assert.Equal("RateUsScreen", game.Screen);
        Next(game);

        Assert.Equal("GameModeScreen", game.Screen);
        Assert.Empty(parted);
        Assert.Equal(Enum.GetValues<TeamRoundPhase>(), phases.Order());
    }
}
