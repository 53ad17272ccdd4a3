using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Roster;

/// <summary>
/// The player lists of the entry screen, the wheel's editor and the team member screen: a typed name added, a
/// row renamed or deleted, and each list built again from the roster afterwards.
/// </summary>
public sealed class PlayerLists(GuiManager gui)
{
    private RosterState Roster => gui.Roster;

    private List<Player> Players => gui.Roster.Records._otherplayerName;

    /// <summary>The start screen's add button: the entry comes in and the start screen goes once covered.</summary>
    public void OpenFromStart()
    {
        ShowEntryControls();
        gui.Navigator.Open(ScreenNames.EnteringPlayersScreen);
        gui.ShowAgain(gui.EnteringPlayersScreen);
        gui.StartCoroutine(gui.HidePanel(gui.StartScreen, 0.3f));
    }

    /// <summary>A typed name joins the entry list, at its end.</summary>
    public void AddToEntryList(string name)
    {
        if (Roster.HasPlayerNamed(name)) { gui.Notice(RosterNotices.NameTaken); return; }
        ScrollForNewRow(gui.addplayerParent);
        Roster.PlayerCount = Players.Count;
        gui.Rows.CreatePlayerRow(gui.addplayerParent, -1, Roster.PlayerCount, Roster.PlayerCount + 1, name);
        ShowEntryCount(Roster.PlayerCount + 1);
        Players.Add(new Player { PlayerName = name });
        ShowEntryControls();
        gui.keyboard!.Text = "";
    }

    /// <summary>A typed name joins the wheel editor's list, at its end.</summary>
    public void AddToWheelList(string name)
    {
        if (Roster.HasPlayerNamed(name)) { gui.Notice(RosterNotices.NameTaken); return; }
        ScrollForNewRow(gui.WheelOtherplayerParent);
        Roster.PlayerCount = Players.Count + 1;
        gui.Rows.CreatePlayerRow(gui.WheelOtherplayerParent, -1, Roster.PlayerCount - 1, Roster.PlayerCount, name, wheelLook: true);
        gui.WheelOthePlayer.Text = Number(Roster.PlayerCount);
        Players.Add(new Player { PlayerName = name });
        gui.keyboard!.Text = "";
    }

    /// <summary>Scrolls a list down before a row is added, so the new row comes into view.</summary>
    public void ScrollForNewRow(Node parent)
    {
        var rows = RosterRows.LiveRows(parent).Count;
        float? to = rows >= 7 ? 400 : rows == 6 ? 200 : null;
        if (to is not { } offset || parent.Parent?.ScrollView is not { } view) return;
        gui.Tweens.Value(parent, () => view.Offset, view.ScrollTo, offset, 0.5f);
    }

    /// <summary>Applies a finished rename to the selected row's record.</summary>
    public void Rename(string name)
    {
        if (name.Length == 0 || Roster.SelectedPlayerRow is not { } row)
        {
            gui.IsEditPlayerName = false;
            return;
        }
        if (gui.selectedMode == 2)
        {
            if (Roster.SelectedTeamHasNameContaining(name) || Roster.HasPlayerNamed(name))
            {
                gui.Notice(RosterNotices.NameTaken);
                gui.IsEditPlayerName = false;
                return;
            }
            if (Roster.SelectedTeam is { } team && row.id >= 0 && row.id < team._TeamPlayers.Count)
            {
                var member = team._TeamPlayers[row.id];
                var oldName = member.PlayerName;
                member.PlayerName = name;
                if (member.isOtherPlayer)
                {
                    var entry = Players.FirstOrDefault(p => p.PlayerName == oldName);
                    if (entry != null) entry.PlayerName = name;
                }
            }
        }
        else
        {
            if (Roster.HasPlayerNamed(name) || Roster.HasSparePlayerNamed(name))
            {
                gui.Notice(RosterNotices.NameTaken);
                gui.IsEditPlayerName = false;
                return;
            }
            if (row.id >= 0 && row.id < Players.Count)
            {
                var player = Players[row.id];
                var oldName = player.PlayerName;
                player.PlayerName = name;
                // Members made from this player take the new name too: left with the old one they would no longer be
                // known as this player's, and the player could be ticked into the same team a second time.
                foreach (var team in Roster.Records._TeamData)
                    foreach (var member in team._TeamPlayers)
                        if (member.isOtherPlayer && member.PlayerName == oldName) member.PlayerName = name;
            }
        }
        row.NameLabel.Text = name;
        gui.IsEditPlayerName = false;
    }

    /// <summary>Deletes the selected row's record: a member leaves its team, a roster player leaves the roster and every team.</summary>
    public void DeleteSelected()
    {
        if (gui.keyboard is { Active: true } || Roster.SelectedPlayerRow is not { } row) return;
        var i = row.id;
        Roster.TickedOtherPlayers.Clear();
        if (gui.selectedMode == 2)
        {
            if (Roster.SelectedTeam is { } team && i >= 0 && i < team._TeamPlayers.Count)
            {
                var member = team._TeamPlayers[i];
                if (member.isOtherPlayer)
                {
                    var entry = Players.FirstOrDefault(p => p.PlayerName == member.PlayerName);
                    if (entry != null)
                    {
                        entry.isAddedinTeam = false;
                        Roster.CheckBoxChanged = true;
                    }
                }
                team._TeamPlayers.RemoveAt(i);
                Roster.TeamMemberTotal--;
            }
        }
        else if (i >= 0 && i < Players.Count)
        {
            var name = Players[i].PlayerName;
            foreach (var team in Roster.Records._TeamData)
                team._TeamPlayers.RemoveAll(m => m.PlayerName == name);
            Players.RemoveAt(i);
        }
        RebuildForMode();
        Roster.PlayerCount = Players.Count;
    }

    /// <summary>Rebuilds the lists of the current mode after a deletion or a team change.</summary>
    public void RebuildForMode()
    {
        switch (gui.selectedMode)
        {
            case 0:
                Roster.PlayerCount = Players.Count;
                RebuildPlayerList(gui.addplayerParent, wheelLook: false);
                ShowEntryCount(Roster.PlayerCount);
                ShowEntryControls();
                break;
            case 1:
                Roster.PlayerCount = Players.Count;
                RebuildPlayerList(gui.WheelOtherplayerParent, wheelLook: true);
                gui.WheelOthePlayer.Text = Number(Players.Count);
                ShowEntryControls();
                break;
            case 2:
                gui.Teams.RebuildMemberScreen();
                break;
        }
    }

    /// <summary>Rebuilds the entry list from the roster.</summary>
    public void RebuildEntryList()
    {
        RebuildPlayerList(gui.addplayerParent, wheelLook: false);
        ShowEntryCount(Players.Count);
    }

    /// <summary>New rows go in ahead of the old ones, which leave at the end of the frame.</summary>
    public void RebuildPlayerList(Node parent, bool wheelLook)
    {
        RosterRows.ClearRows(parent);
        for (int i = 0; i < Players.Count; i++) gui.Rows.CreatePlayerRow(parent, i, i, i + 1, Players[i].PlayerName, wheelLook);
    }

    /// <summary>Sets the entry screen's controls by the number of players: the play button needs two.</summary>
    public void ShowEntryControls()
    {
        var enough = Players.Count >= 2;
        gui.AddPlayerWhite.Active = !enough;
        gui.AddPlayerOffWhite.Active = enough;
        gui.EntryEmptyHint.Active = Players.Count == 0;
        gui.Screens.Entry.Parts.PlayButton.Active = enough;
    }

    /// <summary>The entry screen's badge and the caption beside it ("1 Player", "3 Players").</summary>
    private void ShowEntryCount(int count)
    {
        gui.tottlePlayer.Text = Number(count);
        gui.ShowCount(gui.Screens.Entry.Parts.CountCaption, count);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
