using System.Globalization;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Roster;

/// <summary>
/// The teams before a team game: the team list built and added to, and a team's member screen, where players are
/// typed or ticked in, the team renamed or deleted.
/// </summary>
public sealed class TeamBuilding(GuiManager gui)
{
    private RosterState Roster => gui.Roster;

    private Mydata Records => gui.Roster.Records;

    /// <summary>Rebuilds the team list; ids, numbers and colours are given afresh by position.</summary>
    public void RebuildTeamList()
    {
        Roster.TeamCount = 0;
        Roster.ColorIndex = 0;
        Roster.TeamMemberTotal = 0;
        RosterRows.ClearRows(gui.addTeamParent, keepLast: 1);
        var teams = Records._TeamData;
        for (int k = 0; k < teams.Count; k++)
        {
            gui.Rows.CreateTeamRow(gui.addTeamParent, k, k, gui.TeamDisplayName(teams[k].TeamName), teams[k]._TeamPlayers.Count);
            Roster.TeamCount++;
            Roster.TeamMemberTotal += teams[k]._TeamPlayers.Count;
        }
    }

    /// <summary>Typed text on the team list makes a new team, shown as typed; a name already taken is refused.</summary>
    public void CreateTeam(string name)
    {
        if (Roster.HasTeamNamed(name, gui.TeamDisplayName)) { gui.Notice(RosterNotices.NameTaken); return; }
        Roster.TeamCount = Records._TeamData.Count;
        gui.Rows.CreateTeamRow(gui.addTeamParent, Roster.TeamCount, Roster.TeamCount, name, 0);
        Records._TeamData.Add(new TeamData { TeamName = name });
        gui.keyboard!.Text = "";
        gui.TeamContinueBtn.Button!.Interactable = true;
        gui.TeamContinueBtn.Opacity = 1;
    }

    /// <summary>Opens the member screen of the team whose row was picked.</summary>
    public void OpenMemberScreen()
    {
        if (gui.keyboard is { Active: true } || Roster.SelectedTeam is not { } team) return;
        gui._GuiAnimationManger.TeamScreenBottomButton.Active = false;
        Roster.OtherPlayersOpen = false;
        Roster.TickedOtherPlayers.Clear();
        gui.OthersPanel.Toggle();
        Roster.PlayerCount = 0;
        Roster.AddingTeamMembers = true;
        RosterRows.ClearRows(gui.addTeamplayerParent, keepLast: 1);
        RosterRows.ClearRows(gui.addOtherplayerParent);
        Roster.OtherPlayersLeft = Records._otherplayerName.Count(p => !p.isAddedinTeam);

        gui.ShowAgain(gui.TeamOptionScreen);
        gui.StartCoroutine(gui.HidePanel(gui.ManageTeamScreen, 0.3f));

        for (int a = 0; a < team._TeamPlayers.Count; a++)
        {
            gui.Rows.CreatePlayerRow(gui.addTeamplayerParent, a, a, a + 1, team._TeamPlayers[a].PlayerName);
            Roster.PlayerCount++;
        }
        gui.ShowCount(gui.OtherTotalPlayer, Roster.OtherPlayersLeft);
        ShowMemberCount(team._TeamPlayers.Count);
        gui.DisplayTeamName.Text = gui.TeamDisplayName(team.TeamName);
        var roster = Records._otherplayerName;
        for (int k = 0; k < roster.Count; k++)
            if (!roster[k].isAddedinTeam) gui.Rows.CreateOtherPlayerRow(gui.addOtherplayerParent, k, roster[k].PlayerName);

        gui.Navigator.Open(ScreenNames.TeamOptionScreen);
        gui.resetScroll();
    }

    /// <summary>Typed text on the member screen makes a member, and a roster player of the same name.</summary>
    public void TypeMember(string name)
    {
        if (Roster.SelectedTeam is not { } team || team._TeamPlayers.Count > 7 || name.Length == 0) return;
        if (Roster.SelectedTeamHasNameContaining(name) || Roster.HasPlayerNamed(name)) { gui.Notice(RosterNotices.NameTaken); return; }
        Roster.OtherPlayersOpen = true;
        Roster.PlayerCount = team._TeamPlayers.Count;
        gui.Rows.CreatePlayerRow(gui.addTeamplayerParent, Roster.PlayerCount, Roster.PlayerCount, Roster.PlayerCount + 1, name);
        team._TeamPlayers.Add(new TeamPlayer { PlayerName = name, isOtherPlayer = true });
        Records._otherplayerName.Add(new Player { PlayerName = name, isAddedinTeam = true });
        gui.keyboard!.Text = "";
        Roster.TeamMemberTotal++;
        ShowMemberCount(Roster.PlayerCount + 1);
    }

    /// <summary>The member screen's team name control: asks for a new name (no limit test, even over an open entry).</summary>
    public void AskTeamName()
    {
        gui.placeHodetStr = gui.Platform.Localization.Translate(Language.GameTerms.ChangeName);
        gui.isEditteamName = true;
        gui.Entry.Open();
    }

    public void RenameTeam(string name)
    {
        if (Roster.SelectedTeam is not { } team) return;
        // Two teams of one name could not be told apart on the scores.
        if (Roster.HasTeamNamed(name, gui.TeamDisplayName, except: team)) { gui.Notice(RosterNotices.NameTaken); return; }
        team.TeamName = name;
        gui.teamnameInptField.Text = gui.TeamDisplayName(name);
    }

    /// <summary>The member screen's confirm: moves the ticked players in, or with none ticked goes back to the list.</summary>
    public void Confirm()
    {
        if (Roster.SelectedTeam is not { } team) return;
        var ticked = Roster.TickedOtherPlayers;
        var k = ticked.Count;
        if (k == 0)
        {
            Roster.PlayerCount = team._TeamPlayers.Count;
            gui.ShowAgain(gui.ManageTeamScreen);
            Roster.AddingTeamMembers = false;
            gui.Navigator.Set(ScreenNames.ManageTeamScreen);
            BackToList();
            RefreshSelectedTeamRow(team);
            gui.StartCoroutine(gui._GuiAnimationManger.btnshow(0.3f));
            return;
        }

        Roster.MembersAfterConfirm = k + Roster.TeamMemberTotal;
        if (Roster.MembersAfterConfirm > 8) gui.Notice(RosterNotices.TooManyTicked);
        else if (team._TeamPlayers.Count + k > 6) gui.Notice(RosterNotices.TeamFull);
        else
        {
            var players = Records._otherplayerName;
            foreach (var row in ticked)
                team._TeamPlayers.Add(new TeamPlayer { PlayerName = players[row.id].PlayerName, isOtherPlayer = true });
            foreach (var row in ticked)
            {
                players[row.id].isAddedinTeam = true;
                Roster.TeamMemberTotal++;
                row.Row.Destroy();
            }
            ticked.Clear();
            // Players left the other list, whatever the last tap on a box was, so it is counted again.
            Roster.CheckBoxChanged = true;
            gui.Players.RebuildForMode();
        }
        gui.resetScroll();
    }

    /// <summary>The selected team's row shows its member count and display name again.</summary>
    public void RefreshSelectedTeamRow(TeamData team)
    {
        if (Roster.SelectedTeamRow is not { } row) return;
        gui.ShowCount(row.CountLabel, team._TeamPlayers.Count);
        row.NameLabel.Text = gui.TeamDisplayName(team.TeamName);
    }

    /// <summary>Deletes the selected team; its members become other players again.</summary>
    public void DeleteSelected()
    {
        if (gui.keyboard is { Active: true } || Roster.SelectedTeamRow is not { } row || Roster.SelectedTeam is not { } team) return;
        foreach (var member in team._TeamPlayers.Where(m => m.isOtherPlayer))
            foreach (var p in Records._otherplayerName)
                if (p.PlayerName == member.PlayerName) p.isAddedinTeam = false;
        Records._TeamData.RemoveAt(row.id);

        gui.Navigator.Set(ScreenNames.ManageTeamScreen);
        gui.ShowAgain(gui.ManageTeamScreen);
        BackToList();
        RebuildTeamList();
        gui.StartCoroutine(gui._GuiAnimationManger.btnshow(0.3f));
        Roster.AddingTeamMembers = false;
    }

    /// <summary>The team list's continue check: two teams or more, each with two members or more.</summary>
    public void CheckToContinue()
    {
        var teams = Records._TeamData;
        if (teams.Count <= 1)
        {
            gui.Notice(RosterNotices.TooFewTeams);
            return;
        }
        if (teams.Any(t => t._TeamPlayers.Count < 2))
        {
            Roster.EmptyTeamFound = true;
            gui.Notice(RosterNotices.TooFewPlayers);
        }
        else if (Roster.EmptyTeamFound)
        {
            gui.Notice(RosterNotices.TooFewPlayers);
        }
    }

    /// <summary>The member screen's lists after a change: members, other players when a tick changed, the team rows' counts.</summary>
    public void RebuildMemberScreen()
    {
        if (Roster.SelectedTeam is not { } team) return;
        RosterRows.ClearRows(gui.addTeamplayerParent, keepLast: 1);
        for (int a = 0; a < team._TeamPlayers.Count; a++)
            gui.Rows.CreatePlayerRow(gui.addTeamplayerParent, a, a, a + 1, team._TeamPlayers[a].PlayerName);

        if (Roster.CheckBoxChanged)
        {
            RosterRows.ClearRows(gui.addOtherplayerParent);
            Roster.OtherPlayersLeft = 0;
            var roster = Records._otherplayerName;
            for (int k = 0; k < roster.Count; k++)
            {
                if (roster[k].isAddedinTeam) continue;
                gui.Rows.CreateOtherPlayerRow(gui.addOtherplayerParent, k, roster[k].PlayerName);
                Roster.OtherPlayersLeft++;
            }
            Roster.CheckBoxChanged = false;
        }

        var rows = RosterRows.LiveRows(gui.addTeamParent, keepLast: 1);
        for (int k = 0; k < rows.Count && k < Records._TeamData.Count; k++)
            if (rows[k].Behaviour is AddTeam teamRow) gui.ShowCount(teamRow.CountLabel, Records._TeamData[k]._TeamPlayers.Count);

        ShowMemberCount(team._TeamPlayers.Count);
        gui.ShowCount(gui.OtherTotalPlayer, Roster.OtherPlayersLeft);
    }

    /// <summary>The team list slides back in over the member screen, which hides once covered.</summary>
    private void BackToList()
    {
        gui.Tweens.MoveX(gui._GuiAnimationManger.TeamScreenContain, TeamListModule.Places.In, 0.3f);
        gui.Tweens.MoveX(gui._GuiAnimationManger.TeamPlayerScreenContain, TeamOptionsModule.Places.OffRight, 0.3f);
        gui.StartCoroutine(gui.HidePanel(gui.TeamOptionScreen, 0.3f));
    }

    /// <summary>The team screen's member badge and its caption.</summary>
    private void ShowMemberCount(int count)
    {
        gui.TeamTotalPlayer.Text = count.ToString(CultureInfo.InvariantCulture);
        gui.ShowCount(gui.Screens.TeamOptions.Parts.MemberCaption, count);
    }
}
