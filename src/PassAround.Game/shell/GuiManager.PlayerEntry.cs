/*
 * Keeps the player rows on screen in step with the records in _mydata when a player is added,
 * renamed or deleted. A row's id is an index, into the selected team's members in mode 2 and into
 * _otherplayerName otherwise, so record order and row order must match. Adding appends one row and
 * one record; deleting removes the record and then rebuilds the list through ResetPlayer. Renaming
 * writes the record and the selected row's label in place.
 */
using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The start screen's add button: opens the player entry.</summary>
    public void OnClickTapToAddNewPlayerButton()
    {
        OpenPanelName = ScreenNames.EnteringPlayersScreen;
        CheckEnteringScreenTotalPlayer();
        _GuiAnimationManger.AnimationForword();
        ShowAgain(EnteringPlayersScreen);
        StartCoroutine(HidePanel(StartScreen, 0.3f));
    }

    private void AddToEntryList(string name)
    {
        if (returnsameneme(name)) { Notice(5); return; }
        resetScrolll(addplayerParent);
        playercount = _mydata._otherplayerName.Count;
        // The count was taken before the record is added, so it equals the index the record will
        // get: with three players stored, the row gets index 3 and number 4.
        CreatePlayerRow(addplayerParent, -1, playercount, playercount + 1, name);
        ShowEntryCount(playercount + 1);
        _mydata._otherplayerName.Add(new Player { PlayerName = name });
        CheckEnteringScreenTotalPlayer();
        // Only the text is emptied and the entry is not closed, so another name can follow. A
        // refused duplicate returned earlier and keeps its text.
        keyboard!.Text = "";
    }

    private void AddToWheelList(string name)
    {
        if (returnsameneme(name)) { Notice(5); return; }
        resetScrolll(WheelOtherplayerParent);
        // Unlike in AddToEntryList, the count already includes the new player, hence the minus one
        // for the index: three stored players give 4, so index 3 and number 4.
        playercount = _mydata._otherplayerName.Count + 1;
        CreatePlayerRow(WheelOtherplayerParent, -1, playercount - 1, playercount, name, wheelLook: true);
        WheelOthePlayer.Text = Count(playercount);
        _mydata._otherplayerName.Add(new Player { PlayerName = name });
        keyboard!.Text = "";
    }

    /// <summary>Scrolls a list down before a row is added, so the new row comes into view.</summary>
    public void resetScrolll(Node parent)
    {
        var rows = LiveRows(parent).Count;
        // Five rows or fewer need no scroll and give null, six give 200, seven or more give 400.
        // The new row is not counted, since callers scroll before creating it.
        float? to = rows >= 7 ? 400 : rows == 6 ? 200 : null;
        if (to is not { } offset || parent.Parent?.ScrollView is not { } view) return;
        Tweens.Value(parent, () => view.Offset, view.ScrollTo, offset, 0.5f);
    }

    /// <summary>Applies a finished rename to the selected row's record.</summary>
    public void editPlayerNmae(string P_Name)
    {
        // An empty name or a missing selection drops the rename. Each way out of this method
        // clears IsEditPlayerName, which ends the rename state in Entry.
        if (P_Name.Length == 0 || SelectedPlayer is not { } row)
        {
            IsEditPlayerName = false;
            return;
        }
        if (selectedMode == 2)
        {
            if (returnTeamsameneme(P_Name) || returnsameneme(P_Name))
            {
                Notice(5);
                IsEditPlayerName = false;
                return;
            }
            if (SelectedTeam is { } team && row.id >= 0 && row.id < team._TeamPlayers.Count)
            {
                var member = team._TeamPlayers[row.id];
                // Read before the member is renamed, because the roster record is matched by name
                // and still carries the old one.
                var oldName = member.PlayerName;
                member.PlayerName = P_Name;
                if (member.isOtherPlayer)
                {
                    var entry = _mydata._otherplayerName.FirstOrDefault(p => p.PlayerName == oldName);
                    if (entry != null) entry.PlayerName = P_Name;
                }
            }
        }
        else
        {
            if (returnsameneme(P_Name) || Roster.HasSparePlayerNamed(P_Name))
            {
                Notice(5);
                IsEditPlayerName = false;
                return;
            }
            if (row.id >= 0 && row.id < _mydata._otherplayerName.Count) _mydata._otherplayerName[row.id].PlayerName = P_Name;
        }
        row.NameLabel.Text = P_Name;
        IsEditPlayerName = false;
    }

    /// <summary>Deletes the selected row's record: a member leaves its team, a roster player leaves the roster and every team.</summary>
    public void DeletePlayer()
    {
        if (keyboard is { Active: true } || SelectedPlayer is not { } row) return;
        var i = row.id;
        SelectedOtherPLayer.Clear();
        if (selectedMode == 2)
        {
            if (SelectedTeam is { } team && i >= 0 && i < team._TeamPlayers.Count)
            {
                var member = team._TeamPlayers[i];
                if (member.isOtherPlayer)
                {
                    var entry = _mydata._otherplayerName.FirstOrDefault(p => p.PlayerName == member.PlayerName);
                    if (entry != null)
                    {
                        // The player leaves only the team: the roster record stays and is marked
                        // as not in a team.
                        entry.isAddedinTeam = false;
                        CheckBoxIsSelected = true;
                    }
                }
                team._TeamPlayers.RemoveAt(i);
                TotalTeamPlayer--;
            }
        }
        else if (i >= 0 && i < _mydata._otherplayerName.Count)
        {
            var name = _mydata._otherplayerName[i].PlayerName;
            // Team members are matched to the roster by name, so the name is read and the teams
            // are cleared before RemoveAt shifts the indexes.
            foreach (var team in _mydata._TeamData)
                team._TeamPlayers.RemoveAll(m => m.PlayerName == name);
            _mydata._otherplayerName.RemoveAt(i);
        }
        // The rows still carry their old ids. After index 1 of four is removed, the records at 2
        // and 3 move to 1 and 2, so the rows have to be rebuilt before another one is selected.
        ResetPlayer();
        playercount = _mydata._otherplayerName.Count;
    }

    /// <summary>Rebuilds the lists of the current mode after a deletion or a team change.</summary>
    public void ResetPlayer()
    {
        var roster = _mydata._otherplayerName;
        // The mode decides which list is rebuilt: 0 the entry list, 1 the wheel's list, 2 the team
        // member screen. Any other value rebuilds nothing.
        switch (selectedMode)
        {
            case 0:
                playercount = roster.Count;
                RebuildPlayerList(addplayerParent, wheelLook: false);
                ShowEntryCount(playercount);
                CheckEnteringScreenTotalPlayer();
                break;
            case 1:
                playercount = roster.Count;
                RebuildPlayerList(WheelOtherplayerParent, wheelLook: true);
                WheelOthePlayer.Text = Count(roster.Count);
                CheckEnteringScreenTotalPlayer();
                break;
            case 2:
                RebuildTeamMemberScreen();
                break;
        }
    }

    /// <summary>Rebuilds the entry list from the roster.</summary>
    public void DisplayEnterScreenPLayer()
    {
        RebuildPlayerList(addplayerParent, wheelLook: false);
        ShowEntryCount(_mydata._otherplayerName.Count);
    }

    /// <summary>New rows go in ahead of the old ones, which leave at the end of the frame.</summary>
    private void RebuildPlayerList(Node parent, bool wheelLook)
    {
        ClearRows(parent);
        var roster = _mydata._otherplayerName;
        // The explicit position i puts each new row ahead of the old ones still present; adding a
        // single player passes -1 instead. The same i is the row's index, and its number is one
        // higher.
        for (int i = 0; i < roster.Count; i++) CreatePlayerRow(parent, i, i, i + 1, roster[i].PlayerName, wheelLook);
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
