using System.Collections;
using System.Globalization;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Engine.Tweens;
using PassAround.Game.Roster;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Modes.Team;

/// <summary>
/// One team turn on screen: the ready screen's texts, the task rows and their ticks, the countdown bar with its
/// warning, the time-up and checking screens, and the early end on the interim score.
/// </summary>
public sealed class TeamTurnFlow(GuiManager gui, TeamGame game)
{
    // The countdown's ticking in its last seconds, until the turn ends.
    private SoundHandle? countdownTicking;

    /// <summary>The task row tapped last.</summary>
    public TaskRow? CurrentTask { get; set; }

    private SceneBuilder Screens => gui.Screens;

    private TweenManager Tweens => gui.Tweens;

    private TaskModule.Nodes Task => Screens.Task.Parts;

    private double Now => gui.Loop.Time;

    /// <summary>Writes the ready screen for the player the round has on turn: the player, the team and the round.</summary>
    public void returnCurrentTeamPlayerName()
    {
        if (game.CurrentTeamRound is { Turn.TeamOnTurn: not null } round) ShowReadyScreenTexts(round);
    }

    /// <summary>Opens the task screen for the next bunch and starts the countdown.</summary>
    public void refreshtask()
    {
        if (game.CurrentTeamRound is not { } round || round.refreshtask(Now) is not { } rows) return;
        game.Layout.Settle();
        Screens.TeamList.Parts.Screen.Active = false;
        gui.ShowAgain(Task.Screen);
        Task.List.SetParent(Task.ListHost);
        Task.List.LocalPosition = TaskModule.Places.ListAtTask;
        DisplayTasks(rows);

        var colour = TeamColour(round.Turn.CurrentTeamPlayIndex);
        foreach (var badge in new[] { Task.Badge, Screens.Checking.Parts.Badge, Screens.TimeUp.Parts.Badge })
            badge.Paint(colour, round.TeamNumber);
        Task.TeamName.Text = Screens.Checking.Parts.TeamName.Text = Screens.TimeUp.Parts.TeamName.Text = round.TeamName;
        ShowSecondsLeft(round);

        // One drain over the whole turn; the warning and the end are read from the round every frame.
        ResetTimerBar();
        Tweens.ScaleY(round.Scope.Tweened(Task.Bar), 0, round.Countdown.Timer).SetEase(Ease.Linear);
        game.ReturnToPhase(round, from: ScreenNames.AreYouReadyScreen);
    }

    /// <summary>Makes one row per unticked task slot, each at its slot, every "[player]" naming the player on turn.</summary>
    public void DisplayTasks(IReadOnlyList<TaskRowContent> rows)
    {
        RosterRows.ClearRows(Task.Rows);
        var size = TaskModule.SharedTextSize(TaskModule.RowOf(Task.RowTemplate).Text, rows.Select(r => r.Text), gui.Loop.Measurer);
        foreach (var content in rows)
        {
            var node = RosterRows.CloneRow(Task.RowTemplate, Task.Rows, -1);
            var key = content.id.ToString(CultureInfo.InvariantCulture);
            node.Name = key;
            node.LocalPosition = new(0, TaskModule.Places.RowSlots[content.id], 0);
            var row = new TaskRow(node) { id = content.id };
            node.Behaviour = row;
            var parts = row.Parts;
            parts.Text.Text = content.Text;
            parts.Text.FontSize = size;
            parts.Points.Text = content.taskPoint.ToString(CultureInfo.InvariantCulture);
            TaskModule.ShowTick(parts, ticked: false);
            TaskModule.ShowSlot(parts, content.id);
            parts.Button.Button!.Bind($"Task.onCheckTask({key})", row.onCheckTask);
        }
    }

    /// <summary>A tap on a task row: ticks or unticks it where it stands; the rows take their new slots once the player stops tapping.</summary>
    public void onCheckTask(TaskRow row)
    {
        // A second finger on the screen means the tap was not meant for the row.
        if (gui.Loop.Input.TouchCount > 1) return;
        CurrentTask = row;
        checkTask(row);
    }

    /// <summary>The tick logic: the score moves and the row changes its look. False when the tap did not count.</summary>
    public bool checkTask(TaskRow row)
    {
        if (game.CurrentTeamRound is not { } round || round.onCheckTask(row.id, Now) is not { } tick) return false;
        ShutRowsFor(round, RowTapGuard.LockSeconds);
        if (tick.Ticked) round.Scope.Sound(SoundClips.TaskTick);
        if (tick.EndsTurn) StopCountdown();
        TaskModule.ShowTick(row.Parts, tick.Ticked);
        return true;
    }

    /// <summary>The rows slide to the slots their ticks gave them; each takes its place in the child order after its slide.</summary>
    public void SlideRows(TeamRound round, IReadOnlyList<RowMove> moves)
    {
        ShutRowsFor(round, RowTapGuard.LockSeconds);
        foreach (var move in moves)
        {
            if (TaskRowNode(move.id) is not { } moving || moving.Behaviour is not TaskRow row) continue;
            Tweens.MoveY(round.Scope.Tweened(moving), TaskModule.Places.RowSlots[move.Slot], 0.4f);
            TaskModule.ShowSlot(TaskModule.RowOf(moving), move.Slot);
            round.Scope.Schedule(nameof(setdelay), 0.5, row.setdelay);
        }
    }

    private void ShutRowsFor(TeamRound round, double seconds)
    {
        round.Scope.Start(ResetRouletUi(false, 0), "rows shut");
        round.Scope.Start(ResetRouletUi(true, (float)seconds), "rows open");
    }

    /// <summary>Puts the row at its place in the child order, so the order matches the slots on screen again.</summary>
    public void setdelay(TaskRow row)
    {
        if (game.CurrentTeamRound is not { } round) return;
        var position = round.setdelay(row.id);
        if (position >= 0) row.Row.SiblingIndex = position;
    }

    /// <summary>After <paramref name="time"/> seconds, every task row takes taps, or none does.</summary>
    public IEnumerator ResetRouletUi(bool isinteracltable, float time)
    {
        yield return Wait.Seconds(time);
        foreach (var node in Task.Rows.Children)
            if (node.Behaviour is TaskRow row) row.Parts.Button.Button!.Interactable = isinteracltable;
    }

    /// <summary>Four seconds before the end: the warning plays once, the countdown ticks and the drink turns red.</summary>
    public void Timeupsound()
    {
        if (game.CurrentTeamRound is not { } round || !round.Timeupsound(Now)) return;
        round.Scope.Sound(SoundClips.TimeUp);
        countdownTicking = round.Scope.Sound(SoundClips.Countdown, loop: true);
        Tweens.ColorTo(round.Scope.Tweened(Task.BarFill), TaskModule.BarHurry, 0.5f);
    }

    /// <summary>The time ran out: the time-up screen slides in, the player has had the turn, and the device shakes.</summary>
    public void DisplayTimupsScreen()
    {
        if (game.CurrentTeamRound is not { } round || !round.DisplayTimupsScreen(Now)) return;
        StopCountdown();
        Screens.TimeUp.Arrive();
        gui.StartCoroutine(gui.HidePanel(Task.Screen, 0.4f));
        round.Scope.Schedule(nameof(GuiManager.vibratee), 0.1, gui.vibratee);
        game.ShowPhase(round);
    }

    /// <summary>Every task was ticked in time: the turn ends on the interim score.</summary>
    public void OnclickTaskChesckingScreem()
    {
        if (game.CurrentTeamRound is not { } round || round.OnclickTaskChesckingScreem(Now) is not { } score) return;
        StopCountdown();
        gui.ShowAgain(Screens.InterimScore.Parts.Screen);
        game.Scores.DisplayTeamBasicScore(score);
        gui.StartCoroutine(gui.HidePanel(Task.Screen, InterimScoreModule.SlideTime));
        game.ReturnToPhase(round);
    }

    /// <summary>Clears the turn's ticks and fills the countdown bar again.</summary>
    public void resetClassdata()
    {
        game.CurrentTeamRound?.resetClassdata();
        ResetTimerBar();
    }

    /// <summary>The time-up screen's continue: the task list moves onto the checking screen, where the group ticks what was done.</summary>
    public void OpenTaskCheckingScreen()
    {
        if (game.CurrentTeamRound is not { } round || !round.OpenCheckingScreen()) return;
        var checking = Screens.Checking.Parts;
        gui.ShowAgain(checking.Screen);
        Task.List.SetParent(checking.ListHost);
        Task.List.LocalPosition = CheckingModule.Places.ListAtCheck;
        Tweens.MoveX(checking.Panel, CheckingModule.Places.In, 0.4f);
        Screens.TimeUp.LeaveForChecking();
        Tweens.Cancel(Task.Bar);
        game.ShowPhase(round);
    }

    /// <summary>The checking screen's continue: what was ticked is scored.</summary>
    public void FinishTaskChecking()
    {
        if (game.CurrentTeamRound is not { } round || round.FinishChecking() is not { } score) return;
        var checking = Screens.Checking.Parts;
        // The score board follows the checking card in, as it follows the task card after an early end.
        Tweens.MoveX(checking.Panel, CheckingModule.Places.OffLeft, InterimScoreModule.SlideTime);
        gui.ShowAgain(Screens.InterimScore.Parts.Screen);
        game.Scores.DisplayTeamBasicScore(score);
        gui.StartCoroutine(gui.HidePanel(checking.Screen, InterimScoreModule.SlideTime));
        // The checking screen's continue ends with the backward transition, which brings the score in.
        game.ShowPhase(round);
    }

    /// <summary>Every frame of a team stint: the rows' reorder, the warning, the end of the time, the early end, the seconds shown.</summary>
    public void TeamTurnFrame(TeamRound round)
    {
        if (round.TakeDueReorder(Now) is { Count: > 0 } moves) SlideRows(round, moves);
        if (round.Phase != TeamRoundPhase.Tasks) return;
        Screens.Task.FollowCountdown();
        Timeupsound();
        if (round.Countdown.IsTimeUp(Now)) DisplayTimupsScreen();
        else if (round.EarlyEndAt is { } due && DueTime.Reached(Now, due)) OnclickTaskChesckingScreem();
        ShowSecondsLeft(round);
    }

    private void ShowSecondsLeft(TeamRound round)
    {
        var left = DueTime.SecondsLeft(round.Countdown.Remaining(Now));
        Task.TimerText.Text = left.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The countdown bar stops where it stands and its ticking ends.</summary>
    private void StopCountdown()
    {
        Tweens.Cancel(Task.Bar);
        countdownTicking?.Stop();
        countdownTicking = null;
    }

    private void ResetTimerBar()
    {
        StopCountdown();
        Task.Bar.Scale = new(1, 1, 1);
        Screens.Task.FollowCountdown();
        Tweens.Cancel(Task.BarFill);
        Task.BarFill.Image!.Color = TaskModule.BarCalm;
    }

    private Node? TaskRowNode(int id) =>
        Task.Rows.Children.FirstOrDefault(n => !n.IsDestroyed && n.Behaviour is TaskRow { } row && row.id == id);

    private void ShowReadyScreenTexts(TeamRound round)
    {
        var ready = Screens.Ready.Parts;
        ready.Text.Text = round.ReadyText;
        ready.Round.Text = round.RoundLabel;
        ready.Badge.Paint(TeamColour(round.Turn.CurrentTeamPlayIndex), round.TeamNumber);
    }

    /// <summary>The colour team <paramref name="index"/> has on the team list, by the team colour rule.</summary>
    private Rgba TeamColour(int index) => StandingsColorCycle.ColorOf(gui.teamColor, index);
}
