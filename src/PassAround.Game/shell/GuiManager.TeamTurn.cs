using System.Collections;
using System.Globalization;
using PassAround.Engine.Platform;
using PassAround.Engine.Timing;
using PassAround.Engine.Tweens;
using PassAround.Game.Modes.Team;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The task row tapped last.</summary>
    public TaskRow? CurrentTask;

    // The countdown's ticking in its last seconds, until the turn ends.
    private SoundHandle? countdownTicking;

    /// <summary>Writes the ready screen for the player the round has on turn: the player, the team and the round.</summary>
    public void returnCurrentTeamPlayerName()
    {
        if (CurrentTeamRound is { Turn.TeamOnTurn: not null } round) ShowReadyScreenTexts(round);
    }

    /// <summary>A new cycle of turns: first team, first player, nobody has played.</summary>
    public void RestPlayedby() => CurrentTeamRound?.Turn.RestPlayedby();

    /// <summary>Opens the task screen for the next bunch and starts the countdown.</summary>
    public void refreshtask()
    {
        if (CurrentTeamRound is not { } round || round.refreshtask(Loop.Time) is not { } rows) return;
        SettleLayoutReset();
        ManageTeamScreen.Active = false;
        ShowAgain(TaskScreen);
        Scroll.SetParent(p1);
        Scroll.LocalPosition = TaskModule.Places.ListAtTask;
        DisplayTasks(rows);

        var colour = TeamColour(round.Turn.CurrentTeamPlayIndex);
        foreach (var badge in new[] { Screens.Task.Parts.Badge, Screens.Checking.Parts.Badge, Screens.TimeUp.Parts.Badge })
            badge.Paint(colour, round.TeamNumber);
        TaskTeamName.Text = taskcheckteamName.Text = GOTeamName.Text = round.TeamName;
        ShowSecondsLeft(round);

        // One drain over the whole turn; the warning and the end are read from the round every frame.
        ResetTimerBar();
        Tweens.ScaleY(round.Scope.Tweened(timer), 0, round.Countdown.Timer).SetEase(Ease.Linear);
        OpenPanelName = ScreenNames.TaskScreenAreYouSure;
    }

    /// <summary>Makes one row per unticked task slot, each at its slot, every "[player]" naming the player on turn.</summary>
    public void DisplayTasks(IReadOnlyList<TaskRowContent> rows)
    {
        ClearRows(curruntParent);
        foreach (var content in rows)
        {
            var node = Game.Roster.RosterRows.CloneRow(Screens.Task.Parts.RowTemplate, curruntParent, -1);
            var key = content.id.ToString(CultureInfo.InvariantCulture);
            node.Name = key;
            node.LocalPosition = new(0, Pos[content.id], 0);
            var row = new TaskRow(node) { id = content.id };
            node.Behaviour = row;
            var parts = row.Parts;
            parts.Text.Text = content.Text;
            parts.Text.FontSize = TaskModule.TextSizeFor(content.Text);
            parts.Points.Text = content.taskPoint.ToString(CultureInfo.InvariantCulture);
            TaskModule.ShowTick(parts, ticked: false);
            parts.Button.Button!.Bind($"Task.onCheckTask({key})", row.onCheckTask);
        }
    }

    /// <summary>A tap on a task row: ticks or unticks it; the row takes its place in the child order half a second later.</summary>
    public void onCheckTask(TaskRow row)
    {
        // A second finger on the screen means the tap was not meant for the row.
        if (Loop.Input.TouchCount > 1 || CurrentTeamRound is not { } round) return;
        CurrentTask = row;
        if (!checkTask(row)) return;
        round.Scope.Schedule(nameof(setdelay), 0.5, row.setdelay);
    }

    /// <summary>The tick logic: the rows slide to their new slots, the score moves, the row changes its look. False when the tap did not count.</summary>
    public bool checkTask(TaskRow row)
    {
        if (CurrentTeamRound is not { } round || round.onCheckTask(row.id, Loop.Time) is not { } tick) return false;
        round.Scope.Start(ResetRouletUi(false, 0), "rows shut");
        round.Scope.Start(ResetRouletUi(true, (float)RowTapGuard.LockSeconds), "rows open");
        foreach (var move in tick.Moves)
            if (TaskRowNode(move.id) is { } moving)
                Tweens.MoveY(round.Scope.Tweened(moving), Pos[move.Slot], 0.4f);
        if (tick.Ticked) round.Scope.Sound(SoundClips.TaskTick);
        if (tick.EndsTurn) StopCountdown();
        TaskModule.ShowTick(row.Parts, tick.Ticked);
        return true;
    }

    /// <summary>Puts the row at its place in the child order, so the order matches the slots on screen again.</summary>
    public void setdelay(TaskRow row)
    {
        if (CurrentTeamRound is not { } round) return;
        var position = round.setdelay(row.id);
        if (position >= 0) row.Row.SiblingIndex = position;
    }

    /// <summary>After <paramref name="time"/> seconds, every task row takes taps, or none does.</summary>
    public IEnumerator ResetRouletUi(bool isinteracltable, float time)
    {
        yield return Wait.Seconds(time);
        foreach (var node in curruntParent.Children)
            if (node.Behaviour is TaskRow row) row.Parts.Button.Button!.Interactable = isinteracltable;
    }

    /// <summary>True when every task slot is ticked.</summary>
    public bool CheckForCompletTask() => CurrentTeamRound?.Board.CheckForCompletTask() ?? false;

    /// <summary>Four seconds before the end: the warning plays once, the countdown ticks and the drink turns red.</summary>
    public void Timeupsound()
    {
        if (CurrentTeamRound is not { } round || !round.Timeupsound(Loop.Time)) return;
        round.Scope.Sound(SoundClips.TimeUp);
        countdownTicking = round.Scope.Sound(SoundClips.Countdown, loop: true);
        Tweens.ColorTo(round.Scope.Tweened(Screens.Task.Parts.BarFill), TaskModule.BarHurry, 0.5f);
    }

    /// <summary>The time ran out: the time-up screen slides in, the player has had the turn, and the device shakes.</summary>
    public void DisplayTimupsScreen()
    {
        if (CurrentTeamRound is not { } round || !round.DisplayTimupsScreen(Loop.Time)) return;
        StopCountdown();
        TaskTimeUpScreen.Active = true;
        Tweens.MoveX(TaskTimeUpScreen, TimeUpModule.Places.In, 0.4f);
        StartCoroutine(_GuiAnimationManger.WaitAndPrintU(TaskTimeUpScreen, 7));
        StartCoroutine(HidePanel(TaskScreen, 0.4f));
        round.Scope.Schedule(nameof(vibratee), 0.1, vibratee);
        OpenPanelName = ScreenNames.TaskTimeUpScreen;
    }

    /// <summary>Every task was ticked in time: the turn ends on the interim score.</summary>
    public void OnclickTaskChesckingScreem()
    {
        if (CurrentTeamRound is not { } round || round.OnclickTaskChesckingScreem(Loop.Time) is not { } score) return;
        StopCountdown();
        ShowAgain(InteremScoreScreen);
        DisplayTeamBasicScore(score);
        StartCoroutine(HidePanel(TaskScreen, 0.4f));
        OpenPanelName = ScreenNames.InterimScoreScreen;
        _GuiAnimationManger.AnimationBackWord();
    }

    /// <summary>Clears the turn's ticks and fills the countdown bar again.</summary>
    public void resetClassdata()
    {
        CurrentTeamRound?.resetClassdata();
        ResetTimerBar();
    }

    /// <summary>The time-up screen's continue: the task list moves onto the checking screen, where the group ticks what was done.</summary>
    private void OpenTaskCheckingScreen()
    {
        if (CurrentTeamRound is not { } round || !round.OpenCheckingScreen()) return;
        ShowAgain(TaskCheckingScreen);
        Scroll.SetParent(p2);
        Scroll.LocalPosition = CheckingModule.Places.ListAtCheck;
        Tweens.MoveX(Screens.Checking.Parts.Panel, CheckingModule.Places.In, 0.4f);
        StartCoroutine(_GuiAnimationManger.WaitAndPrintD(TaskTimeUpScreen, TaskTimeUpScreen, 8));
        Tweens.MoveX(TaskTimeUpScreen, TimeUpModule.Places.OffLeft, 0.4f);
        Tweens.Cancel(timer);
        OpenPanelName = ScreenNames.TaskCheckingScreen;
    }

    /// <summary>The checking screen's continue: what was ticked is scored.</summary>
    private void FinishTaskChecking()
    {
        if (CurrentTeamRound is not { } round || round.FinishChecking() is not { } score) return;
        Tweens.MoveX(Screens.Checking.Parts.Panel, CheckingModule.Places.OffLeft, 0.4f);
        ShowAgain(InteremScoreScreen);
        DisplayTeamBasicScore(score);
        StartCoroutine(HidePanel(TaskCheckingScreen, 0.3f));
        OpenPanelName = ScreenNames.InterimScoreScreen;
    }

    /// <summary>Every frame of a team stint: the warning, the end of the time, the early end, the seconds shown.</summary>
    private void TeamTurnFrame(TeamRound round)
    {
        if (round.Phase != TeamRoundPhase.Tasks) return;
        var now = Loop.Time;
        Timeupsound();
        if (round.Countdown.IsTimeUp(now)) DisplayTimupsScreen();
        else if (round.EarlyEndAt is { } due && DueTime.Reached(now, due)) OnclickTaskChesckingScreem();
        ShowSecondsLeft(round);
    }

    private void ShowSecondsLeft(TeamRound round)
    {
        var left = (int)Math.Ceiling(round.Countdown.Remaining(Loop.Time) - DueTime.Tolerance);
        Screens.Task.Parts.TimerText.Text = left.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The countdown bar stops where it stands and its ticking ends.</summary>
    private void StopCountdown()
    {
        Tweens.Cancel(timer);
        countdownTicking?.Stop();
        countdownTicking = null;
    }

    private void ResetTimerBar()
    {
        StopCountdown();
        timer.Scale = new(1, 1, 1);
        Tweens.Cancel(Screens.Task.Parts.BarFill);
        Screens.Task.Parts.BarFill.Image!.Color = TaskModule.BarCalm;
    }

    private Engine.Scene.Node? TaskRowNode(int id) =>
        curruntParent.Children.FirstOrDefault(n => !n.IsDestroyed && n.Behaviour is TaskRow { } row && row.id == id);

    private void ShowReadyScreenTexts(TeamRound round)
    {
        AreyouReadyText.Text = round.ReadyText;
        rountcoundt.Text = round.RoundLabel;
        Screens.Ready.Parts.Badge.Paint(TeamColour(round.Turn.CurrentTeamPlayIndex), round.TeamNumber);
    }

    /// <summary>The colour team <paramref name="index"/> has on the team list, by the team colour rule.</summary>
    private Engine.Scene.Rgba TeamColour(int index)
    {
        var cycle = new StandingsColorCycle(teamColor);
        var colour = cycle.Next();
        for (int i = 0; i < index; i++) colour = cycle.Next();
        return colour;
    }
}
