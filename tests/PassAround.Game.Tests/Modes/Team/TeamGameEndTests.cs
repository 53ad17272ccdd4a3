/*
 * Plays whole team games, a fresh one for each test, and checks how they end. A turn runs from the
 * ready screen through the tasks to the interim score; Next then leads to the following player's
 * ready screen or, once a team has reached 10 points, to the leaderboard. Tests that need a quick
 * win tick all five tasks, worth 15 points in one turn. What Next does on the leaderboard depends
 * on the rating fields of Gui, so a test that goes on that way sets them before it plays.
 */
using PassAround.Engine.Platform;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Team.TeamGameFlow;

namespace PassAround.Game.Tests.Modes.Team;

/// <summary>Whole team games through taps: the round count, the win, the leaderboard and what comes after it.</summary>
[Collection(ContentServerCollection.Name)]
public class TeamGameEndTests(ContentServerFixture server)
{
    [Fact]
    public void Two_teams_of_two_play_rounds_1_1_2_2_then_one_more_a_turn_with_praise_for_nothing_scored()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        var seen = new List<string>();
        var sips = new List<string>();
        for (int turn = 0; turn < 6; turn++)
        {
            // The ready texts have to be read before the turn and the praise after it, on the
            // interim score, because Next moves on to the following player.
            seen.Add(game.Gui.rountcoundt.Text + ": " + game.Gui.AreyouReadyText.Text);
            Turn(game);
            sips.Add(game.Gui.TeamShipText.Text);
            Next(game);
        }

        // While the four players have their first turns, a round is one turn of each team; after
        // that every turn is a round of its own.
        Assert.Equal(
        [
            "Round 1: Red1 from Red, are you ready?", "Round 1: Blue1 from Blue, are you ready?",
            "Round 2: Red2 from Red, are you ready?", "Round 2: Blue2 from Blue, are you ready?",
            "Round 3: Red1 from Red, are you ready?", "Round 4: Blue1 from Blue, are you ready?",
        ], seen);
        // The five praises come in a fixed order and start over, so the sixth turn gets the first
        // one again.
        Assert.Equal(
        [
            "Great job! No points this time.", "Well played! No points this time.", "Amazing! No points this time.",
            "On fire! No points this time.", "Unstoppable! No points this time.", "Great job! No points this time.",
        ], sips);
    }

    [Fact]
    public void A_win_shows_the_final_standings_and_the_winner_while_the_scores_are_already_reset()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        game.Gui.rate_review = 0;
        StartGame(game);
        // Red gets 1 point and Blue 15, so the standings must put the second team first: they go
        // by score, not by the order of the teams.
        Turn(game, 0);
        Next(game);
        Turn(game, 0, 1, 2, 3, 4);
        Assert.Equal(["Blue 15", "Red 1"], Standings(game.Gui.TeamSipsCountPerent));

        Next(game);

        Assert.Equal("LeaderboardScreen", game.Screen);
        Assert.Equal("Blue wins the game!", game.Gui.TeamWinNameText.Text);
        Assert.Equal(["Blue 15", "Red 1"], Standings(game.Gui.LeaderboardPerent));
        // The leaderboard rows hold the final scores as text, so they still read 15 and 1 although
        // the team data behind them is back at zero for the next game.
        Assert.All(game.Gui._mydata._TeamData, t => Assert.Equal(0, t.Score));
        Assert.All(game.Gui._mydata._TeamData.SelectMany(t => t._TeamPlayers), p => Assert.False(p.isPlayedby));
        Assert.Contains(SoundClips.Win, game.Sound.Played);
        Assert.True(game.Gui.Screens.Leaderboard.Parts.Confetti.IsFalling);
        Assert.False(game.Gui.InteremScoreScreen.Active);
        game.Seconds(6);
        Assert.False(game.Gui.Screens.Leaderboard.Parts.Confetti.IsFalling);

        // Counted while the leaderboard is up: ending the game must take exactly one frame hook
        // off the loop, or finished games would go on running in the ones after them.
        var hooks = game.Session.Loop.FrameHookCount;
        Next(game);

        Assert.Equal("GameModeScreen", game.Screen);
        Assert.Null(game.Gui.CurrentTeamRound);
        Assert.False(game.Gui.LeaderboardScreen.Active);
        Assert.Equal(hooks - 1, game.Session.Loop.FrameHookCount);
        Assert.Equal(0, game.Session.Animator.GameModeScreenScrollBar.X, 1);
        game.Seconds(0.6);
        Assert.Equal(Game.Scene.LeaderboardModule.Places.BoardParked, game.Session.Animator.LeaderBoardScoreBord.Y, 1);
    }

    /// <summary>
    /// Only 1 with 0 brings the prompt: having rated already (1, 1) or the switch being off (0, 0)
    /// leads straight to the mode choice.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void After_the_leaderboard_the_rating_prompt_comes_only_while_it_is_switched_on_and_not_yet_rated(int rateReview, int rated, bool prompt)
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        game.Gui.rate_review = rateReview;
        game.Gui.RATE = rated;
        StartGame(game);
        Turn(game, 0, 1, 2, 3, 4);
        Next(game);

        Next(game);

        Assert.Equal(prompt ? "RateUsScreen" : "GameModeScreen", game.Screen);
        Assert.Equal(prompt, game.Gui.RateUsScreen.Active);
        if (!prompt) return;
        // Back must leave the prompt standing; its action button is what closes it.
        game.Back();
        Assert.Equal("RateUsScreen", game.Screen);
        Next(game);
        Assert.Equal("GameModeScreen", game.Screen);
        Assert.False(game.Gui.RateUsScreen.Active);
    }

    [Fact]
    public void A_new_game_after_a_win_begins_with_the_first_teams_first_player_in_round_1()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        Turn(game);
        Next(game);
        Turn(game);
        Next(game);
        // Red2 wins in round 2, on the third turn. Without a reset the next game would go on from
        // there instead of with Red1 in round 1.
        Turn(game, 0, 1, 2, 3, 4);
        Next(game);
        Assert.Equal("LeaderboardScreen", game.Screen);
        Assert.Equal("Red wins the game!", game.Gui.TeamWinNameText.Text);

        game.Press("PlayAgainTeamsButton");
        game.Seconds(0.5);
        Assert.Equal("ManageTeamScreen", game.Screen);
        Assert.True(game.Gui.ManageTeamScreen.Active);
        Assert.False(game.Gui.Screens.Leaderboard.Parts.Confetti.IsFalling);
        StartGame(game);

        Assert.Equal("AreYouReadyScreen", game.Screen);
        Assert.Equal("Red1 from Red, are you ready?", game.Gui.AreyouReadyText.Text);
        Assert.Equal("Round 1", game.Gui.rountcoundt.Text);
        // Task 4 is worth 5 points; a total of 20 here would mean that the 15 of the last game
        // were carried over.
        Turn(game, 4);
        Assert.Equal(["Red 5", "Blue 0"], Standings(game.Gui.TeamSipsCountPerent));
    }
}
