using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Game.Modes.Team;
using PassAround.Game.Roster;
using PassAround.Game.Service;

namespace PassAround.Game.Shell;

/// <summary>The team game's operations and labels under their controller names; the game itself is <see cref="TeamGame"/>.</summary>
public partial class GuiManager
{
    private TeamGame? teamGame;

    /// <summary>The team game: the round of the chosen theme and the screens it moves.</summary>
    public TeamGame TeamGame => teamGame ??= new TeamGame(this);

    /// <summary>The team game of the chosen theme; null outside the team screens.</summary>
    public TeamRound? CurrentTeamRound => TeamGame.CurrentTeamRound;

    /// <summary>Length of a team turn in seconds (a setting); above the four seconds of the warning.</summary>
    public int Timer { get => TeamGame.Timer; set => TeamGame.Timer = value; }

    /// <summary>Number (from 1) of the task bunch in use; 0 before the first turn and after a reload.</summary>
    public int TaskNo => CurrentTeamRound?.Bunches.TaskNo ?? 0;

    public TeamRound StartTeamGame() => TeamGame.StartTeamGame();

    public void EndTeamRound() => TeamGame.EndTeamRound();

    public bool TakeFreshBunches(Mytask fresh) => TeamGame.TakeFreshBunches(fresh);

    public void onCheckTask(TaskRow row) => TeamGame.Turns.onCheckTask(row);

    public void setdelay(TaskRow row) => TeamGame.Turns.setdelay(row);

    public void resetClassdata() => TeamGame.Turns.resetClassdata();

    public void checkForGameComplete() => TeamGame.Scores.checkForGameComplete();

    /// <summary>From the leaderboard or its rating prompt back to the mode choice; the team game is over.</summary>
    public void ReturnToModeScreen() => TeamGame.Scores.ReturnToModeScreen();

    // Kept by their names, though nothing calls them: the team game's flows call each other on TeamGame.
    public ComplementCycle sipsComplements => TeamGame.sipsComplements;
    public TaskRow? CurrentTask { get => TeamGame.Turns.CurrentTask; set => TeamGame.Turns.CurrentTask = value; }
    public IReadOnlyList<TeamData> _TeamDatsort => CurrentTeamRound?._TeamDatsort ?? [];
    public int Tempscore => CurrentTeamRound?.Tempscore ?? 0;
    public void returnCurrentTeamPlayerName() => TeamGame.Turns.returnCurrentTeamPlayerName();
    public void RestPlayedby() => CurrentTeamRound?.Turn.RestPlayedby();
    public void refreshtask() => TeamGame.Turns.refreshtask();
    public void DisplayTasks(IReadOnlyList<TaskRowContent> rows) => TeamGame.Turns.DisplayTasks(rows);
    public bool checkTask(TaskRow row) => TeamGame.Turns.checkTask(row);
    public IEnumerator ResetRouletUi(bool isinteracltable, float time) => TeamGame.Turns.ResetRouletUi(isinteracltable, time);
    public bool CheckForCompletTask() => CurrentTeamRound?.Board.CheckForCompletTask() ?? false;
    public void Timeupsound() => TeamGame.Turns.Timeupsound();
    public void DisplayTimupsScreen() => TeamGame.Turns.DisplayTimupsScreen();
    public void OnclickTaskChesckingScreem() => TeamGame.Turns.OnclickTaskChesckingScreem();
    public void DisplayTeamBasicScore(InterimScore score) => TeamGame.Scores.DisplayTeamBasicScore(score);
    public List<TeamData> sordata() => TeamScoring.sordata(_mydata._TeamData);
    public bool checkforHigestScore() =>
        CurrentTeamRound is { } round && TeamScoring.checkforHigestScore(round.Teams, round.Bunches.WinningPoints);
    public void resetGame() => CurrentTeamRound?.resetGame();

    // The labels: the ready screen's, and the team's name and number on the task, checking and time-up screens.
    public LabelComponent AreyouReadyText => Screens.Ready.Parts.Text;
    public LabelComponent rountcoundt => Screens.Ready.Parts.Round;
    public LabelComponent TaskTeamName => Screens.Task.Parts.TeamName;
    public LabelComponent TaskTeamNameid => Screens.Task.Parts.Badge.Number;
    public LabelComponent taskcheckteamName => Screens.Checking.Parts.TeamName;
    public LabelComponent taskcheckteamNameid => Screens.Checking.Parts.Badge.Number;
    public LabelComponent GOTeamName => Screens.TimeUp.Parts.TeamName;
    public LabelComponent GOTeamNameid => Screens.TimeUp.Parts.Badge.Number;

    /// <summary>The countdown bar; its vertical scale runs from 1 to 0 over a turn.</summary>
    public Node timer => Screens.Task.Parts.Bar;

    /// <summary>Local y of each task row slot, slot 0 at the top.</summary>
    public IReadOnlyList<float> Pos => Scene.TaskModule.Places.RowSlots;

    /// <summary>The task list, moved between its two hosts: the task screen's and the checking screen's.</summary>
    public Node Scroll => Screens.Task.Parts.List;
    public Node p1 => Screens.Task.Parts.ListHost;
    public Node p2 => Screens.Checking.Parts.ListHost;

    /// <summary>The container that holds the task rows.</summary>
    public Node curruntParent => Screens.Task.Parts.Rows;

    // The scores: the sips text and the standings of the interim score, the leaderboard's rows and winner.
    public LabelComponent TeamShipText => Screens.InterimScore.Parts.SipsText;
    public Node TeamSipsCountPerent => Screens.InterimScore.Parts.Rows;
    public Node LeaderboardPerent => Screens.Leaderboard.Parts.Rows;
    public LabelComponent TeamWinNameText => Screens.Leaderboard.Parts.WinnerText;

    /// <summary>The selected team's row on the team list shows the team as it now stands.</summary>
    internal void RefreshSelectedTeamRow()
    {
        if (SelectedTeam is { } team) RefreshSelectedTeamRow(team);
    }
}
