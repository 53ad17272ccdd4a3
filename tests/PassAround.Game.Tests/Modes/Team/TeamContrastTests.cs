/*
 * Plays a team game by taps through TeamGameFlow as far as the wanted screen, then has
 * ContrastTests pair up what stands under the scene root and assert that it is readable.
 */
using PassAround.Game.Scene;
using PassAround.Game.Tests.Scene;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Team.TeamGameFlow;

namespace PassAround.Game.Tests.Modes.Team;

/// <summary>The team screens' texts read on their backgrounds once a game has filled them.</summary>
[Collection(ContentServerCollection.Name)]
public class TeamContrastTests(ContentServerFixture server)
{
    private const string LongTask = "Red1 mimes three different sports in a row while the team names all three of them";

    [Fact]
    public void Task_rows_ticked_and_open_the_time_up_checking_and_score_screens_read()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        // Rows 0, 2 and 4 stay open, so the long text set below lands on one open row (0) and one
        // ticked row (3).
        TurnTicking(game, 1, 3);
        // A long task is set small, where white on the ticked row needs the full contrast.
        foreach (var id in new[] { 0, 3 })
        {
            var text = TaskModule.RowOf(RowNode(game, id)).Text;
            text.Text = LongTask;
            text.FontSize = TaskModule.TextSizeFor(text, LongTask, game.Session.Loop.Measurer);
        }
        ContrastTests.AssertReadable(ContrastTests.Pairs(game.Root));

        // The two ticks make 2 + 4 = 6 points, under the 10 to win, so the way leads over the
        // time-up and the checking to the interim score.
        game.Seconds(TurnSeconds);
        Next(game);
        Next(game);
        Assert.Equal("InteremScoreScreen", game.Screen);
        ContrastTests.AssertReadable(ContrastTests.Pairs(game.Root));
    }

    [Fact]
    public void The_leaderboard_reads_with_its_rows_and_winner()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2, 2);
        StartGame(game);
        // All five ticks make 15 points, so Red's first turn already wins.
        Turn(game, 0, 1, 2, 3, 4);
        Next(game);
        Assert.Equal("LeaderboardScreen", game.Screen);

        ContrastTests.AssertReadable(ContrastTests.Pairs(game.Root));
    }
}
