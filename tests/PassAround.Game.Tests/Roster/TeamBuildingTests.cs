/*
 * Covers building teams: making, renaming, colouring and deleting them, filling them with ticked
 * or typed players, and the notices that refuse a change. Most tests begin on the team list
 * through OnTeamList, then press the game's buttons and compare the stored data with the rows
 * shown. Where a test needs a crowded roster, it writes _TeamData and _otherplayerName directly
 * and then calls DisplayTeamData, so that the rows and TotalTeamPlayer match before the next
 * press. A player in a team appears in both lists: as a TeamPlayer of the team and as a roster
 * Player with isAddedinTeam set.
 */
using PassAround.Game.Roster;
using PassAround.Game.Scene;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Roster.EntryFixture;
using static PassAround.Game.Tests.Roster.TeamFixture;

namespace PassAround.Game.Tests.Roster;

/// <summary>
/// The limits these tests hold the game to are four teams, eight players and six members in a team.
/// Numbers given as a notice are indexes into GuiManager.NoticeTexts.
/// </summary>
public class TeamBuildingTests
{
    [Fact]
    public void Four_teams_get_numbers_ids_and_palette_colours_in_order_and_a_fifth_is_refused()
    {
        var game = OnTeamList();
        foreach (var n in new[] { "Red", "Blue", "Green", "Gold" }) AddTeam(game, n);

        var rows = TeamRows(game);
        Assert.Equal([0, 1, 2, 3], rows.Select(r => r.id));
        Assert.Equal(["1", "2", "3", "4"], rows.Select(r => r.Badge.GetChild(0).Label!.Text));
        Assert.Equal(RowTemplatesModule.TeamPalette[..4], rows.Select(r => r.Badge.Image!.Color));
        Assert.Equal(["Red", "Blue", "Green", "Gold"], rows.Select(r => r.NameLabel.Text));
        Assert.All(rows, r => Assert.Equal("0 Players", r.CountLabel.Text));
        Assert.True(game.Gui.TeamContinueBtn.Button!.Interactable);
        // The row for adding a team must stay last in the parent, behind the team rows, even when
        // the list is full.
        Assert.Equal("AddTeamRow", game.Gui.addTeamParent.Children[^1].Name);

        game.Press("AddTeamRow");

        // The refusal comes on the press itself, before the player is asked to type a name.
        Assert.False(game.TextEntryOpen);
        Assert.Equal("You have reached the maximum of 4 teams.", game.Gui.WarningText.Text);
        Assert.Equal(4, game.Gui._mydata._TeamData.Count);
    }

    /// <summary>
    /// With seven players in teams only one place is left, too few for a new team, so the notice
    /// sends the eighth player to an existing one. With eight there is no place at all, and the
    /// text differs.
    /// </summary>
    [Theory]
    [InlineData(7, 1, "Please add the 8th player in an existing team.")]
    [InlineData(8, 2, "You have reached the maximum of 8 players.")]
    public void Team_list_refuses_a_new_team_when_the_players_in_teams_are_nearly_or_all_used(int inTeams, int teams, string text)
    {
        var game = OnTeamList();
        for (int t = 0; t < teams; t++)
        {
            var team = new TeamData { TeamName = "T" + t };
            // Deals the players out in turn. With 8 players and 2 teams, the first gets P0, P2, P4
            // and P6 and the second gets P1, P3, P5 and P7; with one team it takes all seven.
            for (int m = t; m < inTeams; m += teams) team._TeamPlayers.Add(new TeamPlayer { PlayerName = "P" + m, isOtherPlayer = true });
            game.Gui._mydata._TeamData.Add(team);
        }
        game.Gui.DisplayTeamData();
        game.Frames(1);
        // Confirms that the rebuild counted the players written straight into the data, as the
        // refusal below depends on that total.
        Assert.Equal(inTeams, game.Gui.TotalTeamPlayer);

        game.Press("AddTeamRow");

        Assert.Equal(text, game.Gui.WarningText.Text);
        Assert.False(game.TextEntryOpen);
    }

    /// <summary>
    /// With a palette of two, the third team starts again at the first colour, and the fourth gets
    /// the first colour too instead of the second. The expected list p0, p1, p0, p0 holds the game
    /// to this order.
    /// </summary>
    [Fact]
    public void Team_colours_wrap_with_the_first_colour_taken_twice()
    {
        var game = OnTeamList();
        // A copy of two colours replaces the list on this game only; the shared palette stays
        // whole for the comparison below.
        game.Gui.teamColor = [.. RowTemplatesModule.TeamPalette[..2]];
        foreach (var n in new[] { "A", "B", "C", "D" }) AddTeam(game, n);

        var colours = TeamRows(game).Select(r => r.Badge.Image!.Color).ToList();
        var p = RowTemplatesModule.TeamPalette;
        Assert.Equal([p[0], p[1], p[0], p[0]], colours);
    }

    [Fact]
    public void Deleting_the_second_of_three_teams_renumbers_and_recolours_and_frees_its_members()
    {
        var game = OnTeamList(null, "Ann", "Bob", "Cid");
        foreach (var n in new[] { "Red", "Blue", "Green" }) AddTeam(game, n);
        // Teams are opened by their position from 0, so this is Blue.
        OpenTeam(game, 1);
        game.Press("AddPlayer.OnClickCheckBox(0)");
        game.Press("AddPlayer.OnClickCheckBox(1)");
        game.Press("OnClickAddedPlayerPlayButtonClick");
        Assert.Equal(["Ann", "Bob"], Members(game, 1));

        game.Press("onDeleteTeam");
        game.Seconds(0.4);

        var rows = TeamRows(game);
        Assert.Equal(["Red", "Green"], rows.Select(r => r.NameLabel.Text));
        // Green moves from id 2 to 1, so its badge must read 2 and take the second palette colour,
        // the one Blue had.
        Assert.Equal([0, 1], rows.Select(r => r.id));
        Assert.Equal("2", rows[1].Badge.GetChild(0).Label!.Text);
        Assert.Equal(RowTemplatesModule.TeamPalette[1], rows[1].Badge.Image!.Color);
        // Deleting a team must clear the flag on its members. A player left flagged would belong
        // to no team and yet not be offered to one.
        Assert.All(game.Gui._mydata._otherplayerName, p => Assert.False(p.isAddedinTeam));
        Assert.Equal(0, game.Gui.TotalTeamPlayer);
        Assert.Equal("ManageTeamScreen", game.Screen);
        Assert.False(game.Gui.TeamOptionScreen.Active);
        Assert.True(game.Session.Animator.TeamScreenBottomButton.Active);
    }

    [Fact]
    public void Ticked_players_move_into_the_team_in_tick_order_and_leave_the_other_list()
    {
        var game = OnTeamList(null, "Ann", "Bob", "Cid");
        AddTeam(game, "Red");
        OpenTeam(game, 0);
        Assert.Equal("TeamOptionScreen", game.Screen);
        Assert.Equal("3 Players", game.Gui.OtherTotalPlayer.Text);

        // The number in a checkbox's name is the player's place in the whole roster, so Cid is
        // ticked before Ann.
        game.Press("AddPlayer.OnClickCheckBox(2)");
        game.Press("AddPlayer.OnClickCheckBox(0)");
        game.Press("OnClickAddedPlayerPlayButtonClick");

        Assert.Equal(["Cid", "Ann"], Members(game, 0));
        // Moving players sets their flags but leaves the roster in its order, so the checkbox
        // numbers of the others keep their meaning.
        Assert.Equal([true, false, true], game.Gui._mydata._otherplayerName.Select(p => p.isAddedinTeam));
        Assert.Equal(["Bob"], Rows(game.Gui.addOtherplayerParent).Select(r => r.NameLabel.Text));
        Assert.Equal(["Cid", "Ann"], Rows(game.Gui.addTeamplayerParent).Select(r => r.NameLabel.Text));
        Assert.Equal("2", game.Gui.TeamTotalPlayer.Text);
        Assert.Equal(2, game.Gui.TotalTeamPlayer);
        Assert.Equal("TeamOptionScreen", game.Screen);
    }

    /// <summary>
    /// Ticking 3 for a team of 4, or 2 for a team of 5, would make 7 members, over the six a team
    /// may have. In the last row the team would have only 4, but 7 players in teams plus 2 makes 9,
    /// over the eight in all, which has a notice of its own.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 3, 4)]
    [InlineData(4, 4, 1, null)]
    [InlineData(5, 5, 2, 4)]
    [InlineData(2, 7, 2, 6)]
    public void Ticked_players_beyond_a_limit_are_refused(int teamSize, int inTeams, int ticked, int? notice)
    {
        var game = OnTeamList();
        var gui = game.Gui;
        var mine = new TeamData { TeamName = "Mine" };
        var rest = new TeamData { TeamName = "Rest" };
        // The first teamSize players go to the team under test and the remainder to the other one.
        // Each is also put on the roster as taken, as the game itself does.
        for (int i = 0; i < inTeams; i++)
        {
            var name = "In" + i;
            gui._mydata._otherplayerName.Add(new Player { PlayerName = name, isAddedinTeam = true });
            (i < teamSize ? mine : rest)._TeamPlayers.Add(new TeamPlayer { PlayerName = name, isOtherPlayer = true });
        }
        for (int i = 0; i < ticked; i++) gui._mydata._otherplayerName.Add(new Player { PlayerName = "Free" + i });
        gui._mydata._TeamData.AddRange([mine, rest]);
        gui.DisplayTeamData();
        game.Frames(1);
        OpenTeam(game, 0);
        // The free players were added to the roster after those in teams, so their checkboxes
        // start at inTeams. In the last row these are 7 and 8.
        for (int i = 0; i < ticked; i++) game.Press($"AddPlayer.OnClickCheckBox({inTeams + i})");

        game.Press("OnClickAddedPlayerPlayButtonClick");

        if (notice is { } code)
        {
            Assert.Equal(GuiManager.NoticeTexts[code], gui.WarningText.Text);
            // A refusal takes none of the ticked players, not even those who would still have
            // fitted.
            Assert.Equal(teamSize, mine._TeamPlayers.Count);
        }
        else
        {
            Assert.Equal(teamSize + ticked, mine._TeamPlayers.Count);
        }
    }

    /// <summary>
    /// A member Anna blocks the typed Ann, because the member's name contains it. The reverse is
    /// allowed: Ann does not contain Anna. In the third row Anna is refused only because the roster
    /// already holds that name.
    /// </summary>
    [Theory]
    [InlineData("Anna", "Ann", new string[0], true)]
    [InlineData("Ann", "Anna", new string[0], false)]
    [InlineData("Ann", "Anna", new[] { "Anna" }, true)]
    public void A_typed_member_is_refused_when_a_member_contains_it_or_the_roster_holds_it(
        string member, string typed, string[] roster, bool refused)
    {
        var game = OnTeamList(null, roster);
        game.Gui._mydata._TeamData.Add(new TeamData { TeamName = "Red", _TeamPlayers = [new TeamPlayer { PlayerName = member, isOtherPlayer = true }] });
        game.Gui._mydata._otherplayerName.Add(new Player { PlayerName = member, isAddedinTeam = true });
        game.Gui.DisplayTeamData();
        game.Frames(1);
        OpenTeam(game, 0);

        game.Press("AddMemberRow");
        game.TypeAndConfirm(typed);

        Assert.Equal(refused ? [member] : [member, typed], Members(game, 0));
        Assert.Equal(refused, game.Screen == "WarningScreen");
        // An accepted name is added to the roster as well, already marked as being in a team.
        if (!refused) Assert.Contains(game.Gui._mydata._otherplayerName, p => p.PlayerName == typed && p.isAddedinTeam);
    }

    /// <summary>
    /// Free players count towards the eight, so 2 in teams and 6 free are refused like 8 in teams.
    /// The first row breaks both limits, and the notice for the total wins over the one for the
    /// team. A team of 5 still has room, so the text entry opens.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 8, 3)]
    [InlineData(2, 6, 2, 3)]
    [InlineData(6, 0, 6, 4)]
    [InlineData(5, 0, 5, null)]
    public void Typing_a_member_is_refused_when_the_players_or_the_team_are_full(int inTeams, int freePlayers, int teamSize, int? notice)
    {
        var game = OnTeamList();
        var gui = game.Gui;
        var mine = new TeamData { TeamName = "Mine" };
        var rest = new TeamData { TeamName = "Rest" };
        for (int i = 0; i < inTeams; i++)
        {
            gui._mydata._otherplayerName.Add(new Player { PlayerName = "In" + i, isAddedinTeam = true });
            (i < teamSize ? mine : rest)._TeamPlayers.Add(new TeamPlayer { PlayerName = "In" + i, isOtherPlayer = true });
        }
        for (int i = 0; i < freePlayers; i++) gui._mydata._otherplayerName.Add(new Player { PlayerName = "Free" + i });
        gui._mydata._TeamData.AddRange([mine, rest]);
        gui.DisplayTeamData();
        game.Frames(1);
        OpenTeam(game, 0);
        var roster = gui._mydata._otherplayerName.Count;

        game.Press("AddMemberRow");

        // The limits are checked on the press, so a refusal leaves no text entry open behind the
        // notice.
        Assert.Equal(notice == null, game.TextEntryOpen);
        if (notice is { } code) Assert.Equal(GuiManager.NoticeTexts[code], gui.WarningText.Text);
        Assert.Equal(teamSize, mine._TeamPlayers.Count);
        // Nothing has been typed yet, so neither the team nor the roster may have grown, even when
        // the entry did open.
        Assert.Equal(roster, gui._mydata._otherplayerName.Count);
    }

    /// <summary>
    /// A typed member was never on the roster before joining the team. Removing it must still leave
    /// a free roster player behind, otherwise the name would be lost.
    /// </summary>
    [Fact]
    public void Removing_a_typed_member_keeps_the_player_and_offers_it_as_an_other_player()
    {
        var game = OnTeamList();
        AddTeam(game, "Red");
        OpenTeam(game, 0);
        game.Press("AddMemberRow");
        game.TypeAndConfirm("Zoe");
        game.Frames(1);

        game.Press("AddPlayer.OnClickDeletButton(0)");

        Assert.Empty(Members(game, 0));
        Assert.Equal(["Zoe"], Names(game));
        Assert.False(game.Gui._mydata._otherplayerName[0].isAddedinTeam);
        Assert.Equal(["Zoe"], Rows(game.Gui.addOtherplayerParent).Select(r => r.NameLabel.Text));
    }

    [Fact]
    public void Team_names_Team_1_and_Team_2_are_shown_translated_once_the_list_is_rebuilt()
    {
        // The table translates one team name and the player count pattern. Team 3 has no entry, so
        // it is shown as it was typed.
        var game = OnTeamList(new GameHarness(localization: new TableLocalization(new() { ["Team 1"] = "Équipe 1", ["{n} Players"] = "{n} joueurs" })));
        AddTeam(game, "Team 1");
        AddTeam(game, "Team 3");
        // The row made on adding shows the typed name; translation comes only when DisplayTeamData
        // builds the rows anew.
        Assert.Equal("Team 1", TeamRows(game)[0].NameLabel.Text);

        game.Gui.DisplayTeamData();
        game.Frames(1);

        Assert.Equal(["Équipe 1", "Team 3"], TeamRows(game).Select(r => r.NameLabel.Text));
        Assert.Equal("0 joueurs", TeamRows(game)[0].CountLabel.Text);
        OpenTeam(game, 0);
        Assert.Equal("Équipe 1", game.Gui.DisplayTeamName.Text);
    }

    [Fact]
    public void Renaming_a_team_shows_the_new_name_on_the_member_screen_and_on_the_list_when_returning()
    {
        var game = OnTeamList();
        AddTeam(game, "Red");
        OpenTeam(game, 0);
        game.Press("editTeamName");
        game.TypeAndConfirm("Crimson");
        // The member screen shows the new name at once, whereas the list's row is checked after
        // going back.
        Assert.Equal("Crimson", game.Gui.teamnameInptField.Text);

        game.Back();
        game.Seconds(0.5);

        Assert.Equal("ManageTeamScreen", game.Screen);
        Assert.Equal("Crimson", TeamRows(game)[0].NameLabel.Text);
        Assert.False(game.Gui.IsTeamPLayerAdd);
        Assert.False(game.Gui.TeamOptionScreen.Active);
    }

    /// <summary>
    /// Names are compared without regard to case or outer spaces, but as a whole: Blues may stand
    /// beside Blue, unlike the check on members. When renaming, the team's own name does not count
    /// as taken, so Red may be confirmed unchanged or become RED.
    /// </summary>
    [Theory]
    // renaming the first team?, typed, the teams after, refused?
    [InlineData(false, "Blue", "Red,Blue", true)]
    [InlineData(false, "blue", "Red,Blue", true)]
    [InlineData(false, "  BLUE ", "Red,Blue", true)]
    [InlineData(false, "Blues", "Red,Blue,Blues", false)]
    [InlineData(true, "Blue", "Red,Blue", true)]
    [InlineData(true, "blue ", "Red,Blue", true)]
    [InlineData(true, "Red", "Red,Blue", false)]
    [InlineData(true, "RED", "RED,Blue", false)]
    [InlineData(true, "Crimson", "Crimson,Blue", false)]
    public void A_team_name_another_team_has_is_refused_when_making_or_renaming_a_team(bool rename, string typed, string teamsAfter, bool refused)
    {
        var game = OnTeamList();
        AddTeam(game, "Red");
        AddTeam(game, "Blue");
        if (rename)
        {
            OpenTeam(game, 0);
            game.Press("editTeamName");
        }
        else game.Press("AddTeamRow");

        game.TypeAndConfirm(typed);
        game.Frames(2);

        // The stored names are compared in order, so a refused rename must leave the old name and
        // a refused new team must leave no empty entry.
        Assert.Equal(teamsAfter.Split(','), game.Gui._mydata._TeamData.Select(t => t.TeamName));
        Assert.Equal(refused, game.Screen == "WarningScreen");
        if (refused) Assert.Equal("Already This player name added", game.Gui.WarningText.Text);
    }

    /// <summary>
    /// Two teams may not look alike on the screen. Team 1 is shown as Lag 1, so either name blocks
    /// the other, whichever was there first, and case and outer spaces make no difference here
    /// either.
    /// </summary>
    [Theory]
    // the team there, typed
    [InlineData("Team 1", "Lag 1")]
    [InlineData("Team 1", "lag 1 ")]
    [InlineData("Lag 1", "Team 1")]
    public void A_team_name_shown_as_another_teams_translated_game_name_is_refused(string existing, string typed)
    {
        var game = OnTeamList(new GameHarness(localization: new TableLocalization(new() { ["Team 1"] = "Lag 1" })));
        AddTeam(game, existing);

        game.Press("AddTeamRow");
        game.TypeAndConfirm(typed);
        game.Frames(2);

        Assert.Equal([existing], game.Gui._mydata._TeamData.Select(t => t.TeamName));
        Assert.Equal("WarningScreen", game.Screen);
    }

    /// <summary>
    /// Goes through the check in stages: no teams yet, a team of one, the remembered flag by
    /// itself, and at last a clean pass. The method is called directly, so that the state of the
    /// button plays no part.
    /// </summary>
    [Fact]
    public void Continue_check_remembers_a_short_team_until_its_notice_is_closed()
    {
        var game = OnTeamList(null, "A", "B", "C", "D", "E");
        var gui = game.Gui;
        gui.OnteamManagerContinueButton();
        Assert.Equal(GuiManager.NoticeTexts[2], gui.WarningText.Text);
        gui.CloseWarningScreen();

        gui._mydata._TeamData.Add(new TeamData { TeamName = "X", _TeamPlayers = [new() { PlayerName = "A" }, new() { PlayerName = "B" }, new() { PlayerName = "C" }] });
        gui._mydata._TeamData.Add(new TeamData { TeamName = "Y", _TeamPlayers = [new() { PlayerName = "D" }] });
        gui.OnteamManagerContinueButton();
        // Y has a single member, which is too few; the flag records this in addition to the
        // notice.
        Assert.True(gui.isEmpltyTeam);
        Assert.Equal(GuiManager.NoticeTexts[1], gui.WarningText.Text);
        Assert.Equal("WarningScreen", game.Screen);

        gui.CloseWarningScreen();
        // Y is given a second member below, so both teams are now large enough. With the flag set
        // by hand, the notice that follows can only come from the flag.
        gui.isEmpltyTeam = true;
        gui._mydata._TeamData[1]._TeamPlayers.Add(new TeamPlayer { PlayerName = "E" });
        // Emptied before the call, so that text left from the previous notice cannot satisfy the
        // check.
        gui.WarningText.Text = "";
        gui.OnteamManagerContinueButton();
        Assert.Equal(GuiManager.NoticeTexts[1], gui.WarningText.Text);

        // Closing the notice clears the flag, which is why the same teams get through this time
        // without a notice.
        gui.CloseWarningScreen();
        gui.WarningText.Text = "";
        gui.OnteamManagerContinueButton();
        Assert.Equal("", gui.WarningText.Text);
        Assert.Equal("ManageTeamScreen", game.Screen);
    }

    [Fact]
    public void Opening_a_team_toggles_the_other_players_panel_open_section_by_section()
    {
        var game = OnTeamList(null, "Ann");
        AddTeam(game, "Red");
        // The row is pressed directly and no time passes before the first checks, so the half-open
        // panel can be seen: its first section is there at once, the third only follows.
        game.Press("AddTeam.OnClick(0)");

        var panel = game.Gui.OtherPlayerList;
        Assert.True(game.Gui.isopen);
        Assert.True(panel.GetChild(0).Active);
        Assert.False(panel.GetChild(2).Active);
        game.Seconds(0.2);
        Assert.All(panel.Children, c => Assert.True(c.Active));
        // The arrow's angle tells the state apart: 90 degrees when open, -90 when closed.
        Assert.Equal(90, game.Gui.Addplayer.Rotation.Z, 3);

        game.Press("AddPlayerOtherToTeam");
        game.Seconds(0.3);
        Assert.All(panel.Children, c => Assert.False(c.Active));
        Assert.Equal(-90, game.Gui.Addplayer.Rotation.Z, 3);
    }

    /// <summary>
    /// Every way out must end in the same layout, or the next team would be opened from a
    /// half-moved screen. Confirming without a tick counts as a way out here, whereas confirming
    /// with ticked players stays on the team.
    /// </summary>
    [Theory]
    [InlineData("confirm with nothing ticked")]
    [InlineData("delete the team")]
    [InlineData("back")]
    public void A_team_slides_its_members_in_over_the_list_and_every_way_out_slides_the_list_back(string way)
    {
        var game = OnTeamList(null, "Ann");
        AddTeam(game, "Red");
        var animator = game.Session.Animator;

        OpenTeam(game, 0);

        Assert.Equal("TeamOptionScreen", game.Screen);
        Assert.Equal(TeamOptionsModule.Places.In, animator.TeamPlayerScreenContain.X, 1);
        // The two containers trade places: as the members come in, the list rests off to the left.
        // On the way back the members go off to the right.
        Assert.Equal(TeamListModule.Places.OffLeft, animator.TeamScreenContain.X, 1);
        Assert.False(animator.TeamScreenBottomButton.Active);
        // The list's screen is switched off once it has slid away, and must be switched on again
        // by each way out.
        Assert.False(game.Gui.ManageTeamScreen.Active);

        if (way == "back") game.Back();
        else game.Press(way == "delete the team" ? "onDeleteTeam" : "OnClickAddedPlayerPlayButtonClick");
        game.Seconds(0.5);

        Assert.Equal("ManageTeamScreen", game.Screen);
        Assert.Equal(TeamListModule.Places.In, animator.TeamScreenContain.X, 1);
        Assert.Equal(TeamOptionsModule.Places.OffRight, animator.TeamPlayerScreenContain.X, 1);
        Assert.True(animator.TeamScreenBottomButton.Active);
        Assert.True(game.Gui.ManageTeamScreen.Active);
        Assert.False(game.Gui.TeamOptionScreen.Active);
        Assert.False(game.Gui.IsTeamPLayerAdd);
        // Only deleting removes the row; the other two ways leave Red in the list.
        Assert.Equal(way == "delete the team" ? 0 : 1, TeamRows(game).Count);
    }
}
