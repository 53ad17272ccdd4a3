using PassAround.Engine.Scene;
using PassAround.Game.Roster;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>Rebuilds the team list; ids, numbers and colours are given afresh by position.</summary>
    public void DisplayTeamData()
    {
        Teamcount = 0;
        colorindex = 0;
        TotalTeamPlayer = 0;
        ClearRows(addTeamParent, keepLast: 1);
        var teams = _mydata._TeamData;
        for (int k = 0; k < teams.Count; k++)
        {
            CreateTeamRow(k, k, TeamDisplayName(teams[k].TeamName), teams[k]._TeamPlayers.Count);
            Teamcount++;
            TotalTeamPlayer += teams[k]._TeamPlayers.Count;
        }
    }

    /// <summary>Typed text on the team list makes a new team, shown as typed; a name already taken is refused.</summary>
    private void CreateTeam(string name)
    {
        if (Roster.HasTeamNamed(name)) { Notice(RosterNotices.NameTaken); return; }
        Teamcount = _mydata._TeamData.Count;
        CreateTeamRow(Teamcount, Teamcount, name, 0);
        _mydata._TeamData.Add(new TeamData { TeamName = name });
        keyboard!.Text = "";
        TeamContinueBtn.Button!.Interactable = true;
        TeamContinueBtn.Opacity = 1;
    }

    /// <summary>Opens the member screen of <see cref="CurrentSelectedTeam"/>.</summary>
    public void DisplayTeamMemberData()
    {
        if (keyboard is { Active: true } || SelectedTeam is not { } team) return;
        _GuiAnimationManger.TeamScreenBottomButton.Active = false;
        isopen = false;
        SelectedOtherPLayer.Clear();
        AddPlayerOtherToTeam();
        playercount = 0;
        IsTeamPLayerAdd = true;
        ClearRows(addTeamplayerParent, keepLast: 1);
        ClearRows(addOtherplayerParent);
        otherRemainPLayerCount = _mydata._otherplayerName.Count(p => !p.isAddedinTeam);

        OpenPanelName = ScreenNames.TeamOptionScreen;
        ShowAgain(TeamOptionScreen);
        StartCoroutine(HidePanel(ManageTeamScreen, 0.3f));

        for (int a = 0; a < team._TeamPlayers.Count; a++)
        {
            CreatePlayerRow(addTeamplayerParent, a, a, a + 1, team._TeamPlayers[a].PlayerName);
            playercount++;
        }
        ShowCount(OtherTotalPlayer, otherRemainPLayerCount);
        ShowMemberCount(team._TeamPlayers.Count);
        DisplayTeamName.Text = TeamDisplayName(team.TeamName);
        var roster = _mydata._otherplayerName;
        for (int k = 0; k < roster.Count; k++)
            if (!roster[k].isAddedinTeam) CreateOtherPlayerRow(k, roster[k].PlayerName);

        _GuiAnimationManger.AnimationForword();
        resetScroll();
    }

    /// <summary>Opens or closes the other-players panel, one section after another.</summary>
    public void AddPlayerOtherToTeam()
    {
        if (isopen)
        {
            isopen = false;
            Tweens.RotateTo(Addplayer, new(0, 0, -90), 0.2f);
            StartCoroutine(ResizeAfter(StartCoroutine(WaitForClose())));
        }
        else
        {
            Tweens.RotateTo(Addplayer, new(0, 0, 90), 0.2f);
            StartCoroutine(ResizeAfter(StartCoroutine(WaitForOpen())));
            isopen = true;
        }
    }

    /// <summary>Once the panel has opened or closed, the member screen's content is sized to its sections again.</summary>
    private System.Collections.IEnumerator ResizeAfter(Engine.Timing.Sequence panel)
    {
        yield return panel;
        yield return null;
        TeamOptionsSizer?.ResetSizer();
    }

    /// <summary>Typed text on the member screen makes a member, and a roster player of the same name.</summary>
    private void TypeMember(string name)
    {
        if (SelectedTeam is not { } team || team._TeamPlayers.Count > 7 || name.Length == 0) return;
        if (returnTeamsameneme(name) || returnsameneme(name)) { Notice(5); return; }
        isopen = true;
        playercount = team._TeamPlayers.Count;
        CreatePlayerRow(addTeamplayerParent, playercount, playercount, playercount + 1, name);
        team._TeamPlayers.Add(new TeamPlayer { PlayerName = name, isOtherPlayer = true });
        _mydata._otherplayerName.Add(new Player { PlayerName = name, isAddedinTeam = true });
        keyboard!.Text = "";
        TotalTeamPlayer++;
        ShowMemberCount(playercount + 1);
    }

    /// <summary>The member screen's team name control: asks for a new name (no limit test, even over an open entry).</summary>
    public void editTeamName()
    {
        placeHodetStr = T(Language.GameTerms.ChangeName);
        isEditteamName = true;
        OpenKeyboard();
    }

    private void ApplyTeamName(string name)
    {
        if (SelectedTeam is not { } team) return;
        // Two teams of one name could not be told apart on the scores.
        if (Roster.HasTeamNamed(name, except: team)) { Notice(RosterNotices.NameTaken); return; }
        team.TeamName = name;
        teamnameInptField.Text = TeamDisplayName(name);
    }

    /// <summary>The member screen's confirm: moves the ticked players in, or with none ticked goes back to the list.</summary>
    public void OnClickAddedPlayerPlayButtonClick()
    {
        if (SelectedTeam is not { } team) return;
        var k = SelectedOtherPLayer.Count;
        if (k == 0)
        {
            playercount = team._TeamPlayers.Count;
            ShowAgain(ManageTeamScreen);
            IsTeamPLayerAdd = false;
            OpenPanelName = ScreenNames.ManageTeamScreen;
            Tweens.MoveX(_GuiAnimationManger.TeamScreenContain, TeamListModule.Places.In, 0.3f);
            Tweens.MoveX(_GuiAnimationManger.TeamPlayerScreenContain, TeamOptionsModule.Places.OffRight, 0.3f);
            StartCoroutine(HidePanel(TeamOptionScreen, 0.3f));
            RefreshSelectedTeamRow(team);
            StartCoroutine(_GuiAnimationManger.btnshow(0.3f));
            return;
        }

        totatalplayer = k + TotalTeamPlayer;
        if (totatalplayer > 8) Notice(6);
        else if (team._TeamPlayers.Count + k > 6) Notice(4);
        else
        {
            foreach (var ticked in SelectedOtherPLayer)
                team._TeamPlayers.Add(new TeamPlayer { PlayerName = _mydata._otherplayerName[ticked.id].PlayerName, isOtherPlayer = true });
            foreach (var ticked in SelectedOtherPLayer)
            {
                _mydata._otherplayerName[ticked.id].isAddedinTeam = true;
                TotalTeamPlayer++;
                ticked.Row.Destroy();
            }
            SelectedOtherPLayer.Clear();
            // Players left the other list, whatever the last tap on a box was, so it is counted again.
            CheckBoxIsSelected = true;
            ResetPlayer();
        }
        resetScroll();
    }

    /// <summary>The selected team's row shows its member count and display name again.</summary>
    private void RefreshSelectedTeamRow(TeamData team)
    {
        if (CurrentSelectedTeam is not { } row) return;
        ShowCount(row.CountLabel, team._TeamPlayers.Count);
        row.NameLabel.Text = TeamDisplayName(team.TeamName);
    }

    /// <summary>Deletes the selected team; its members become other players again.</summary>
    public void onDeleteTeam()
    {
        if (keyboard is { Active: true } || CurrentSelectedTeam is not { } row || SelectedTeam is not { } team) return;
        foreach (var member in team._TeamPlayers.Where(m => m.isOtherPlayer))
            foreach (var p in _mydata._otherplayerName)
                if (p.PlayerName == member.PlayerName) p.isAddedinTeam = false;
        _mydata._TeamData.RemoveAt(row.id);

        OpenPanelName = ScreenNames.ManageTeamScreen;
        ShowAgain(ManageTeamScreen);
        Tweens.MoveX(_GuiAnimationManger.TeamScreenContain, TeamListModule.Places.In, 0.3f);
        Tweens.MoveX(_GuiAnimationManger.TeamPlayerScreenContain, TeamOptionsModule.Places.OffRight, 0.3f);
        StartCoroutine(HidePanel(TeamOptionScreen, 0.3f));
        DisplayTeamData();
        StartCoroutine(_GuiAnimationManger.btnshow(0.3f));
        IsTeamPLayerAdd = false;
    }

    /// <summary>The team list's continue check: two teams or more, each with two members or more.</summary>
    public void OnteamManagerContinueButton()
    {
        var teams = _mydata._TeamData;
        if (teams.Count <= 1)
        {
            Notice(2);
            return;
        }
        if (teams.Any(t => t._TeamPlayers.Count < 2))
        {
            isEmpltyTeam = true;
            Notice(1);
        }
        else if (isEmpltyTeam)
        {
            Notice(1);
        }
    }

    /// <summary>The member screen's lists after a change: members, other players when a tick changed, the team rows' counts.</summary>
    private void RebuildTeamMemberScreen()
    {
        if (SelectedTeam is not { } team) return;
        ClearRows(addTeamplayerParent, keepLast: 1);
        for (int a = 0; a < team._TeamPlayers.Count; a++)
            CreatePlayerRow(addTeamplayerParent, a, a, a + 1, team._TeamPlayers[a].PlayerName);

        if (CheckBoxIsSelected)
        {
            ClearRows(addOtherplayerParent);
            otherRemainPLayerCount = 0;
            var roster = _mydata._otherplayerName;
            for (int k = 0; k < roster.Count; k++)
            {
                if (roster[k].isAddedinTeam) continue;
                CreateOtherPlayerRow(k, roster[k].PlayerName);
                otherRemainPLayerCount++;
            }
            CheckBoxIsSelected = false;
        }

        var rows = LiveRows(addTeamParent, keepLast: 1);
        for (int k = 0; k < rows.Count && k < _mydata._TeamData.Count; k++)
            if (rows[k].Behaviour is AddTeam teamRow) ShowCount(teamRow.CountLabel, _mydata._TeamData[k]._TeamPlayers.Count);

        ShowMemberCount(team._TeamPlayers.Count);
        ShowCount(OtherTotalPlayer, otherRemainPLayerCount);
    }
}
