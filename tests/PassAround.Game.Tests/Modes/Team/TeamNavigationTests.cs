/*
 * Checks the ways into and out of a running team game and what survives them. Continue on the team
 * list starts a round or picks up the one that was left; back on the ready, task and leaderboard
 * screens stops the round's scope but keeps the round in Gui.CurrentTeamRound. Only a further
 * back, from the team list to the themes, drops it. Tests therefore look both at the screen nodes
 * and at the round behind them, and often wait longer than an animation or a turn, so that work
 * left running would show itself.
 */
using PassAround.Engine.Platform;
using PassAround.Game.Modes.Team;
using PassAround.Game.Scene;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Team.TeamGameFlow;

namespace PassAround.Game.Tests.Modes.Team;

/// <summary>Into and out of the team game: the team list's continue, back on every team screen, the rules panel.</summary>
[Collection(ContentServerCollection.Name)]
public class TeamNavigationTests(ContentServerFixture server)
{
    /// <summary>
    /// A game needs two teams and two players in each. One team of three gets notice 2; a team of
    /// one gets notice 1, whether it is the last team or the first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 2)]
    [InlineData(new[] { 2, 1 }, 1)]
    [InlineData(new[] { 1, 2, 2 }, 1)]
    public void Continue_on_the_team_list_refuses_too_few_teams_or_players_with_their_notice(int[] sizes, int notice)
    {
        var game = OnTeamList(server.BaseAddress, sizes);

        StartGame(game);

        Assert.Equal("WarningScreen", game.Screen);
        Assert.Equal(GuiManager.NoticeTexts[notice], game.Gui.WarningText.Text);
        // The popup only covers the team list: CurrentString still names the screen underneath,
        // while game.Screen reports the popup.
        Assert.Equal("ManageTeamScreen", game.Gui.CurrentString);
        Assert.False(game.Gui.AreYouReadyScreen.Active);
    }

    [Fact]
    public void Continue_on_the_team_list_starts_the_game_once_a_short_teams_notice_is_closed_and_the_team_filled()
    {
        var game = OnTeamList(server.BaseAddress, 2, 1);
        StartGame(game);
        game.Press("CloseWarningScreen");
        game.Seconds(0.3);
        // The missing player goes straight into the team's data, so the second continue has to
        // count the players afresh rather than remember its refusal.
        game.Gui._mydata._TeamData[1]._TeamPlayers.Add(new Game.Roster.TeamPlayer { PlayerName = "Blue2", isOtherPlayer = true });

        StartGame(game);

        Assert.Equal("AreYouReadyScreen", game.Screen);
        Assert.True(game.Gui.AreYouReadyScreen.Active);
        Assert.Equal(1, game.Gui.AreYouReadyScreen.Opacity, 3);
        Assert.False(game.Gui.ManageTeamScreen.Active);
        Assert.Equal("Red1 from Red, are you ready?", game.Gui.AreyouReadyText.Text);
    }

    /// <summary>The team screens that back leaves the game from.</summary>
    public static TheoryData<string> LeftScreens() => ["AreYouReadyScreen", "TaskScreen", "LeaderboardScreen"];

    [Theory]
    [MemberData(nameof(LeftScreens))]
    public void Leaving_the_game_with_back_stops_the_round_and_shows_the_team_list(string screen)
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        // Counted on the team list before the game starts, so that after back the number must be
        // the same again.
        var hooks = game.Session.Loop.FrameHookCount;
        StartGame(game);
        if (screen == "TaskScreen")
        {
            // Late in the turn: the warning played, the countdown ticks, a tick has its slide and lock still to come.
            TurnTicking(game);
            // TurnTicking has already used half a second or more, so at least 6.5 of the 8 seconds
            // are gone and the countdown is sounding. The tick below is a bare press without a
            // wait, which leaves its lock and slide pending when back comes.
            game.Seconds(TurnSeconds - 2);
            game.Press("Task.onCheckTask(3)");
            Assert.Equal([SoundClips.Countdown], game.Sound.Playing.Select(h => h.Clip));
        }
        if (screen == "LeaderboardScreen")
        {
            // Red1 wins at once here. The win resets the turn order, so the ready text expected at
            // the end is Red1's in this case too.
            Turn(game, 0, 1, 2, 3, 4);
            Next(game);
        }
        Assert.Equal(screen, game.Screen);
        var round = Round(game);
        // Held before back is pressed, so the checks below look at the scope the turn ran in,
        // whatever the round holds later.
        var scope = round.Scope;

        game.Back();
        Assert.True(scope.IsStopped);
        Assert.True(scope.IsIdle);
        Assert.Equal(hooks, game.Session.Loop.FrameHookCount);
        Assert.Empty(game.Sound.Playing);
        // Longer than a whole turn: a timer that outlived the scope would bring up the time-up
        // screen within this wait.
        game.Seconds(TurnSeconds + 1);

        Assert.Equal("ManageTeamScreen", game.Screen);
        Assert.True(game.Gui.ManageTeamScreen.Active);
        Assert.Equal(0, game.Session.Animator.TeamScreenContain.X, 1);
        Assert.True(game.Gui.TeamContinueBtn.ActiveInHierarchy);
        Assert.False(game.Gui.AreYouReadyScreen.Active);
        Assert.False(game.Gui.TaskScreen.Active);
        Assert.False(game.Gui.LeaderboardScreen.Active);
        Assert.False(game.Gui.TaskTimeUpScreen.Active);
        Assert.Equal(1f, game.Gui.timer.Scale.Y);
        Assert.All(round.Board._CurrentTask, t => Assert.False(t.isTaskDone));
        // Leaving only pauses the game. The same round object has to stay, since it carries the
        // scores and whose turn it is.
        Assert.Same(round, game.Gui.CurrentTeamRound);

        // The game goes on from the team list: the player who was left keeps the turn.
        StartGame(game);
        Assert.Equal("Red1 from Red, are you ready?", game.Gui.AreyouReadyText.Text);
        TurnTicking(game, 1);
        // Task 1 alone gives 2 points; the 4 points of task 3, ticked before leaving the task
        // screen, must not be counted in.
        Assert.Equal(2, round.Tempscore);
    }

    [Theory]
    [InlineData("AreYouReadyScreen")]
    [InlineData("TaskScreen")]
    public void Picking_the_game_up_again_from_the_team_list_is_the_same_turn_in_the_same_round(string leftFrom)
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        // A whole cycle, so that the round counts one a turn from here on.
        for (int turn = 0; turn < 4; turn++)
        {
            Turn(game);
            Next(game);
        }
        // Four turns without points used up rounds 1, 1, 2 and 2, so Red1 is on again in round 3.
        Assert.Equal(("Red1 from Red, are you ready?", "Round 3"), (game.Gui.AreyouReadyText.Text, game.Gui.rountcoundt.Text));

        // Leaving three times makes a slip add up: if picking the game up counted as a turn, the
        // player or the round would have moved on.
        for (int again = 0; again < 3; again++)
        {
            if (leftFrom == "TaskScreen") Next(game);
            Assert.Equal(leftFrom, game.Screen);
            game.Back();
            game.Seconds(0.5);
            Assert.Equal("ManageTeamScreen", game.Screen);
            StartGame(game);

            Assert.Equal(("Red1 from Red, are you ready?", "Round 3"), (game.Gui.AreyouReadyText.Text, game.Gui.rountcoundt.Text));
        }

        // A turn that is played to its end does move on, by one player and one round.
        Turn(game);
        Next(game);
        Assert.Equal(("Blue1 from Blue, are you ready?", "Round 4"), (game.Gui.AreyouReadyText.Text, game.Gui.rountcoundt.Text));
    }

    [Fact]
    public void The_team_on_turn_keeps_its_turn_when_a_team_before_it_is_deleted_on_the_team_list()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2, 2);
        StartGame(game);
        Turn(game);
        Next(game);
        Assert.Equal("Blue1 from Blue, are you ready?", game.Gui.AreyouReadyText.Text);
        game.Back();
        game.Seconds(0.5);

        // Opens the members of Red, the team at index 0. Deleting it moves Blue from index 1 to 0,
        // so a turn kept as a bare index would now point at Gold.
        game.Press("AddTeam.OnClick(0)");
        game.Seconds(0.6);
        game.Press("onDeleteTeam");
        game.Seconds(0.5);
        StartGame(game);

        Assert.Equal("Blue1 from Blue, are you ready?", game.Gui.AreyouReadyText.Text);
        // The order goes on from Blue as well: Gold is next, not Blue again.
        Turn(game);
        Next(game);
        Assert.Equal("Gold1 from Gold, are you ready?", game.Gui.AreyouReadyText.Text);
    }

    [Fact]
    public void Leaving_the_ready_screen_at_once_keeps_the_team_list_on_screen()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        game.Press("TeamContinueBtn");
        // Much shorter than the half second StartGame waits, so back arrives while the ready
        // screen is still coming in. Its fade must not carry on afterwards and cover the team
        // list.
        game.Seconds(0.1);

        game.Back();
        game.Seconds(1);

        Assert.Equal("ManageTeamScreen", game.Screen);
        Assert.True(game.Gui.ManageTeamScreen.Active);
        Assert.False(game.Gui.AreYouReadyScreen.Active);
        Assert.Equal(0, game.Gui.AreYouReadyScreen.Opacity);
    }

    [Fact]
    public void Back_on_the_team_list_returns_to_the_themes_and_ends_the_team_game()
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        game.Back();
        game.Seconds(0.5);

        // The first back left the game and kept the round; this second one leaves the team list,
        // and with it the round is dropped.
        game.Back();
        game.Seconds(0.5);

        Assert.Equal("CategoriesScreen", game.Screen);
        Assert.Null(game.Gui.CurrentTeamRound);
        Assert.False(game.Gui.ManageTeamScreen.Active);
        Assert.Equal(TeamListModule.Places.OffRight, game.Session.Animator.TeamScreenContain.X, 1);
        Assert.Equal(0, game.Session.Animator.CategoriesScreenScrollBar.X, 1);
        Assert.True(game.Gui.ThemeParent.ChildCount > 0);
    }

    [Theory]
    [InlineData("CloseButton")]
    [InlineData("back key")]
    public void The_rules_panel_opened_from_the_team_list_closes_back_to_the_team_list(string how)
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        game.Press(nameof(GuiManager.OnClickSpinWheelOpenGameRuleScreen));
        game.Seconds(0.5);
        Assert.Equal("GameRuleScreen", game.Screen);
        // For the rules the whole ManageTeamScreen node slides off to the left; going back to the
        // themes moves TeamScreenContain off to the right instead. Closing the panel has to undo
        // the first of these.
        Assert.Equal(TeamListModule.Places.OffLeft, game.Gui.ManageTeamScreen.X, 1);

        if (how == "back key") game.Back();
        else game.Press(how);
        game.Seconds(0.5);

        Assert.Equal("ManageTeamScreen", game.Screen);
        Assert.False(game.Gui.GameRuleScreen.Active);
        Assert.Equal(TextPanelModule.Places.RulesParked, game.Gui.GameRuleScreen.X, 1);
        Assert.Equal(TeamListModule.Places.In, game.Gui.ManageTeamScreen.X, 1);
        // Continue must work as before, which shows that the panel left neither the screen name
        // nor the team list in a state of its own.
        StartGame(game);
        Assert.Equal("AreYouReadyScreen", game.Screen);
    }
}
