/*
 * Walks one short game on the content server from the ready screen to the leaderboard, reading the
 * texts and standings on the way.
 */
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Team.TeamGameFlow;

namespace PassAround.Game.Tests.Modes.Team;

[Collection(ContentServerCollection.Name)]
public class ScratchTests(ContentServerFixture server)
{
    [Fact]
    public void Scratch()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        Assert.Equal("AreYouReadyScreen", game.Screen);
        Assert.Equal("Red1 from Red, are you ready?", game.Gui.AreyouReadyText.Text);
        Turn(game, 0, 1, 2, 3, 4);
        Assert.Equal("InteremScoreScreen", game.Screen);
        Assert.Equal("Red, give away 15 sips.", game.Gui.TeamShipText.Text);
        // The 15 points of a full board already reach the winning points, so this tap skips the
        // next ready screen.
        Next(game);
        Assert.Equal("LeaderboardScreen", game.Screen);
        Assert.Equal(["Red 15", "Blue 0"], Standings(game.Gui.LeaderboardPerent));
    }
}
